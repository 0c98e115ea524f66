using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// The normal levels as a set: each its own layout, every kind kept in play after it is met,
/// side pathways that trade a risk for a reward, and a difficulty curve that the upgrades the
/// earlier levels pay for can climb.
/// </summary>
public sealed class LevelDesignTests : GameTest
{
    /// <summary>Two placements are the same if they are of one kind, on one track, this close.</summary>
    private const float sameAt = 0.02f, sameX = 0.4f, mostShared = 1f / 3f, marginTolerance = 0.12f;

    private static GameDesignScriptableObject Design() => GameApp.LoadDesign().gameDesignScriptableObject;

    /// <summary>The normal levels in play order (the list without the tutorial at its head).</summary>
    private static List<LevelTemplate> NormalLevels()
    {
        var design = Design();
        return design.levelsProgressionMonkeyBar.Where(n => n != design.tutorialLevel[0]).Select(LevelTemplateLoader.Load).ToList();
    }

    /// <summary>
    /// The share of the smaller level's placements that have a match in the other: same kind,
    /// same track, percent and offset within a tolerance, each placement matched once.
    /// </summary>
    public static float Overlap(LevelTemplate a, LevelTemplate b)
    {
        var (small, large) = a.placements.Length <= b.placements.Length ? (a, b) : (b, a);
        var used = new bool[large.placements.Length];
        int shared = 0;
        foreach (var p in small.placements)
            for (int i = 0; i < large.placements.Length; i++)
            {
                var q = large.placements[i];
                if (used[i] || q.kind != p.kind || q.on != p.on || MathF.Abs(q.at - p.at) > sameAt || MathF.Abs(q.x - p.x) > sameX) continue;
                used[i] = true;
                shared++;
                break;
            }
        return small.placements.Length == 0 ? 0f : (float)shared / small.placements.Length;
    }

