using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The local stand-in for the second analytics service (progression, design and ad events):
/// each event is one line of analytics/progress.log. Started, it hears ad revenue through
/// <see cref="AdRevenueAnalyticsIntegration"/> when its settings turn impression tracking on.
/// </summary>
public static class ProgressSdk
{
    public const string fileName = "progress.log";

    public static readonly AnalyticsFile file = new("progress", fileName);

    public static bool isInitialized { get; private set; }

    public static void Initialize(AnalyticsIdentifiers ids)
    {
        if (isInitialized) return;
        isInitialized = true;
        using (var l = file.Begin(nameof(Initialize))) l.Add("gameKey", ids.progressGameKey);
        if (ids.progressImpressionTracking) AdRevenueAnalyticsIntegration.ListenForImpressions(OnImpression);
    }

    public static void NewProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null)
    {
        using var l = file.Begin("Progression");
        l.Add("status", status.ToString());
        l.Add("progression01", progression01);
        if (progression02 != null) l.Add("progression02", progression02);
    }

    public static void NewDesignEvent(string eventName, double? value = null, Dictionary<string, object>? customFields = null)
    {
        using var l = file.Begin("Design");
        l.Add("eventName", eventName);
        if (value is double v) l.Add("value", v);
        if (customFields == null) return;
        l.BeginObject("customFields");
        foreach (var (k, f) in customFields) l.AddObject(k, f);
        l.EndObject();
    }

    public static void NewAdEvent(ProgressAdAction action, ProgressAdType adType, string sdkName, string placement)
    {
        using var l = file.Begin("Ad");
        l.Add("action", action.ToString());
        l.Add("adType", adType.ToString());
        l.Add("sdkName", sdkName);
        l.Add("placement", placement);
    }

    public static void SetCustomDimension01(string dimension)
    {
        using var l = file.Begin("CustomDimension01");
        l.Add("dimension", dimension);
    }

    /// <summary>The service's own use of an impression: nothing here, the integration reports it.</summary>
    private static void OnImpression(string impressionJson) { }

    static ProgressSdk() => StaticState.Register(() => isInitialized = false);
}
