using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Reports every ad's revenue, whatever its format, to attribution, and to analytics as
/// "ad_impression" unless the revenue integration already does: one event per impression.
/// </summary>
public sealed class AdImpression : Behaviour
{
    public const string currency = "USD";

    protected override void OnEnable()
    {
        AdsSdk.OnInterstitialRevenuePaid.AddWhileEnabled(this, OnAdRevenuePaid);
        AdsSdk.OnRewardedRevenuePaid.AddWhileEnabled(this, OnAdRevenuePaid);
        AdsSdk.OnBannerRevenuePaid.AddWhileEnabled(this, OnAdRevenuePaid);
        AdsSdk.OnMRecRevenuePaid.AddWhileEnabled(this, OnAdRevenuePaid);
    }

    public void OnAdRevenuePaid(AdInfo adInfo)
    {
        var ids = AdsSdk.identifiers;
        if (!AdRevenueAnalyticsIntegration.isListening) AdRevenueAnalyticsIntegration.LogImpression(adInfo.adUnitIdentifier, adInfo);
        AttributionSdk.TrackAdRevenue(ids.revenueSourceId, adInfo.revenue, currency, adInfo.networkName, adInfo.adUnitIdentifier, adInfo.placement);
    }
}
