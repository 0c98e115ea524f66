/*
 * Awake starts the dependency check at once or through the ad SDK's startup event, and
 * OnDependencies stores the app instance only when the status is Available; otherwise app stays
 * null.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Starts the mobile analytics service once the ads have: its dependencies are checked and its app instance kept.</summary>
public sealed class CrashReportSdkManager : Behaviour
{
    public string? app;

    private bool waitingForAds;

    protected override void Awake()
    {
        if (AdsSdk.startup.isInitialized) { OnAdsInitialized(); return; }
        waitingForAds = true;
        AdsSdk.startup.initialized += OnAdsInitialized;
    }

    protected override void OnDestroy() => StopWaiting();

    private void OnAdsInitialized()
    {
        StopWaiting();
        MobileAnalyticsSdk.CheckAndFixDependenciesAsync(OnDependencies);
    }

    private void OnDependencies(DependencyStatus status)
    {
        if (status == DependencyStatus.Available) app = MobileAnalyticsSdk.DefaultInstance;
        else Debug.LogError($"Could not resolve all the mobile analytics dependencies: {status}");
    }

    private void StopWaiting()
    {
        // Called from both OnDestroy and OnAdsInitialized; the flag makes a second call, or one
        // without a subscription, do nothing.
        if (!waitingForAds) return;
        waitingForAds = false;
        AdsSdk.startup.initialized -= OnAdsInitialized;
    }
}
