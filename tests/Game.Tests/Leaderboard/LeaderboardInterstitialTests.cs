/*
 * Runs the board to its close with a fake ad fill and checks when the level-completed screen
 * opens. `AdsReady` must come before `Open` and `Request`, so that an ad can be due by the time
 * the board closes. The outcome then depends on the saved level and the fill: the screen waits for
 * a tap on the ad's close button, opens after a failed show, or opens at once.
 */
using Xunit;

namespace BrawlerRun.Game.Tests.Leaderboard;

/// <summary>The board's end: an interstitial past the first level, and the level-completed screen only once it is gone.</summary>
public sealed class LeaderboardInterstitialTests : LeaderboardTest
{
    /// <summary>The ads built with no cool-downs left, the pacing timer run out and an interstitial loaded.</summary>
    private void AdsReady(AdFill fill)
    {
        LiveRemoteConfigs.FetchRemoteConfigs();
        LiveRemoteConfigs.ads_int_cooldown_int = 0;
        LiveRemoteConfigs.ads_rv_cooldown_inters = 0;
        LiveRemoteConfigs.ads_inter_minLevel = 0;
        BuildAds(fill);
        // Shortens the pacing wait to half a second, which the full second run next outlasts.
        AdSdkManager.Instance!.interstitialManager!.timer = 0.5f;
        Seconds(1f);
    }

    private void RunUntilTheBoardCloses()
    {
        // Waits for the board to appear first; otherwise the wait for it to close could pass
        // before it was ever shown.
        FramesUntil(() => board.canvas!.enabled, 5, "the board should show");
        FramesUntil(() => !board.canvas!.enabled, 60 * 8, "the board should close");
    }

    [Fact]
    public void Past_the_first_level_the_screen_waits_for_the_interstitial_to_be_closed()
    {
        AdsReady(AdFill.ready);
        int hiddenHandlers = AdsSdk.OnInterstitialHidden.Count;
        Open(24, 48, level: 5);
        Request();
        RunUntilTheBoardCloses();

        Assert.True(Overlay.isPlaying && !Overlay.rewarded, "an interstitial should play after the board");
        FramesUntil(() => Overlay.finished, 60 * 5, "the interstitial should run out");
        // An ad that has run out is not yet closed: half a second later the screen must still be
        // waiting for the tap.
        Frames(30);
        Assert.Empty(screenAt);
        Tap(Overlay.closeButton);
        Assert.Single(screenAt);
        Assert.Equal(hiddenHandlers, AdsSdk.OnInterstitialHidden.Count);
        // Compared with the count taken from the hidden event, so this relies on both events
        // starting with equally many handlers. A handler left on either would run again at a later
        // ad.
        Assert.Equal(hiddenHandlers, AdsSdk.OnInterstitialDisplayFailed.Count);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_still_lets_the_screen_open()
    {
        AdsReady(AdFill.fail);
        Open(24, 48, level: 5);
        Request();
        RunUntilTheBoardCloses();

        FramesUntil(() => screenAt.Count != 0, 10, "the failed interstitial should let the screen open");
        Assert.Single(screenAt);
        Assert.False(Overlay.isPlaying);
    }

    [Fact]
    public void With_the_saved_level_still_at_0_no_interstitial_and_the_screen_opens_as_the_board_closes()
    {
        AdsReady(AdFill.ready);
        Open(24, 48, level: 0);
        Request();
        RunUntilTheBoardCloses();

        // No frames are run after the close, so the screen must have opened by the very frame in
        // which the board went away.
        Assert.Single(screenAt);
        Assert.False(Overlay.isPlaying);
    }
}
