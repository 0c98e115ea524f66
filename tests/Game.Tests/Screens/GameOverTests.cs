/*
 * Fails a level by raising OnLevelFailed and follows the game-over screen through its revive
 * offer, countdown, video result and retry. The constructor builds the core, a track with a
 * checkpoint at its middle, and the screen, then announces the generated level. Tests place the
 * runner and choose whether a video is ready before calling Fail, since both decide what is
 * offered. Reloads are counted, so a test can tell when the screen asks for one.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class GameOverTests : ScreensTest
{
    private readonly GameOverUI screen;
    private readonly SplineFollower runner;

    public GameOverTests()
    {
        NewCore();
        CountReloads();
        runner = Checkpoint(0.5);
        screen = GameOverBuilder.Build();
        // The countdown figures in the tests below rest on these five seconds.
        screen.reviveTime = 5f;
        new GameObject("FinalGameManager").AddComponent<FinalGameManager>();
        // Raised last, once the checkpoint, runner and screen exist to respond to it.
        GameEvents.OnLevelGenerated.Invoke();
    }

    /// <summary>A straight track with a checkpoint halfway and a runner on it.</summary>
    private static SplineFollower Checkpoint(double at)
    {
        var track = new GameObject("MainTrack").AddComponent<SplineComputer>();
        // The track is a straight 100 units along Z, so a checkpoint at 0.5 lies at Z 50.
        track.SetPoints([new SplinePoint(Vector3.Zero), new SplinePoint(new Vector3(0, 0, 100))]);
        new GameObject("CheckPoint")
            .AddComponent<SplinePositioner>(p => { p.spline = track; p.position = at; })
            .gameObject.AddComponent<CheckPointManager>();
        var go = new GameObject("runner");
        // Following is off, so the runner stays where SetPercent puts it.
        var follower = go.AddComponent<SplineFollower>(f => { f.spline = track; f.follow = false; });
        go.AddComponent<PlayerMovementController>(m => m.splineFollower = follower);
        return follower;
    }

    /// <summary>
    /// reviveEnabled is the caller's permission only; whether a video is ready is set separately
    /// through VideosReady.
    /// </summary>
    private void Fail(bool reviveEnabled, bool isBossFight)
    {
        GameEvents.OnLevelFailed.Invoke(SaveLoadManager.Instance!.playerData.currentLevel, "enemy3", reviveEnabled, isBossFight);
        Frames();
    }

    /// <summary>
    /// An offer needs a video and either a boss fight or a runner beyond 0.5. So 0.7 with a video
    /// is offered and 0.3 is not, while the boss row at 0.3 is offered regardless of position.
    /// </summary>
    [Theory]
    [InlineData(0.7, true, false, true)]   // past the checkpoint, a video ready
    [InlineData(0.3, true, false, false)]  // short of the checkpoint: nowhere to revive to
    [InlineData(0.7, false, false, false)] // no video
    [InlineData(0.3, true, true, true)]    // a boss fight is revived where it stopped
    [InlineData(0.3, false, true, false)]
    public void A_revive_is_offered_only_with_a_video_and_somewhere_to_revive(double playerAt, bool videoReady, bool bossFight, bool offered)
    {
        runner.SetPercent(playerAt);
        if (videoReady) VideosReady();
        Fail(true, bossFight);
        Assert.True(screen.canvas!.enabled);
        Assert.Equal(bossFight, screen.gameOverBossContainer!.activeSelf);
        Assert.Equal(!bossFight, screen.gameOverContainer!.activeSelf);
        Assert.Equal(offered, Shown("ReviveButton"));
        Assert.Equal(offered, Shown("NoThanksButton"));
        Assert.Equal(offered, screen.heartContainer!.activeSelf);
        // Retry stands in for the offer at first; when there is an offer, it appears only after a
        // delay.
        Assert.Equal(!offered, Shown("RetryButton"));
    }

    [Fact]
    public void The_heart_drains_with_the_seconds_and_the_end_of_the_countdown_leaves_the_retry()
    {
        runner.SetPercent(0.9);
        VideosReady();
        Fail(true, false);
        Assert.Equal("5", screen.timerText!.text);
        // At 60 frames a second, 64 frames take about 1.07 seconds. Some 3.9 of 5 seconds remain,
        // shown as 4, and the heart is about 0.78 full.
        Frames(64); // a little over a second
        Assert.Equal("4", screen.timerText.text);
        Assert.InRange(screen.heartFill!.fillAmount, 0.77f, 0.8f);
        Assert.False(Shown("RetryButton"));
        Frames(30);
        Assert.True(Shown("RetryButton")); // 1.5 seconds in
        Assert.True(Shown("ReviveButton"));
        // Brings the total to 334 frames, about 5.6 seconds, which is past the end of the
        // countdown.
        Frames(60 * 4);
        Assert.Equal("0", screen.timerText.text);
        Assert.Equal(0f, screen.heartFill.fillAmount);
        Assert.False(Shown("ReviveButton"));
        Assert.False(Shown("NoThanksButton"));
        Assert.True(Shown("RetryButton"));
    }

    [Fact]
    public void The_boss_layouts_revive_question_shows_only_while_the_offer_runs()
    {
        var line = screen.bossReviveLine!;
        Assert.Equal("REVIVE AND FIGHT ON?", line.GetComponent<Text>()!.text);
        VideosReady();
        Fail(true, true);
        Assert.True(line.activeInHierarchy);
        Frames(60 * 5 + 10); // the heart runs dry
        Assert.False(Shown("ReviveButton"));
        Assert.False(line.activeInHierarchy);

        Fail(true, true); // a second time-out asks again, and declining ends it
        Assert.True(line.activeInHierarchy);
        Tap("NoThanksButton");
        Frames();
        Assert.False(line.activeInHierarchy);

        // The video made ready above does not matter here: reviveEnabled is false, and that alone
        // rules out the offer.
        Fail(false, true); // no offer at all
        Assert.False(line.activeInHierarchy);
    }

    [Fact]
    public void An_ordinary_revive_hands_the_video_to_the_checkpoint_which_reloads_the_level_there()
    {
        runner.SetPercent(0.9);
        VideosReady();
        Fail(true, false);
        Tap("ReviveButton");
        Assert.False(Shown("ReviveButton"));
        // Read after the tap, so the two seconds that follow would change it if the countdown were
        // still running.
        string timer = screen.timerText!.text;
        Frames(120);
        Assert.Equal(timer, screen.timerText.text); // the countdown stopped
        Assert.Equal(0, reloads);
        WatchVideo();
        Frames();
        Assert.True(SaveLoadManager.isRevive);
        Assert.Equal(1, reloads);
    }

    [Fact]
    public void A_lost_boss_fight_whose_video_fails_closes_the_screen_and_comes_back_without_an_offer()
    {
        // The runner is not moved to a position of its own here, because a boss revive does not
        // depend on the checkpoint.
        VideosReady();
        Fail(true, true);
        // 95 frames are about 1.58 seconds, just past the 1.5 second wait for the decline button.
        Frames(95);
        Assert.True(Shown("YesButton"));
        Tap("ReviveButton");
        // A failure reported for another reward type must leave the screen open.
        RV_Manager.OnRewardedVideoFailed.Invoke(RewardType.revive); // not ours
        Assert.True(screen.canvas!.enabled);
        CloseVideoEarly();
        Assert.False(screen.canvas.enabled);
        // Both handlers must be gone once the result is in, or a later video would reach this
        // screen again.
        Assert.Equal(0, RV_Manager.OnRewardedVideoFailed.Count);
        Assert.Equal(0, RV_Manager.OnRewardedVideoCompleted.Count);

        Fail(false, true); // the boss finishes the fight
        Assert.True(screen.canvas.enabled);
        Assert.False(Shown("ReviveButton"));
        Assert.False(Shown("YesButton"));
        Assert.True(Shown("RetryButton"));
        Assert.False(screen.heartContainer!.activeSelf);
        // The first offer had already drained part of the heart, so a full one shows that the new
        // failure reset it.
        Assert.Equal(1f, screen.heartFill!.fillAmount);
    }

    [Fact]
    public void Retry_on_the_first_level_reloads_at_once_and_the_saved_level_stays()
    {
        SaveLoadManager.Instance!.playerData.currentLevel = 0;
        Fail(true, false);
        Tap("RetryButton");
        Assert.Equal(1, reloads);
        Assert.Equal(0, SaveLoadManager.Instance.playerData.currentLevel);
        // An empty list shows that the reload was not left waiting for an interstitial to close.
        Assert.Equal(0, AdsSdk.OnInterstitialHidden.Count);
    }
}
