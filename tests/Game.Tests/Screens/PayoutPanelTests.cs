/*
 * Finishes levels with chosen gem and payout figures and reads the payout panel's three texts as
 * one line, both while they count and once they settle. The money counter, the screen and the
 * minigame are built for each test; the level index passed to Complete leads to the straight
 * payout at 1 and to the minigame at 4. The last test calls the multiplier's formatting directly.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The level-completed screen spells out gems x multiplier = total while they count up, on the straight payout and through the gems minigame.</summary>
public sealed class PayoutPanelTests : ScreensTest
{
    private const string video = GemsMultiplierMinigameBuilder.videoButtonName;

    private readonly PlayerData data;
    private readonly MoneyUI money;
    private readonly LevelCompleted screen;
    private readonly GemsMultiplierMinigame minigame;

    public PayoutPanelTests()
    {
        data = NewCore().playerData;
        CountReloads();
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>(p => p.pools = [MoneyUIBuilder.GemPool()]);
        money = MoneyUIBuilder.Build();
        screen = LevelCompletedBuilder.Build();
        minigame = GemsMultiplierMinigameBuilder.Build();
    }

    private PayoutPanel panel => screen.payoutPanel!;

    /// <summary>
    /// Joined by spaces alone, so the total's own text carries the equals sign, as in "10 x3.5 =
    /// 35".
    /// </summary>
    private string Reads() => panel.gemsText!.text + " " + panel.multiplierText!.text + " " + panel.totalText!.text;

    private void Complete(int levelIndex, int gems, int payout)
    {
        data.currentLevel = levelIndex;
        GameEvents.InvokeLevelCompletedEvent();
        money.gemsEarned = gems;
        money.multipliedGemsEarned = payout;
        GameEvents.InvokeCanShowLevelCompletedUIEvent();
        // Long enough for the panel to open but too short for the count to finish, which the first
        // test relies on.
        Seconds(0.2f);
    }

    [Fact]
    public void The_straight_payout_counts_up_to_gems_times_the_multiplier()
    {
        Assert.False(panel.gameObject.activeSelf);
        Complete(1, 10, 35);
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.NotEqual("10 x3.5 = 35", Reads()); // still counting
        Seconds(1f);
        Assert.Equal("10 x3.5 = 35", Reads());
    }

    [Fact]
    public void The_minigame_video_counts_the_total_on_to_its_multiplied_payout()
    {
        VideosReady();
        Complete(4, 10, 40);
        Seconds(1f);
        Assert.Equal("10 x4 = 40", Reads());
        Tap(video);
        WatchVideo();
        // Read after the video, when the selection is settled. With a selection of 3 the total is
        // 120 and the line reads "10 x12 = 120"; dividing by 10 is exact because 40 is a multiple
        // of it.
        int total = 40 * minigame.multiplierSelected;
        Seconds(1f);
        Assert.Equal($"10 x{total / 10} = {total}", Reads());
    }

    [Fact]
    public void A_level_without_gems_shows_no_payout()
    {
        Complete(1, 0, 0);
        Assert.False(panel.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The multiplier is total divided by gems: 126 / 36 gives x3.5, 14 / 7 drops the decimal and
    /// gives x2, and 10 / 3 is cut to x3.3. With 0 gems there is nothing to divide by, and x1 is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(10, 35, "x3.5")]
    [InlineData(36, 126, "x3.5")]
    [InlineData(7, 14, "x2")]
    [InlineData(3, 10, "x3.3")]
    [InlineData(0, 0, "x1")]
    public void The_multiplier_reads_to_one_decimal(int gems, int total, string shown) =>
        Assert.Equal(shown, PayoutPanel.Multiplier(gems, total));
}
