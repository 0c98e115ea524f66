/*
 * Checks when an interstitial ad may be shown: after the start of the app, after an earlier
 * interstitial or rewarded video, by level, and after ads are bought away. Each test calls Ready
 * first, which builds the ads and sets the clock to quarter-second frames, then RunTo to reach a
 * given time. TryToShowInterstitial both decides and shows, so a true result starts an ad. The
 * tests move past the 30-second start limit when they examine another rule, so that only one rule
 * can refuse.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Ads;

public sealed class InterstitialTests : AdsTest
{
    private InterstitialManager Inter => Ads.interstitialManager!;

    /// <summary>The remote values in place, the player well past the first levels, the pacing timer short.</summary>
    private InterstitialManager Ready(int level = 5)
    {
        LiveRemoteConfigs.FetchRemoteConfigs();
        save.playerData.currentLevel = level;
        // Has to come before Inter is used, because the manager is reached through the ads object
        // built here.
        BuildAds();
        Inter.timer = 1f;
        clock.step = 0.25f; // quarter seconds add up exactly
        return Inter;
    }

    private void RunTo(float realTime)
    {
        // The frame limit counts from time zero: for 30 s it is 30 / 0.25 + 1 = 121 frames, enough
        // from any starting point. The small tolerance keeps rounding from costing an extra frame.
        FramesUntil(() => Time.realtimeAsDouble >= realTime - 1e-6, (int)MathF.Ceiling(realTime / clock.step) + 1, $"real time should reach {realTime} s");
    }

    [Fact]
    public void No_interstitial_in_the_first_30_seconds_of_the_app_and_one_right_after()
    {
        Ready();
        RunTo(30f);
        Assert.True(Inter.canShowInters);
        // The timer has run out and an ad is loaded, so the refusal on the next line can come only
        // from the start limit. One quarter second later it is lifted, so the time must exceed 30.
        Assert.True(AdsSdk.IsInterstitialReady(Inter.adUnitId));
        Assert.False(Inter.TryToShowInterstitial());
        RunTo(30.25f);
        Assert.True(Inter.TryToShowInterstitial());
        Assert.Contains(AnalyticsLines.Read(AttributionSdk.file), l => l.Contains($"\"eventToken\":\"{AdsSdk.identifiers.interstitialEventToken}\""));
    }

    [Theory]
    [InlineData(30f, false)] // exactly the cool-down: the gap must exceed it
    [InlineData(30.25f, true)]
    public void A_second_interstitial_waits_for_the_gap_after_the_last_to_exceed_the_cool_down(float since, bool shown)
    {
        Ready();
        RunTo(100f);
        // Fakes an earlier ad by setting its time: a gap of 30 gives 70, and one of 30.25 gives
        // 69.75. At 100 s the start limit is long past.
        InterOpenImplementation.lastInterstitialShowTime = 100f - since;
        Assert.Equal(shown, Inter.TryToShowInterstitial());
    }

    [Fact]
    public void Twenty_seconds_after_a_rewarded_video_no_interstitial_even_with_one_loaded()
    {
        Ready();
        RunTo(60f);
        // The video is put at 40 s, so the gap is 20 at the first try and 30 at the second. Unlike
        // the gap between interstitials, exactly 30 is enough here.
        RV_Manager.LastTimeRvShowed = 40f;
        Assert.True(Inter.canShowInters && AdsSdk.IsInterstitialReady(Inter.adUnitId));
        Assert.False(Inter.TryToShowInterstitial());
        RunTo(70f);
        Assert.True(Inter.TryToShowInterstitial());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_first_levels_below_the_minimum_get_no_interstitial(int level, bool shown)
    {
        Ready(level);
        RunTo(40f);
        // The rows above are built around this fetched minimum: level 2 is refused and level 3,
        // equal to it, is allowed.
        Assert.Equal(3, LiveRemoteConfigs.ads_inter_minLevel);
        Assert.Equal(shown, Inter.TryToShowInterstitial());
    }

    [Fact]
    public void Bought_away_ads_show_no_interstitial()
    {
        Ready();
        // Set after the ads were built and loaded, so the purchase has to be looked at when an ad
        // is about to show.
        save.playerData.noAdsPurchased = true;
        RunTo(40f);
        Assert.False(Inter.TryToShowInterstitial());
    }

    [Fact]
    public void After_an_interstitial_closes_the_next_waits_the_timer_and_the_cool_down()
    {
        Ready();
        var hidden = new List<string>();
        AdsSdk.OnInterstitialHidden.Add(this, i => hidden.Add(i.adUnitIdentifier));
        RunTo(31f);
        Assert.True(Inter.TryToShowInterstitial());
        Frames();
        Assert.True(InterOpenImplementation.isReturnedFromInter);
        // The show time is taken in the frame after the call, 31 + 0.25, and the cool-down checked
        // below counts from it.
        Assert.Equal(31.25f, InterOpenImplementation.lastInterstitialShowTime);
        Assert.False(Overlay.closeButton.gameObject.activeSelf); // an interstitial cannot be skipped
        // The ad lasts 2 s from 31.25, so by 34 it has played out and can be closed.
        RunTo(34f);
        Tap(Overlay.closeButton);

        Assert.Equal([Inter.adUnitId], hidden);
        Assert.False(Inter.canShowInters);
        RunTo(36f);
        Assert.True(Inter.canShowInters);
        Assert.True(AdsSdk.IsInterstitialReady(Inter.adUnitId));
        // 61.25 - 31.25 is exactly 30, which is still too short; the next quarter second passes
        // it. Counted from the closing after 34 s, the wait would be longer.
        RunTo(61.25f);
        Assert.False(Inter.TryToShowInterstitial());
        RunTo(61.5f);
        Assert.True(Inter.TryToShowInterstitial());
    }
}
