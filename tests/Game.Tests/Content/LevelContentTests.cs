/*
 * Loads the levels named by the shipped design and checks them by building them and by playing
 * them on paper. Two member methods pick the names: one feeds the theories with tutorial, normal
 * and vip levels, the other gives the normal levels to the tests that judge them as a set. The
 * last theory walks the main track from start to boss, carrying a player level and a fever limit
 * from one row of placements to the next, and uses Apply for the gate sums.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The shipped levels are checked like code: each one the design names loads and builds.</summary>
public sealed class LevelContentTests : GameTest
{
    /// <summary>
    /// Yields one theory row per name, so a broken level shows up under its own name. The design
    /// itself is loaded here, before a test body runs.
    /// </summary>
    public static TheoryData<string> NamedLevels()
    {
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        var names = new TheoryData<string>();
        foreach (var n in design.tutorialLevel) names.Add(n);
        foreach (var n in design.levelsProgressionMonkeyBar) if (n != design.tutorialLevel[0]) names.Add(n); // the list replays the tutorial at its head
        foreach (var n in design.vipGatesLevels) names.Add(n);
        return names;
    }

    /// <summary>
    /// Drops the first tutorial name wherever it occurs in the progression list, so the tests that
    /// use this judge only normal levels.
    /// </summary>
    private static IEnumerable<string> NormalLevels()
    {
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        return design.levelsProgressionMonkeyBar.Where(n => n != design.tutorialLevel[0]);
    }

    [Theory]
    [MemberData(nameof(NamedLevels))]
    public void Every_named_level_loads_and_builds_with_its_track_checkpoint_and_arena(string name)
    {
        NewCore();
        var template = LevelTemplateLoader.Load(name);
        var level = LevelBuilder.Build(template);
        var track = level.transform.Find("MainTrack")!.GetComponent<SplineComputer>()!;
        Assert.True(track.length > 100, $"{name}: a level should run for a while");
        Assert.NotNull(level.transform.Find("Arena"));
        // A level may lack a checkpoint, but one that has it must revive the player at level 1 or
        // more.
        if (template.checkpoint != null)
        {
            var checkpoint = level.GetComponentInChildren<CheckPointManager>()!;
            Assert.True(checkpoint.GetReviveLevel() >= 1);
        }
    }

    [Fact]
    public void The_normal_levels_curve_and_between_them_use_pathways_width_changes_and_checkpoints()
    {
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        Assert.True(design.levelsProgressionMonkeyBar.Length >= 5);
        int pathways = 0, straight = 0;
        foreach (var name in NormalLevels())
        {
            var t = LevelTemplateLoader.Load(name);
            Assert.True(Curves(t.track), $"{name}: the track should curve");
            Assert.NotEmpty(t.track.widthChanges);
            Assert.NotNull(t.checkpoint);
            // Pathways are totalled over the whole set, so one level may have none; curve, width
            // changes and checkpoint are demanded of each level.
            pathways += t.pathways.Length;
            foreach (var p in t.pathways) if (p.kind == PathwayKind.straight) straight++;
        }
        Assert.True(pathways > 0 && straight > 0, "both kinds of side pathway appear");
    }

    /// <summary>
    /// Looks at the sideways coordinate, p[0], on either side: a point at -3.5 counts as a curve,
    /// one at exactly 3 does not.
    /// </summary>
    private static bool Curves(TrackTemplate track)
    {
        foreach (var p in track.points) if (MathF.Abs(p[0]) > 3f) return true;
        return false;
    }

    [Fact]
    public void The_normal_levels_between_them_use_every_kind_and_every_gate_operation()
    {
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        Assert.True(design.levelsProgressionMonkeyBar.Length >= 10);
        var kinds = new HashSet<string>();
        var ops = new HashSet<string>();
        bool running = false;
        foreach (var name in NormalLevels())
            foreach (var p in LevelTemplateLoader.Load(name).placements)
            {
                kinds.Add(p.kind);
                // Operations come from two places: a single gate carries its own op, a gates
                // placement has a list of them, which is null on other kinds.
                if (p.op != null) ops.Add(p.op);
                foreach (var g in p.gates ?? []) ops.Add(g.op);
                running |= p.running == true;
            }
        foreach (var kind in PlacementKinds.all) Assert.Contains(kind.name, kinds);
        Assert.Equal(["add", "divide", "multiply", "subtract"], ops.Order());
        Assert.True(running, "a running enemy appears");
    }

    /// <summary>
    /// A player who chooses well: the best glove of each row, the better gate, around every
    /// loss and hazard, in fever for its whole time. Every enemy on the main track must then be
    /// within reach, and the enemies grow, so a careless run can still lose.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamedLevels))]
    public void A_player_who_chooses_well_can_beat_every_enemy_of_the_level(string name)
    {
        NewCore();
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        var t = LevelTemplateLoader.Load(name);
        var track = LevelBuilder.Build(t).transform.Find("MainTrack")!.GetComponent<SplineComputer>()!;
        // Below any distance on the track, so no enemy counts as met in fever until a fever pickup
        // has been passed.
        double feverUntil = -1;
        int level = 1;
        // Placements with exactly the same percent form one row, and rows are taken in track order
        // because each starts from the level the last one left. Pathway placements are left out.
        foreach (var group in t.placements.Where(p => p.on == null).GroupBy(p => p.at).OrderBy(g => g.Key))
        {
            double metres = group.Key * track.length;
            int best = level;
            foreach (var p in group)
            {
                // Each option is worked out from the level before the row, so choices in a row do
                // not add up: at level 10, a glove of 3 and a doubling gate give 20, not 26.
                // Starting from the level itself means a row of losses is simply avoided.
                best = Math.Max(best, p.kind switch
                {
                    "gloves" or "goldGloves" => level + (p.value ?? (p.kind == "gloves" ? 1 : 5)),
                    "gates" => p.gates!.Max(g => Apply(level, g.op, g.value)),
                    "gate" => Apply(level, p.op!, p.value ?? 0),
                    _ => level,
                });
                // Speed with its percentage bonus, times duration, gives the metres covered: speed
                // 10, bonus 50 and duration 4 reach 60 m past the pickup. A later pickup replaces
                // the limit.
                if (p.kind == "fever") feverUntil = metres + design.playerZSpeed * (1 + design.feverModePlayerSpeed / 100f) * design.feverModeDuration;
            }
            level = best;
            // Enemies side by side are a choice of lane (a stronger one to steer round): the weakest must be in reach.
            var enemies = group.Where(p => p.kind == "enemy").ToList();
            if (enemies.Count > 0)
            {
                bool fever = metres <= feverUntil;
                var enemy = enemies.MinBy(p => p.level)!;
                Assert.True(fever || enemy.level <= level, $"{name}: the enemy at {enemy.at} (level {enemy.level}) is out of reach of a well-played level {level}");
                // Fever takes the whole row, otherwise only the strongest enemy within reach. At
                // level 10 with enemies 6, 9 and 14 the player ends at 19, or at 39 in fever. Max
                // cannot meet an empty list, since the assertion above has found an enemy in
                // reach.
                level += fever ? enemies.Sum(p => p.level!.Value) : enemies.Where(p => p.level <= level).Max(p => p.level!.Value);
            }
        }
        // The boss keeps its level while the upgrades a level needs scale everything before it.
        int scale = 1 + t.upgradesNeeded * design.playerLevelUpgrade;
        // With two upgrades worth 1 each the scale is 3, so a played level of 40 may face a boss
        // of up to 120.
        Assert.True(t.arena.bossLevel <= level * scale, $"{name}: the boss (level {t.arena.bossLevel}) is out of reach of a well-played level {level} with {t.upgradesNeeded} upgrades");
        Assert.True(t.arena.bossLevel < t.playerLevelMax * scale, $"{name}: the boss should be below the level's maximum {t.playerLevelMax} (times {scale}), so performance counts");
    }

    /// <summary>
    /// Division drops the remainder (7 by 2 is 3) and a value of 0 gives 0 instead of throwing. The
    /// last arm takes every operation not named above it, divide included.
    /// </summary>
    private static int Apply(int level, string op, int value) => op switch
    {
        "add" => level + value,
        "multiply" => level * value,
        "subtract" => level - value,
        _ => value == 0 ? 0 : level / value,
    };
}
