/*
 * Checks how the boss and the enemies of a level look: their height, the colour entry the boss
 * wears, its props and label, and the body an enemy shows. The scene tests build a small level
 * with Level, run a frame so the characters can set themselves up, then reach the boss through
 * TargetBossManager.instance and read scales, names and active flags from the hierarchy. The
 * colour cases call BossColorsSetup.ColorIndex directly and need neither a level nor a frame.
 */
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Looks;
using Xunit;

namespace BrawlerRun.Game.Tests.Finale;

public sealed class BossLookTests : LooksTest
{
    /// <summary>
    /// The search runs straight after the build, before a frame has passed, and leaves out inactive
    /// objects. A caller must still run Frames() before reading looks, and must expect the boss
    /// itself in the list.
    /// </summary>
    private static List<EnemyController> Level(int strongestEnemy, int bossLevel)
    {
        var root = LevelBuilder.Build(new LevelTemplate
    {
        name = "boss_look",
        playerLevelMax = 200,
        track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 40], [0, 0, 80]], width = 3f },
        placements =
        [
            new PlacementTemplate { kind = "enemy", at = 0.3f, level = 2 },
            new PlacementTemplate { kind = "enemy", at = 0.6f, level = strongestEnemy },
        ],
        arena = new ArenaTemplate { bossLevel = bossLevel },
    });
        var all = new List<EnemyController>();
        root.GetComponentsInChildren(all, includeInactive: false);
        return all;
    }

    /// <summary>
    /// A local scale leaves out the scaling of the objects above it, so for a character under
    /// TargetBossManager the body scale is multiplied in by hand; without that the boss would
    /// measure too short.
    /// </summary>
    private static float Height(CharacterControllerBase c) => c.characterContainer!.localScale.Y * (c.GetComponentInParent<TargetBossManager>() != null ? BossTemplate.bodyScale : 1f);

    [Theory]
    [InlineData(5, 3)]      // a weak boss after weak enemies
    [InlineData(55, 8)]     // a low boss level after a very strong enemy
    [InlineData(10, 150)]   // a strong boss far past the size range
    public void The_boss_stands_taller_than_every_enemy_of_its_level(int strongestEnemy, int bossLevel)
    {
        var all = Level(strongestEnemy, bossLevel);
        Frames();
        var boss = TargetBossManager.instance!.GetComponentInChildren<EnemyController>()!;
        // Being merely taller is not enough: against an enemy of height 1.5 the boss must measure
        // more than 1.8.
        foreach (var enemy in all)
            if (enemy != boss) Assert.True(Height(boss) > Height(enemy) * 1.2f, $"boss {Height(boss)} against enemy level {enemy.characterLevel} {Height(enemy)}");
    }

    [Theory]
    // authored entry, entries, the runner's band -> entry worn
    [InlineData(3, 7, 0, 3)]
    [InlineData(3, 7, 3, 4)]     // the runner reached the boss's entry: the next one
    [InlineData(6, 7, 6, 0)]     // ... past the last, the first
    [InlineData(9, 7, 2, 6)]     // an entry past the table keeps the last
    [InlineData(0, 1, 0, 0)]     // a single entry cannot be avoided
    public void The_boss_never_wears_the_runners_band(int bossColor, int entries, int playerBand, int worn) =>
        Assert.Equal(worn, BossColorsSetup.ColorIndex(bossColor, entries, playerBand));

    [Fact]
    public void Every_boss_look_wears_its_own_props_and_a_large_boss_label()
    {
        Level(5, 10);
        Frames();
        var container = TargetBossManager.instance!.bossesContainer!;
        // The loop below takes children 0 to 2 by index, so fewer than three looks must fail here
        // first; further children would go unchecked.
        Assert.True(container.childCount >= 3);
        string[] props = ["Crown", "Helmet", "Shades"];
        for (int i = 0; i < 3; i++)
        {
            var look = container.GetChild(i);
            Assert.NotNull(Find(look, props[i]));
            for (int j = 0; j < 3; j++) if (j != i) Assert.Null(Find(look, props[j]));
            // Passing true includes inactive objects, so a look that is switched off has its label
            // checked as well.
            var label = look.GetComponentInChildren<EnemyController>(true)!.levelText!.transform;
            Assert.Equal(BossTemplate.labelScale, label.localScale.X, 3);
            Assert.Equal("BOSS", Find(label, "BossTag")!.GetComponent<TextMesh>()!.text);
        }
    }

    [Fact]
    public void An_enemy_shows_the_body_of_its_band_and_builds_no_other()
    {
        // Replaced before the level is built, so the characters choose their bodies from these
        // ranges: level 2 falls in the first, index 0, and level 40 in the fourth, index 3.
        design.colorSetups = Bands((0, 4), (5, 14), (15, 29), (30, 1000));
        var all = Level(40, 10);
        Frames();
        foreach (var enemy in all)
        {
            var setup = enemy.GetComponent<EnemiesMeshSetup>();
            if (setup == null) continue;
            int band = CharacterMeshSetup.GetMeshIndexByLevel(enemy.characterLevel);
            // A band past the end of the table falls back to the last body: band 3 with three
            // meshes expects index 2. A null slot counts as not shown, so a body that was never
            // built passes wherever none is expected.
            for (int i = 0; i < setup.meshes.Length; i++)
                Assert.Equal(i == Math.Min(band, setup.meshes.Length - 1), setup.meshes[i] != null && setup.meshes[i].activeSelf);
        }
    }

    /// <summary>
    /// Searches depth first below the node, which is not itself compared, and walks the transforms
    /// directly, so inactive children are found too. Null means no match.
    /// </summary>
    private static Transform? Find(Transform node, string name)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
