/*
 * Plays out two behaviours with simulated time: the loading screen shown when the player returns
 * to the app, and the hidden button that opens the mediation debugger. The loading-screen tests
 * fetch remote values, build the ads, let the cool-down run out and then send a pause and a
 * resume. The debugger test initialises the ads SDK itself and taps the button in quick batches.
 * All of them read the outcome from shared static state, such as the ads overlay and the loading
 * screen's canvas.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Ads;

public sealed class AppOpenAndDebuggerTests : AdsTest
{
    private static bool LoadingScreenShown => InterOpenImplementation.Instance!._canvas!.gameObject.activeSelf;

    private void ComeBackToTheApp()
    {
        GameLoop.SendApplicationPause(true);
        GameLoop.SendApplicationPause(false);
        Seconds(0.2f);
    }

    [Fact]
    public void Coming_back_after_the_cool_down_shows_the_loading_screen_for_the_delay_only()
    {
        LiveRemoteConfigs.FetchRemoteConfigs();
        BuildAds();
        // 91 seconds is past the cool-down. The second return comes only about 2.3 seconds after
        // the first, so it is refused.
        Seconds(91f);

        ComeBackToTheApp();
        Assert.True(LoadingScreenShown);
        Seconds(2.1f);
        Assert.False(LoadingScreenShown);
        Assert.False(AdsSdk.IsShowingFullscreenAd()); // the app-open ad itself is switched off remotely

        ComeBackToTheApp(); // within the cool-down of the last one
        Assert.False(LoadingScreenShown);
    }

    [Theory]
    [InlineData("store")]
    [InlineData("interstitial")]
    [InlineData("god mode")]
    public void Some_returns_never_count_as_coming_back(string from)
    {
        LiveRemoteConfigs.FetchRemoteConfigs();
        BuildAds();
        Seconds(91f);
        // The same 91-second wait does show the screen in the test above, so its absence here
        // comes from the one condition set on these lines.
        if (from == "store") GameEvents.OnStoreEnter.Invoke();
        if (from == "interstitial") InterOpenImplementation.isReturnedFromInter = true;
        if (from == "god mode") SaveLoadManager.isGodMode = true;

        ComeBackToTheApp();

        Assert.False(LoadingScreenShown);
    }

    [Fact]
    public void Quick_taps_on_the_hidden_button_open_the_mediation_debugger_and_a_pause_starts_the_count_over()
    {
        AdsSdk.startup.Initialize();
        BuildAds();
        AdsBuilder.BuildDebuggerButton();
        // Takes the last root, so the button must be the latest root object built at this point.
        var debugger = GameLoop.Roots[^1].GetComponent<MediatonDebugger>()!;
        Frames();

        // Four taps, a 2.1-second gap, then five more. Had the count survived the gap, the first
        // tap of the second batch would be the fifth and open the panel too early.
        for (int i = 0; i < 4; i++) Tap(debugger.secretButton!);
        Seconds(2.1f);
        Assert.Equal(0, debugger.secretButtonTapCounter);
        for (int i = 0; i < 4; i++) Tap(debugger.secretButton!);
        Assert.False(Overlay.debuggerPanel.activeInHierarchy);
        Tap(debugger.secretButton!);

        Assert.True(Overlay.debuggerPanel.activeInHierarchy);
        Assert.Equal(0, debugger.secretButtonTapCounter);
        Tap(Overlay.debuggerCloseButton);
        Assert.False(Overlay.gameObject.activeSelf);
    }
}
