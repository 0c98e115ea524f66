/*
 * Checks when remotely configured values become available, through Custom_AB_Test and
 * LiveRemoteConfigs. The tests control the timing themselves: they add the component, look at the
 * result, then start AdsSdk.startup or PublisherCore.startup and look again. Results are read from
 * GameEvents subscriptions owned by the test, from PlayerPrefs and from static fields.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class RemoteConfigTests : GameTest
{
    [Fact]
    public void With_one_variable_the_scene_opens_as_soon_as_the_counter_is_active_even_before_the_sdk()
    {
        int fetched = 0;
        GameEvents.OnAllRemoteParametersFetched.Add(this, () => fetched++);
        var ab = new GameObject("ab").AddComponent<Custom_AB_Test>(t =>
            t.remoteVariables[Custom_AB_Test.RemoteConfigVariable.biggerTextStyle] = new Custom_AB_Test.Keys { localKey = "k", defaultValue = "0" });
        // Registering a single variable brings the counter to 1 at once, but the event only comes
        // once a frame has run.
        Assert.Equal(1, ab.paramsToFetchCounter);
        Assert.Equal(0, fetched);
        Frames();
        Assert.False(AdsSdk.startup.isInitialized);
        Assert.Equal(1, fetched);
        ab.CheckForAllParamFetched(); // raised again on every further call
        Assert.Equal(2, fetched);
    }

    [Fact]
    public void A_checked_variable_waits_for_the_sdk_unless_already_stored()
    {
        var seen = new List<string>();
        GameEvents.OnABParameterFetched.Add(this, (v, key) => seen.Add(key));
        var ab = new GameObject("ab").AddComponent<Custom_AB_Test>(t =>
            t.remoteVariables[Custom_AB_Test.RemoteConfigVariable.biggerTextStyle] = new Custom_AB_Test.Keys { localKey = "AB_big", defaultValue = "1" });
        ab.CheckRemoteVariable(Custom_AB_Test.RemoteConfigVariable.biggerTextStyle);
        // Nothing is stored under "AB_big" yet, so the check stays pending. Starting the SDK then
        // completes it and stores the default "1".
        Assert.Empty(seen);
        AdsSdk.startup.Initialize();
        Assert.Equal(["AB_big"], seen);
        Assert.Equal("1", PlayerPrefs.GetString("AB_big"));
        // The key is stored by now, so this check reports without waiting and the list gains a
        // second, equal entry.
        ab.CheckRemoteVariable(Custom_AB_Test.RemoteConfigVariable.biggerTextStyle);
        Assert.Equal(["AB_big", "AB_big"], seen);
    }

    [Fact]
    public void Settings_read_zero_until_the_core_starts_then_take_their_values_once()
    {
        new GameObject("live").AddComponent<LiveRemoteConfigs>();
        Assert.Equal(0, LiveRemoteConfigs.ads_inter_minLevel);
        Assert.Empty(LiveRemoteConfigs.rateUsNow);
        Assert.Null(VumoAnalytics.whitelistPriorityLevel);
        PublisherCore.startup.Initialize();
        Assert.Equal(3, LiveRemoteConfigs.ads_inter_minLevel);
        Assert.Equal(30, LiveRemoteConfigs.ads_int_cooldown_int);
        Assert.Equal([3, 3, 15, 50], LiveRemoteConfigs.rateUsNow);
        Assert.Equal(PriorityLevel.P3, VumoAnalytics.whitelistPriorityLevel);
        Assert.Equal(["tr"], VumoAnalytics.whitelistCountries);
    }
}
