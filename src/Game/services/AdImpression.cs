/*
 * Subscribes to four AdsSdk revenue events while enabled and forwards each payment to
 * AnalyticsManager, then to AttributionSdk, adding the platform and source names from the ad
 * identifiers.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Reports every ad's revenue, whatever its format, to analytics and to attribution.</summary>
public sealed class AdImpression : Behaviour
{
    public const string currency = "USD";

    private Action<AdInfo>? revenuePaid;

    /// <summary>
    /// Made once and kept, so OnDisable hands Remove the same delegate that OnEnable added; Awake
    /// has to run before either.
    /// </summary>
    protected override void Awake() => revenuePaid = OnAdRevenuePaid;

    protected override void OnEnable()
    {
        AdsSdk.OnInterstitialRevenuePaid.Add(this, revenuePaid!);
        AdsSdk.OnRewardedRevenuePaid.Add(this, revenuePaid!);
        AdsSdk.OnBannerRevenuePaid.Add(this, revenuePaid!);
        AdsSdk.OnMRecRevenuePaid.Add(this, revenuePaid!);
    }

    protected override void OnDisable()
    {
        AdsSdk.OnInterstitialRevenuePaid.Remove(this, revenuePaid!);
        AdsSdk.OnRewardedRevenuePaid.Remove(this, revenuePaid!);
        AdsSdk.OnBannerRevenuePaid.Remove(this, revenuePaid!);
        AdsSdk.OnMRecRevenuePaid.Remove(this, revenuePaid!);
    }

    public void OnAdRevenuePaid(AdInfo adInfo)
    {
        var ids = AdsSdk.identifiers;
        AnalyticsManager.FireAdImpression(ids.adPlatform, adInfo);
        // The revenue is passed unconverted, so it must already be in the currency declared above.
        AttributionSdk.TrackAdRevenue(ids.revenueSourceId, adInfo.revenue, currency, adInfo.networkName, adInfo.adUnitIdentifier, adInfo.placement);
    }
}
