using System.Reflection;
using System.Runtime.CompilerServices;
using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Bench;

/// <summary>
/// How the frame grows with what stands on the track: one level played headless with the bot
/// at 1x, 2x, 4x, 8x and 16x its placements (copies spread along the track, made in memory from
/// its file), each frame's median set against the 1x one. Past the placements the world's
/// colliders and bodies are printed too: they are the work the frame does.
/// </summary>
public static class Growth
{
    private const string level = "level_06";
    private static readonly int[] densities = [1, 2, 4, 8, 16];
    // What shapes the road (pits, pads, bays, bars) stays single, or copies would cut the road
    // apart; so does a lone gate, which may take away.
    private static readonly HashSet<string> single = new(StringComparer.Ordinal)
    {
        HoleTemplate.kind, JumpTemplate.kind, MonkeyBarTemplate.kind, PitStopTemplate.kind, "gate",
    };

    // Hazards go at every density: among many copies the bot meets them where it cannot dodge,
    // the run ends early and the densities no longer play the same road.
    private static readonly HashSet<string> hazards = new(StringComparer.Ordinal)
    {
        "spikes", "blade", "rotator", "circle", "knife", "tape", "faller",
    };

    public static int Run()
    {
        BenchGame.Boot(headless: true);
        GameApp.RunFrame(BenchGame.step);
        Report();
        BenchGame.Shutdown();
        return 0;
    }

    public static void Report()
    {
        var template = LevelTemplateLoader.Load(level);
        var authored = template.placements;
        int index = Array.IndexOf(GameApp.LoadDesign().gameDesignScriptableObject.levelsProgressionMonkeyBar, level);
        Console.WriteLine($"growth            {level} made denser, played by the bot; per-frame median against 1x");
        Console.WriteLine("density result  placements  colliders  bodies  frames   median us   mean us   x 1x median");
        try
        {
            Play(template, Denser(template, authored, 1), index); // warm-up: the JIT tiers up on the plain level
            double baseline = 0;
            foreach (int k in densities)
            {
                var placements = Denser(template, authored, k);
                var (stats, outcome, colliders, bodies) = Play(template, placements, index);
                if (k == 1) baseline = stats.MedianMicros;
                Console.WriteLine($"{k,5}x {outcome.result,-7} {placements.Length,11} {colliders,10} {bodies,7} {stats.Count,7} {stats.MedianMicros,11:0.0} {stats.TotalMicros / Math.Max(1, stats.Count),9:0.0} {stats.MedianMicros / Math.Max(1e-9, baseline),13:0.00}");
            }
        }
        finally
        {
            SetPlacements(template, authored);
        }
    }

    private static (FrameStats, LevelOutcome, int colliders, int bodies) Play(LevelTemplate template, PlacementTemplate[] placements, int index)
    {
        SetPlacements(template, placements);
        SaveLoadManager.Instance!.playerData.levelsPassedFromVip = 0; // no VIP offer: this level is the one played
        BenchGame.Load(index, vip: false);
        GameApp.RunFrame(BenchGame.step);
        GameApp.RunFrame(BenchGame.step);
        int colliders = PhysicsWorld.Current?.ColliderCount ?? 0, bodies = PhysicsWorld.Current?.RigidbodyCount ?? 0;
        var (stats, outcome) = HeadlessReport.PlayLevel();
        return (stats, outcome, colliders, bodies);
    }

    /// <summary>
    /// The authored placements but the hazards, and k - 1 copies of each on the main track, the c-th moved c/k of
    /// the placed stretch further on (wrapping round), skipping spots over a pit. Copies carry no id
    /// (the checkpoint names its enemy by id), and copied enemies are level 1, so the runner lives
    /// through the denser road and every density plays about as many frames.
    /// </summary>
    internal static PlacementTemplate[] Denser(LevelTemplate template, PlacementTemplate[] authored, int k)
    {
        var all = new List<PlacementTemplate>();
        foreach (var p in authored)
            if (!hazards.Contains(p.kind)) all.Add(p);
        float lo = float.MaxValue, hi = float.MinValue;
        var pits = new List<(float from, float to)>();
        float trackLength = TrackLength(template.track);
        foreach (var p in authored)
        {
            if (p.on != null) continue;
            lo = MathF.Min(lo, p.at); hi = MathF.Max(hi, p.at);
            if (p.kind == HoleTemplate.kind) pits.Add((p.at - 0.02f, p.at + (p.length ?? 0f) / trackLength + 0.02f));
        }
        float span = hi - lo;
        foreach (var p in authored)
        {
            if (p.on != null || single.Contains(p.kind) || hazards.Contains(p.kind)) continue;
            for (int c = 1; c < k; c++)
            {
                float at = lo + (p.at - lo + span * c / k) % span;
                bool overPit = false;
                foreach (var (from, to) in pits) overPit |= at >= from && at <= to;
                if (!overPit) all.Add(CopyAt(p, at));
            }
        }
        return [.. all];
    }

    private static float TrackLength(TrackTemplate track)
    {
        float length = 0;
        for (int i = 1; i < track.points.Length; i++)
        {
            var a = track.points[i - 1];
            var b = track.points[i];
            length += MathF.Sqrt((b[0] - a[0]) * (b[0] - a[0]) + (b[2] - a[2]) * (b[2] - a[2]));
        }
        return length;
    }

    /// <summary>A member-by-member copy with a new spot and no id; the templates are read-only, so reflection fills them.</summary>
    private static PlacementTemplate CopyAt(PlacementTemplate p, float at)
    {
        var copy = (PlacementTemplate)RuntimeHelpers.GetUninitializedObject(typeof(PlacementTemplate));
        foreach (var prop in typeof(PlacementTemplate).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (prop.CanWrite) prop.SetValue(copy, prop.GetValue(p));
        typeof(PlacementTemplate).GetProperty(nameof(PlacementTemplate.at))!.SetValue(copy, at);
        typeof(PlacementTemplate).GetProperty(nameof(PlacementTemplate.id))!.SetValue(copy, null);
        if (p.level != null) typeof(PlacementTemplate).GetProperty(nameof(PlacementTemplate.level))!.SetValue(copy, 1);
        return copy;
    }

    private static void SetPlacements(LevelTemplate template, PlacementTemplate[] placements) =>
        typeof(LevelTemplate).GetProperty(nameof(LevelTemplate.placements))!.SetValue(template, placements);
}
