/*
 * Follows one picked-up letter through the in-level popup: the save says how many letters are
 * found, the generated level makes the popup lay out the word, and the pickup event starts the
 * animation. The waits are sums of the popup's own times, so they follow any change to them.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Missions;

public sealed class RuntimePopupTests : MissionsTest
{
    [Fact]
    public void A_letter_picked_up_flies_into_its_place_in_the_word_in_real_time_even_in_slow_motion_and_the_popup_goes_again()
    {
        var popup = DailyMissionRuntimePopupBuilder.Build();
        // Two letters found means tiles 0 and 1 are unlocked and index 2 is next. It must be set
        // before the level event, which reads it.
        data.dailyMissionLetterCounter = 2;
        LevelGenerated();
        var word = GameDesign.Instance!.GetDailyMissionWord();
        var tiles = Tiles(popup.dailyMissionWordContainer);
        Assert.Equal(word.Length, tiles.Count);
        Assert.Equal([false, false, true, true, true], tiles.Select(t => t.letterLockedImage.activeSelf).Take(5));
        Assert.Equal(word[2], popup.nextLetter);
        Assert.Equal(Vector3.Zero, popup.transform.localScale);

        var slow = SlowTime(0.2f);
        GameEvents.OnDailyCharReached.Invoke();
        Seconds(popup.showTime + popup.moveLetterTime + 0.05f);
        var target = tiles[2].GetComponent<RectTransform>()!.GetCanvasPivot();
        // The word's tiles sit deeper, under the container, so only the flying copy has the popup
        // as its direct parent.
        var flying = Tiles(popup).Single(t => t.transform.parent == popup.transform);
        Assert.Equal(word[2].ToString(), flying.letterText.text);
        Assert.False(flying.letterLockedImage.activeSelf);
        Assert.True(Vector2.Distance(target, flying.GetComponent<RectTransform>()!.GetCanvasPivot()) < 0.5f);
        Assert.Equal(popup.startScale, popup.transform.localScale);

        Seconds(popup.pauseTime + popup.showTime + 0.1f);
        Assert.Equal(Vector3.Zero, popup.transform.localScale);
        slow.End();
    }

    private static List<DailyMissionLetterController> Tiles(Component root)
    {
        var found = new List<DailyMissionLetterController>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
