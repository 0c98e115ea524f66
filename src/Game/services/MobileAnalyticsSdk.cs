using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The local stand-in for the mobile analytics and crash-reporting service: its dependency
/// check answers on the main thread at once, and each logged event is one line of
/// analytics/mobile.log with its parameters in the order given.
/// </summary>
public static class MobileAnalyticsSdk
{
    public const string fileName = "mobile.log";

    public static readonly AnalyticsFile file = new("mobile", fileName);

    /// <summary>What the dependency check reports; tests make it fail.</summary>
    public static DependencyStatus dependencyStatus = DependencyStatus.Available;

    /// <summary>The app instance once the dependencies were found; null before.</summary>
    public static string? DefaultInstance { get; private set; }

    public static void CheckAndFixDependenciesAsync(Action<DependencyStatus> completed)
    {
        if (dependencyStatus == DependencyStatus.Available) DefaultInstance = AnalyticsIdentifiers.Instance.mobileAppId;
        completed(dependencyStatus);
    }

    public static void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        using var l = file.Begin(name);
        foreach (var p in parameters)
        {
            if (p.text != null) l.Add(p.name, p.text);
            else l.Add(p.name, p.number);
        }
    }

    static MobileAnalyticsSdk() => StaticState.Register(() =>
    {
        dependencyStatus = DependencyStatus.Available;
        DefaultInstance = null;
    });
}
