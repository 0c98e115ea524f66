using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Ad revenue to the mobile analytics service: one "ad_impression" for every paid impression of
/// any format. Listening twice would count each impression twice, so a second call only logs.
/// </summary>
public static class AdRevenueAnalyticsIntegration
{
    public const string eventName = "ad_impression";
    public const string currency = "USD";

    // The hub's handlers are owned by the analytics object, which lives as long as the run.
    private static AnalyticsManager? owner;

    public static bool isListening => EngineObject.Alive(owner);

    /// <summary>The progression service passes its own impression callback; the reports here do not use it.</summary>
    public static void ListenForImpressions(Action<string> callback)
    {
        if (isListening)
        {
            Debug.Log("ad revenue: already listening for impressions");
            return;
        }
        owner = AnalyticsManager.Instance;
        if (!EngineObject.Alive(owner))
        {
            Debug.Log("ad revenue: no analytics object to listen for impressions");
            return;
        }
        Action<AdInfo> paid = OnRevenuePaid;
        AdsSdk.OnInterstitialRevenuePaid.Add(owner!, paid);
        AdsSdk.OnRewardedRevenuePaid.Add(owner!, paid);
        AdsSdk.OnBannerRevenuePaid.Add(owner!, paid);
        AdsSdk.OnMRecRevenuePaid.Add(owner!, paid);
        AdsSdk.OnCrossPromoRevenuePaid.Add(owner!, paid);
        AdsSdk.OnRewardedInterstitialRevenuePaid.Add(owner!, paid);
    }

    private static void OnRevenuePaid(AdInfo adInfo) => OnAdRevenuePaidEvent(adInfo.adUnitIdentifier, adInfo);

    public static void OnAdRevenuePaidEvent(string adUnitId, AdInfo impressionData) => LogImpression(adUnitId, impressionData);

    /// <summary>The six parameters in the order the revenue report expects.</summary>
    public static void LogImpression(string adUnitId, AdInfo impressionData)
    {
        ReadOnlySpan<AnalyticsParameter> parameters =
        [
            new("ad_platform", AdsSdk.identifiers.adPlatform),
            new("ad_source", impressionData.networkName),
            new("ad_unit_name", adUnitId),
            new("ad_format", impressionData.adFormat),
            new("value", impressionData.revenue),
            new("currency", currency),
        ];
        MobileAnalyticsSdk.LogEvent(eventName, parameters);
    }

    static AdRevenueAnalyticsIntegration() => StaticState.Register(() => owner = null);
}
