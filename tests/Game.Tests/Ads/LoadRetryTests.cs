using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Ads;

public sealed class LoadRetryTests : AdsTest
{
    /// <summary>Real time at each load of the unit, and at each failure, over <paramref name="seconds"/>.</summary>
    private (List<double> loads, List<double> failures) Watch(string unitId, GameEvent<string, AdError> failed, float seconds)
    {
        var loads = new List<double>();
        var failures = new List<double>();
        failed.Add(this, (_, _) => failures.Add(Time.realtimeAsDouble));
        int asked = AdsSdk.Find(unitId)!.loadsRequested;
        loads.Add(0);
        bool Watched()
        {
            int now = AdsSdk.Find(unitId)!.loadsRequested;
            if (now != asked) loads.Add(Time.realtimeAsDouble);
            asked = now;
            return Time.realtimeAsDouble >= seconds;
        }
        FramesUntil(Watched, (int)MathF.Ceiling(seconds / clock.step) + 1, $"real time should reach {seconds} s");
        return (loads, failures);
    }

    [Fact]
    public void Failed_loads_wait_twice_as_long_each_time_up_to_64_seconds()
    {
        BuildAds(AdFill.none, loadSeconds: 0f);
        clock.step = 0.05f;
        var (rvLoads, rvFailures) = Watch(Rv.adUnitId, AdsSdk.OnRewardedLoadFailed, 260f);

        float[] waits = [2, 4, 8, 16, 32, 64, 64];
        for (int n = 0; n < waits.Length; n++)
        {
            double wait = rvLoads[n + 1] - rvFailures[n];
            Assert.InRange(wait, waits[n] - 0.06, waits[n] + 0.06);
        }
    }

    [Fact]
    public void The_interstitial_backs_off_alike_and_a_load_that_fills_starts_over()
    {
        AdsSdk.startup.Initialize(); // the app-open unit loads (and fails) beside it
        BuildAds(AdFill.none, loadSeconds: 0f);
        var inter = Ads.interstitialManager!;
        clock.step = 0.25f;
        Watch(inter.adUnitId, AdsSdk.OnInterstitialLoadFailed, 60f);
        // Only this unit's failures count: the app-open unit fails too and must not speed the count up.
        Assert.Equal(5, inter.retryAttempt);

        AdsSdk.settings.fill = AdFill.ready;
        // The next retry is at most 64 s away.
        FramesUntil(() => AdsSdk.IsInterstitialReady(inter.adUnitId), (int)(70f / clock.step), "the interstitial should load once the stand-in fills");
        Assert.Equal(0, inter.retryAttempt);
    }
}