    [Fact]
    public void Overlap_counts_matching_placements_over_the_smaller_level()
    {
        static PlacementTemplate P(string kind, float at, float x = 0f, string? on = null) => new() { kind = kind, at = at, x = x, on = on };
        static LevelTemplate L(params PlacementTemplate[] p) => new()
        {
            playerLevelMax = 10, track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 100]], width = 4 }, arena = new ArenaTemplate { bossLevel = 5 }, placements = p,
        };
        var a = L(P("enemy", 0.5f), P("gloves", 0.2f, -1.2f), P("gloves", 0.2f, 1.2f), P("wall", 0.7f));
        var b = L(P("enemy", 0.51f, 0.3f), P("gloves", 0.2f, 1.2f), P("wall", 0.75f), P("gems", 0.7f), P("gems", 0.9f), P("enemy", 0.5f, 0f, "side"));
        Assert.Equal(0.5f, Overlap(a, b)); // the enemy within tolerance and one glove; the wall too far on, the pathway's enemy elsewhere
        Assert.Equal(Overlap(a, b), Overlap(b, a));
        Assert.Equal(1f, Overlap(a, a));
    }

    [Fact]
    public void Twenty_normal_levels_share_at_most_a_third_of_their_placements_with_any_other()
    {
        var levels = NormalLevels();
        Assert.Equal(20, levels.Count);
        var faults = new List<string>();
        for (int i = 0; i < levels.Count; i++)
            for (int j = i + 1; j < levels.Count; j++)
            {
                float o = Overlap(levels[i], levels[j]);
                if (o > mostShared) faults.Add($"{levels[i].name} and {levels[j].name} share {o:P0}");
            }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void Every_kind_is_met_again_in_several_levels_after_the_one_that_introduces_it()
    {
        var levels = NormalLevels();
        int lastStretch = levels.Count - levels.Count / 4;
        foreach (var kind in PlacementKinds.all)
        {
            var using_ = Enumerable.Range(0, levels.Count).Where(i => levels[i].placements.Any(p => p.kind == kind.name)).ToList();
            Assert.True(using_.Count >= 3, $"{kind.name} is in {using_.Count} levels");
            Assert.True(using_[^1] >= lastStretch, $"{kind.name} is last met in {levels[using_[^1]].name}, before the last quarter");
        }
    }

    private static readonly HashSet<string> rewards = ["gems", "gloves", "goldGloves", "booster", "fever"];
    private static readonly HashSet<string> risks = ["enemy", "pie", "drain", "spikes", "blade", "faller", "rotator", "knife", "circle", "tape"];

    [Fact]
    public void Every_side_pathway_trades_a_risk_for_a_reward_worth_more_than_the_road_beside_it()
    {
        foreach (var t in NormalLevels())
            foreach (var w in t.pathways)
            {
                var on = t.placements.Where(p => p.on == w.id).ToList();
                Assert.True(on.Any(p => rewards.Contains(p.kind)), $"{t.name}: pathway '{w.id}' holds no reward");
                Assert.True(on.Any(p => risks.Contains(p.kind)), $"{t.name}: pathway '{w.id}' holds no risk");
                int there = on.Sum(Worth);
                int beside = t.placements.Where(p => p.on == null && p.at > w.from && p.at < w.to && p.kind != HoleTemplate.kind).Sum(Worth);
                Assert.True(there > beside, $"{t.name}: pathway '{w.id}' pays {there}, the road beside it {beside}");
            }
    }

    /// <summary>Levels and gems a pickup is worth to whoever takes it.</summary>
    private static int Worth(PlacementTemplate p) => p.kind switch
    {
        "gems" => p.count ?? 1,
        "gloves" or "goldGloves" => p.value ?? 1,
        _ => 0,
    };

    /// <summary>
    /// The best line with the upgrades a level says it needs ends near the margin the level is
    /// tuned for, and with one fewer it cannot beat the boss: the upgrade is really needed.
    /// </summary>
    [Fact]
    public void Each_level_meets_its_target_margin_with_the_upgrades_it_names_and_not_with_fewer()
    {
        NewCore();
        var design = Design();
        float fever = BestLine.FeverMetres(design);
        var faults = new List<string>();
        foreach (var t in NormalLevels())
        {
            Assert.True(t.targetMargin != null, $"{t.name}: no target margin");
            double length = LevelBuilder.Build(t).transform.Find("MainTrack")!.GetComponent<SplineComputer>()!.length;
            var line = BestLine.Run(t, length, t.upgradesNeeded * design.playerLevelUpgrade, fever);
            float margin = (float)line.levelAtBoss / t.arena.bossLevel;
            if (line.outOfReach != null) faults.Add($"{t.name}: the enemy at {line.outOfReach.at} is out of reach of the best line");
            if (MathF.Abs(margin - t.targetMargin!.Value) > marginTolerance) faults.Add($"{t.name}: margin {margin:0.00}, target {t.targetMargin:0.00}");
            if (t.upgradesNeeded > 0 && BestLine.Margin(t, length, (t.upgradesNeeded - 1) * design.playerLevelUpgrade, fever) >= 1f)
                faults.Add($"{t.name}: says it needs {t.upgradesNeeded} upgrades, but {t.upgradesNeeded - 1} beat the boss");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>The curve rises and falls: several breathers, and the last stretch harder than the first.</summary>
    [Fact]
    public void The_target_curve_rises_with_breathers_and_the_upgrades_needed_never_fall()
    {
        var levels = NormalLevels();
        var effort = levels.Select(t => t.upgradesNeeded + 1 / t.targetMargin!.Value).ToList();
        int breathers = Enumerable.Range(1, levels.Count - 1).Count(i => effort[i] < effort[i - 1]);
        Assert.InRange(breathers, 3, levels.Count / 2);
        Assert.True(effort.Take(5).Average() < effort.TakeLast(5).Average());
        for (int i = 1; i < levels.Count; i++)
            Assert.True(levels[i].upgradesNeeded >= levels[i - 1].upgradesNeeded, $"{levels[i].name} needs fewer upgrades than the level before it");
    }
}
