using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The local stand-in for the publisher's analytics package: it keeps what it is told.</summary>
public static class VumoAnalytics
{
    public static PriorityLevel? whitelistPriorityLevel;

    public static readonly List<string> whitelistCountries = new();

    public static void SetWhitelistPriorityLevel(PriorityLevel level) => whitelistPriorityLevel = level;

    public static void AddWhitelistCountries(IEnumerable<string> countries) => whitelistCountries.AddRange(countries);

    static VumoAnalytics() => StaticState.Register(ResetForTests);

    private static void ResetForTests()
    {
        whitelistPriorityLevel = null;
        whitelistCountries.Clear();
    }
}
