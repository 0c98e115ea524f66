using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Where the level list brings a kind for the first time: in list order (the tutorial, then the
/// normal levels), the first level whose placements hold a kind no earlier level holds shows
/// that kind's hint before the first such placement. Read from the levels themselves, so a new
/// level or a new order moves the hints with it.
/// </summary>
public static class FirstAppearances
{
    private static GameDesignScriptableObject? madeFor;
    private static readonly Dictionary<string, List<int>> byLevel = new();

    static FirstAppearances() => StaticState.Register(Forget);

    /// <summary>The placement indices of the named level that bring a kind for the first time, in placement order.</summary>
    public static IReadOnlyList<int> In(GameDesignScriptableObject design, string level)
    {
        // A level outside the list (a VIP level, a test's own) brings nothing first.
        if (!Named(design, level)) return [];
        if (!ReferenceEquals(madeFor, design)) Make(design);
        return byLevel.TryGetValue(level, out var found) ? found : [];
    }

    private static bool Named(GameDesignScriptableObject design, string level) =>
        (design.tutorialLevel.Length > 0 && design.tutorialLevel[0] == level) || Array.IndexOf(design.levelsProgressionMonkeyBar, level) >= 0;

    private static void Make(GameDesignScriptableObject design)
    {
        byLevel.Clear();
        madeFor = design;
        var seen = new HashSet<string>();
        var order = new List<string>();
        if (design.tutorialLevel.Length > 0) order.Add(design.tutorialLevel[0]);
        order.AddRange(design.levelsProgressionMonkeyBar);
        foreach (var name in order)
        {
            if (byLevel.ContainsKey(name)) continue; // a level named twice brought its kinds the first time
            var placements = LevelTemplateLoader.Load(name).placements;
            var firsts = new List<int>();
            var newHere = new HashSet<string>();
            for (int i = 0; i < placements.Length; i++)
                if (!seen.Contains(placements[i].kind) && newHere.Add(placements[i].kind)) firsts.Add(i);
            seen.UnionWith(newHere);
            byLevel[name] = firsts;
        }
    }

    /// <summary>Forgets what was worked out (the levels or the list changed).</summary>
    public static void Forget()
    {
        madeFor = null;
        byLevel.Clear();
    }
}
