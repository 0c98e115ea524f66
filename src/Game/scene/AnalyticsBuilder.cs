using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The analytics object that survives reloads: the publisher's facade and the managers of the
/// other services. Built by the first scene only, so each service starts once a run.
/// </summary>
public static class AnalyticsBuilder
{
    public static void BuildSurvivor()
    {
        if (EngineObject.Alive(AnalyticsManager.Instance)) return;
        var go = new GameObject("AnalyticsManager");
        go.AddComponent<AnalyticsManager>();
        go.AddComponent<ProgressAnalyticsManager>();
        go.AddComponent<SocialSdkManager>();
        go.AddComponent<CrashReportSdkManager>();
        go.AddComponent<AttributionSdkManager>();
    }
}
