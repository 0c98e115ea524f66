/*
 * Plays the level-completed screen's gem multiplier from opening to payout. The constructor builds
 * the core data, gem pool, money display, completed screen and minigame; Complete then wins a
 * level and OpenWithVideo does so with an ad ready or set to fail. From there a test taps the
 * plain claim or the video button and follows the money. The payout is added at once while the
 * gems still fly, and the screen moves on after they land, so many tests check the money both
 * before and after that.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class GemsMultiplierMinigameTests : ScreensTest
{
    private const string container = "MinigameContainer";
    private const string video = GemsMultiplierMinigameBuilder.videoButtonName;
    private const string claim = GemsMultiplierMinigameBuilder.claimButtonName;

    private readonly PlayerData data;
    private readonly MoneyUI money;
    private readonly GemsMultiplierMinigame minigame;

    public GemsMultiplierMinigameTests()
    {
        data = NewCore().playerData;
        CountReloads();
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>(p => p.pools = [MoneyUIBuilder.GemPool()]);
        money = MoneyUIBuilder.Build();
        LevelCompletedBuilder.Build();
        minigame = GemsMultiplierMinigameBuilder.Build();
    }

    /// <summary>The level at that index won with these gems and this payout, then the screen's payout step.</summary>
    private void Complete(int levelIndex, int gems = 10, int payout = 40)
    {
        // The order matters: the level is won first, then the amounts are written, and only then
        // does the second event start the payout step that uses them.
        data.currentLevel = levelIndex;
        GameEvents.InvokeLevelCompletedEvent();
        money.gemsEarned = gems;
        money.multipliedGemsEarned = payout;
        GameEvents.InvokeCanShowLevelCompletedUIEvent();
        Seconds(0.2f);
    }

    private void OpenWithVideo(AdFill fill = AdFill.ready)
    {
        // Level index 4 is the first that offers the minigame. A fill other than ready gets 0.6
        // seconds for the ad to settle before the level is won.
        if (fill == AdFill.ready) VideosReady();
        else { BuildAds(fill); Seconds(0.6f); }
        Complete(4);
        Assert.True(Shown(container), "the minigame did not open");
    }

    /// <summary>
    /// The sign tells the sides of the dial apart: the left end reads 65 and the right end -65, not
    /// an angle near 295.
    /// </summary>
    private float ArrowAngle() => GemsMultiplierMinigame.SignedAngle(minigame.arrowContainer!.transform.localEulerAngles.Z);

    /// <summary>
    /// Waits at most 240 frames, four seconds, for the reload that shows the screen has moved on.
    /// </summary>
    private void WaitForTheScreenToMoveOn() => FramesUntil(() => reloads == 1, 60 * 4, "the screen did not move on after the paid gems landed");

    [Theory]
    [InlineData(0f, 200)]
    [InlineData(50f, 80)]
    [InlineData(65f, 80)] // the left end is zone 0
    [InlineData(-65f, 80)] // the right end is not zone 4 (6x)
    [InlineData(-50f, 240)]
    [InlineData(37f, 120)] // an edge belongs to the zone nearer the middle
    [InlineData(20f, 120)]
    [InlineData(-20f, 160)]
    [InlineData(-15f, 160)]
    [InlineData(120f, 80)] // off the dial
    public void The_video_label_reads_the_zone_under_the_arrow(float degrees, int shown)
    {
        // Five different values replace the usual 2, 3, 5, 3, 2, in which a dial read from the
        // wrong side would give the same labels.
        minigame.multipliersValues = [2, 3, 5, 4, 6];
        money.multipliedGemsEarned = 40;
        minigame.arrowContainer!.transform.localRotation = MathUtil.Euler(0f, 0f, degrees);
        minigame.CheckAngle();
        Assert.Equal("CLAIM\n" + shown, minigame.rewardedVideoButtonText!.text);
        // The label divided by the payout of 40 gives the multiplier back, for example 200 / 40 =
        // 5.
        Assert.Equal(shown / 40, minigame.multiplierSelected);
    }

    [Fact]
    public void The_zones_are_labelled_and_the_arrow_swings_end_to_end_in_one_sweep_time()
    {
        var labels = new List<Text>();
        // The labels are read before the minigame has opened, so inactive ones are included.
        minigame.multipliersTextContainer!.GetComponentsInChildren(labels, includeInactive: true);
        Assert.Equal(["2x", "3x", "5x", "3x", "2x"], labels.ConvertAll(t => t.text));
        OpenWithVideo();
        float lowest = 0f, highest = 0f, last = ArrowAngle(), biggestStep = 0f;
        var seen = new HashSet<string>();
        // Two sweep times of frames let the arrow reach both ends, wherever in its swing it
        // begins.
        for (int frame = 0; frame < (int)(minigame.arrowLerpDuration * 60f) * 2; frame++)
        {
            Frames();
            float a = ArrowAngle();
            (lowest, highest) = (MathF.Min(lowest, a), MathF.Max(highest, a));
            biggestStep = MathF.Max(biggestStep, MathF.Abs(a - last));
            last = a;
            seen.Add(minigame.rewardedVideoButtonText!.text);
        }
        Assert.InRange(lowest, -65f, -60f);
        Assert.InRange(highest, 60f, 65f);
        // An even sweep covers 130 degrees in its frames. With a sweep of one second that is 2.17
        // degrees a frame, and half a degree more is allowed.
        Assert.True(biggestStep < 130f / (minigame.arrowLerpDuration * 60f) + 0.5f, "the arrow jumped");
        // Comparing sets ignores repeats and order: each of the three payouts must turn up, and no
        // other label may.
        Assert.True(seen.SetEquals(["CLAIM\n80", "CLAIM\n120", "CLAIM\n200"]), string.Join(" | ", seen));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(12, true)]
    public void The_minigame_pays_from_the_fifth_level_on_and_the_first_four_are_paid_straight(int levelIndex, bool offered)
    {
        VideosReady();
        Complete(levelIndex);
        Assert.Equal(offered, Shown(container));
        Assert.Equal(!offered, Shown("NextButton"));
        // While the minigame is open nothing has been paid; below the fifth level the 40 gems are
        // there already.
        Assert.Equal(offered ? 0 : 40, data.currentMoney);
    }

    [Fact]
    public void Without_a_video_the_payout_is_straight()
    {
        // Index 6 is high enough for the minigame, so the missing video alone must keep it closed.
        Complete(6);
        Assert.False(Shown(container));
        Assert.Equal(40, data.currentMoney);
    }

    [Fact]
    public void The_plain_claim_shows_after_2_seconds_and_pays_the_payout_as_it_is()
    {
        OpenWithVideo();
        Seconds(1.6f); // two seconds after opening, less the frames the opening took
        Assert.False(Shown(claim));
        // With the 0.2 seconds spent in Complete, the first check falls at 1.8 seconds and this
        // one at 2.1.
        Seconds(0.3f);
        Assert.True(Shown(claim));
        Assert.Equal("40", minigame.claimButtonText!.text);
        Tap(claim);
        Assert.False(Shown(container));
        Assert.Equal(40, data.currentMoney);
        Assert.False(Overlay.isPlaying);
        WaitForTheScreenToMoveOn();
        // Asked again after the gems have landed, because their landing must not pay a second
        // time.
        Assert.Equal(40, data.currentMoney);
    }

    [Fact]
    public void A_watched_video_pays_the_payout_times_the_zone_where_the_arrow_stopped_and_the_screen_moves_on()
    {
        OpenWithVideo();
        Seconds(0.5f);
        Tap(video);
        float stopped = ArrowAngle();
        int multiplier = minigame.multiplierSelected;
        // The multiplier must match the angle at which the arrow stands after the tap, not a zone
        // it passed a frame earlier.
        Assert.Equal(minigame.multipliersValues[GemsMultiplierMinigame.ZoneAt(stopped)], multiplier);
        Assert.Equal("CLAIM\n" + (40 * multiplier), minigame.rewardedVideoButtonText!.text);
        Assert.False(Shown(video));
        RV_Manager.OnRewardedVideoCompleted.Invoke(RewardType.revive); // another placement's reward
        // A reward meant for another placement goes through the same event and must not pay this
        // one.
        Assert.Equal(0, data.currentMoney);
        WatchVideo();
        Assert.Equal(stopped, ArrowAngle());
        Assert.False(Shown(claim)); // scheduled by the press, taken back by the reward
        Assert.Equal(40 * multiplier, data.currentMoney);
        Assert.Equal(40 * multiplier, money.multipliedGemsEarned);
        Assert.Equal(0, reloads); // the gems are still flying
        WaitForTheScreenToMoveOn();
        Assert.Equal(40 * multiplier, data.currentMoney);
        // The outcome came by the completed event, and the handler for failure must be gone too,
        // or a later video's failure would reach this minigame.
        Assert.Equal(0, RV_Manager.OnRewardedVideoFailed.Count);
    }

    [Fact]
    public void A_video_closed_early_pays_the_payout_as_it_is_once()
    {
        OpenWithVideo();
        Tap(video);
        CloseVideoEarly();
        Assert.Equal(40, data.currentMoney);
        Assert.False(Shown(claim));
        WaitForTheScreenToMoveOn();
        Assert.Equal(40, data.currentMoney);
        // The mirror case: after a failure, no handler for completion may be left to pay again.
        Assert.Equal(0, RV_Manager.OnRewardedVideoCompleted.Count);
    }

    [Fact]
    public void A_video_that_fails_to_show_pays_the_payout_as_it_is_and_the_plain_claim_stays_away()
    {
        OpenWithVideo(AdFill.fail);
        Tap(video);
        // The failure is known at once, so the payout comes with the tap and no video has to be
        // closed.
        Assert.Equal(40, data.currentMoney);
        Seconds(1.5f); // past the claim that the press scheduled
        Assert.False(Shown(claim));
        WaitForTheScreenToMoveOn();
        Assert.Equal(40, data.currentMoney);
    }
}
