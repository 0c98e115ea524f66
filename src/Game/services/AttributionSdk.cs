using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The local stand-in for the attribution SDK: it keeps the events and revenue it is told, and logs them.</summary>
public static class AttributionSdk
{
    /// <summary>What was tracked since start, one line each: tests read them.</summary>
    public static readonly List<string> tracked = new();

    public static void TrackEvent(string eventToken) => Track($"event {eventToken}");

    public static void TrackAdRevenue(string source, double revenue, string currency, string network, string adUnit, string placement) =>
        Track($"ad_revenue {source} {revenue} {currency} {network} {adUnit} {placement}");

    private static void Track(string line)
    {
        if (tracked.Count >= 256) tracked.RemoveAt(0);
        tracked.Add(line);
        Debug.Log($"attribution: {line}");
    }

    static AttributionSdk() => StaticState.Register(ResetForTests);

    private static void ResetForTests() => tracked.Clear();
}
