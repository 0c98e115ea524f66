/*
 * Drives the gift screen that follows a completed level: progress towards the next item, claiming
 * it for free or by video, refusing it, and skipping the screen when no item is left. A test
 * prepares the player data, calls ShowAfterLevel, taps buttons by name and then checks both the
 * screen and the saved lists. Progress lives in the player data, so calling ShowAfterLevel again
 * plays the next level's visit, and the reloads counter shows that a visit ended and the flow
 * moved on.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class GiftUITests : AfterLevelTest
{
    public GiftUITests() : base(withGift: true) { }

    /// <summary>This scene's gift screen (a reload builds a new one).</summary>
    private static GiftUI gift => EngineObject.FindObjectOfType<GiftUI>()!;

    /// <summary>The level-completed screen closes and the gift screen shows its step (the fill takes 1.5 s).</summary>
    private void ShowAfterLevel()
    {
        // The wait runs 0.3 s past the fill, so the percentage text has reached its final value
        // when a test reads it.
        AfterLevelFlow.LevelCompletedClosed();
        Seconds(1.8f);
    }

    private string Percentage => gift.giftUnlockedText!.text;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_one_gift_owned_or_waiting_the_next_fills_in_thirds_the_middle_one_by_video_rounded_up(bool waiting)
    {
        // Owned and waiting items are both passed over when the next gift is chosen, so either
        // list makes order[1] the current one.
        var order = GiftOrder();
        (waiting ? data.apparelsToClaim! : data.apparelsUnlocked!).Add(order[0]);
        VideosReady();
        ShowAfterLevel();
        Assert.Equal(order[1], gift.currentGift); // the first is skipped
        Assert.Equal(order[1], data.currentUnlockingGift);
        Assert.Equal((33, "33% Unlocked", "+33%"), (data.currentGiftPercentage, Percentage, gift.addPercentageButton!.GetComponentInChildren<Text>()!.text));
        Assert.Equal(0.33f, gift.giftFill!.fillAmount, 3);
        Assert.Equal(shop.apparels[order[1]].lockedSprite, gift.giftImage!.sprite);
        Assert.Equal(shop.apparels[order[1]].unlockedSprite, gift.giftFill.sprite);
        Tap("AddPercentageButton");
        WatchVideo();
        Seconds(1.8f);
        // Two steps of 33 would make 66; the expected 67 is two thirds rounded up, and the last
        // step then completes 100.
        Assert.Equal((67, "67% Unlocked"), (data.currentGiftPercentage, Percentage));
        FramesUntil(() => Shown("GiftNoThanksButton"), 40, "the refusal comes half a second after the offer");
        Tap("GiftNoThanksButton");
        Assert.Equal(1, reloads);
        Assert.False(Open(gift.canvas));

        ShowAfterLevel(); // the next level's screen
        // The stored percentage returns to 0 as soon as the item is complete, ready for the next
        // gift, while the text on screen still reads 100%.
        Assert.Equal(0, data.currentGiftPercentage);
        Assert.Contains(order[1], data.apparelsToClaim!);
        Assert.Equal("100% Unlocked", Percentage);
        Assert.True(Shown("UnlockedObjectPanel"));
        Assert.True(Shown("ClaimButtonWithRv")); // the second gift is not free
        Assert.False(Shown("ClaimButtonForFree"));
        Tap("ClaimButtonWithRv");
        WatchVideo();
        Assert.Contains(order[1], data.apparelsUnlocked!);
        Assert.DoesNotContain(order[1], data.apparelsToClaim!);
        Assert.Equal(order[1], data.lastCapEquipped); // the second of the order is a cap
        Assert.Contains(AnalyticsLines.Publisher(), l => l.Contains("LevelCompleted_GiftUI") && l.Contains(order[1].ToString()));
        Assert.Equal(2, reloads);
        // These events are static and outlive a reload, so a handler left behind would answer a
        // later video on behalf of a screen that is gone.
        Assert.Equal(0, RV_Manager.OnRewardedVideoCompleted.Count + RV_Manager.OnRewardedVideoFailed.Count);
    }

    [Fact]
    public void The_first_gift_fills_by_halves_and_is_claimed_for_free()
    {
        ShowAfterLevel();
        // Nothing is owned or waiting yet, so the first gift takes two visits, 50 and then 100.
        Assert.Equal(50, data.currentGiftPercentage);
        FramesUntil(() => Shown("GiftNoThanksButton"), 40, "the refusal of the step");
        Tap("GiftNoThanksButton");
        ShowAfterLevel();
        Assert.True(Shown("ClaimButtonForFree"));
        Assert.False(Shown("ClaimButtonWithRv"));
        // Together with the wait in ShowAfterLevel this outlasts the one second after which a
        // refusal would appear, so its absence means it is not offered.
        Seconds(1.5f);
        Assert.False(Shown("GiftClaimNoThanksButton")); // a free gift is not refused
        Tap("ClaimButtonForFree");
        var first = GiftOrder()[0];
        Assert.Contains(first, data.apparelsUnlocked!);
        Assert.Equal(first, data.lastGlovesEquipped);
        // Read back from the file, so the equipped gloves were written out and not merely changed
        // in memory.
        Assert.Equal(first, SaveFile.Read()!.lastGlovesEquipped);
        Assert.Equal(2, reloads);
    }

    [Fact]
    public void At_80_a_step_of_20_completes_the_item_on_showing_and_a_refused_item_stays_waiting()
    {
        var order = GiftOrder();
        // Two items already taken bring the step down to 20, so 80 + 20 reaches 100 without a
        // video.
        data.apparelsUnlocked!.AddRange([order[0], order[1]]);
        data.currentGiftPercentage = 80;
        ShowAfterLevel();
        Assert.Equal(order[2], gift.currentGift);
        Assert.Equal(0, data.currentGiftPercentage);
        Assert.Contains(order[2], data.apparelsToClaim!);
        Assert.True(Shown("UnlockedObjectPanel"));
        Assert.False(Shown("AddPercentageButton"));
        Assert.False(Shown("GiftClaimNoThanksButton"));
        // 70 frames are about 1.17 s, a little over the one second the refusal takes to come.
        FramesUntil(() => Shown("GiftClaimNoThanksButton"), 70, "the claim's refusal a second later");
        Tap("GiftClaimNoThanksButton");
        Assert.Equal(1, reloads);
        // Refusing ends the visit but does not discard the item: it stays in the waiting list and
        // is not unlocked.
        Assert.Contains(order[2], data.apparelsToClaim!);
        Assert.DoesNotContain(order[2], data.apparelsUnlocked!);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void With_every_gift_owned_or_waiting_the_screen_never_opens_and_the_flow_goes_on(int keys, bool chestRoom)
    {
        // The gloves go in as owned and the caps as waiting, so the two lists together leave no
        // gift to choose.
        data.apparelsUnlocked!.AddRange(shop.rareGlovesOrder);
        data.apparelsToClaim!.AddRange(shop.rareCapsOrder);
        data.currentKeys = keys;
        AfterLevelFlow.LevelCompletedClosed();
        Frames(120);
        Assert.False(Open(gift.canvas));
        Assert.Equal(chestRoom, room.isOpen);
        // With 3 keys the chest room opens and holds back the reload; with none the flow goes
        // straight on to it.
        Assert.Equal(chestRoom ? 0 : 1, reloads);
    }

    [Fact]
    public void A_failed_or_foreign_video_result_never_strands_the_screen()
    {
        GiftOrder().Take(2).ToList().ForEach(data.apparelsUnlocked!.Add); // steps of 20, not free
        VideosReady();
        ShowAfterLevel();
        Tap("AddPercentageButton");
        // The offer is hidden while its video plays, so it cannot be tapped twice; it has to come
        // back once the video fails.
        Assert.False(Shown("AddPercentageButton"));
        RV_Manager.OnRewardedVideoCompleted.Invoke(RewardType.addKeys); // another placement's reward
        CloseVideoEarly();
        // Still the 20 of the first step: neither the reward meant for keys nor the video closed
        // early added another 20.
        Assert.Equal(20, data.currentGiftPercentage);
        Assert.True(Shown("AddPercentageButton"));
        FramesUntil(() => Shown("GiftNoThanksButton"), 40, "the refusal comes back after a failed video");

        // Set by hand so the next visit's step of 20 completes the item and brings up the claim.
        data.currentGiftPercentage = 80; // the claim's video fails too
        Tap("GiftNoThanksButton");
        ShowAfterLevel();
        // Long enough for the claim's refusal to have appeared, so finding it hidden after the tap
        // is the tap's doing.
        Seconds(1.2f);
        Tap("ClaimButtonWithRv");
        Assert.False(Shown("GiftClaimNoThanksButton"));
        CloseVideoEarly();
        FramesUntil(() => Shown("GiftClaimNoThanksButton"), 40, "the claim's refusal comes back after a failed video");
        Assert.DoesNotContain(GiftOrder()[2], data.apparelsUnlocked!);
        Tap("GiftClaimNoThanksButton");
        // One reload for each of the two refusals; the failed videos caused none.
        Assert.Equal(2, reloads);
        Assert.Equal(0, RV_Manager.OnRewardedVideoCompleted.Count + RV_Manager.OnRewardedVideoFailed.Count);
    }
}
