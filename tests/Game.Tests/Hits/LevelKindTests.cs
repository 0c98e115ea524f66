/*
 * Checks that walls and enemies written in a level file become the right objects, and that bad
 * ones are named. The first test writes a JSON fixture into the content folder, loads it by name,
 * builds the level and finds each placement by its id. The second skips the file and gives a
 * template with one bad placement straight to the checker, comparing the whole message.
 */
using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Design;
using Xunit;

namespace BrawlerRun.Game.Tests.Hits;

public sealed class LevelKindTests : HitsTest
{
    /// <summary>A small level with each way of placing walls and enemies, as a designer writes it.</summary>
    private const string fixture = """
    {
      "playerLevelMax": 20,
      "track": { "points": [[0, 0, 0], [0, 0, 60], [0, 0, 120]], "width": 4 },
      "pathways": [
        { "id": "p0", "side": "left", "kind": "curved", "from": 0.5, "to": 0.7, "distance": 4.2, "width": 2.4 }
      ],
      "placements": [
        { "kind": "wall", "id": "single", "at": 0.1, "x": -0.8 },
        { "kind": "wall", "id": "pair", "at": 0.2, "count": 2, "spacing": 1.8 },
        { "kind": "enemy", "id": "standing", "at": 0.3, "level": 2 },
        { "kind": "enemy", "id": "runner", "at": 0.4, "x": 0.5, "level": 3, "running": true },
        { "kind": "enemy", "id": "aside", "at": 0.6, "on": "p0", "level": 4, "running": true }
      ],
      "arena": { "bossLevel": 10 }
    }
    """;

    [Fact]
    public void Walls_and_standing_or_running_enemies_come_from_a_level_file()
    {
        // Made first, because the paths below are read from Resources.contentRoot.
        using var content = new ContentCopy();
        Directory.CreateDirectory(Path.Combine(Resources.contentRoot, LevelTemplateLoader.folder));
        File.WriteAllText(Path.Combine(Resources.contentRoot, LevelTemplateLoader.folder, "hits_fixture.json"), fixture);
        // Cleared before the load so that the file just written is read, and again after it so
        // that the fixture does not linger for later tests.
        LevelTemplateLoader.ClearCache();
        var level = LevelBuilder.Build(LevelTemplateLoader.Load("hits_fixture"));
        LevelTemplateLoader.ClearCache();
        Frames();

        var single = level.transform.Find("single")!;
        var block = Assert.Single(Blocks(single));
        // The road is 120 m long, so 0.1 lies at 12 m; x is the sideways offset. A wall without a
        // count is a single block.
        Assert.Equal(new Vector3(-0.8f, 0f, 12f), block.transform.position);
        var pair = Blocks(level.transform.Find("pair")!);
        Assert.Equal(2, pair.Count);
        // Two blocks 1.8 m apart are centred on the road, at -0.9 and 0.9, and the list holds the
        // left one first.
        Assert.Equal(-0.9f, pair[0].transform.position.X, 4);
        Assert.Equal(0.9f, pair[1].transform.position.X, 4);

        var standing = level.transform.Find("standing")!;
        // A standing enemy has no mover but can still be hit.
        Assert.Null(standing.GetComponent<EnemyMover>());
        Assert.NotNull(standing.GetComponentInChildren<EnemyHurtbox>());
        var runner = level.transform.Find("runner")!.GetComponent<EnemyMover>()!;
        Assert.True(runner.isMovable);
        // The x of the placement becomes the follower's offset from the spline, so the runner
        // keeps its lane.
        Assert.Equal(0.5f, runner.follower!.offset.X);
        Assert.Same(level.transform.Find("MainTrack")!.GetComponent<SplineComputer>(), runner.follower.spline);
        var aside = level.transform.Find("aside")!.GetComponent<EnemyMover>()!;
        // "on" chooses the spline to follow, and 0.6 is kept as the percent on that pathway, not
        // rescaled to its 0.5 to 0.7 stretch.
        Assert.Same(level.transform.Find("Pathway p0")!.GetComponent<SplineComputer>(), aside.follower!.spline);
        Assert.Equal(0.6, aside.follower.percent, 4);
    }

    private static List<WallController> Blocks(Transform placement)
    {
        var blocks = new List<WallController>();
        placement.GetComponentsInChildren(blocks);
        return blocks;
    }

    /// <summary>
    /// Null stands for a field the designer left out, which differs from a zero: an enemy without a
    /// level "needs 'level'", while level 0 is told the minimum. Wall rows set one bad value and
    /// leave the other out, so the message can only come from that value.
    /// </summary>
    [Theory]
    [InlineData("wall", null, 0, null, "a wall needs a count of at least 1 and a spacing above 0")]
    [InlineData("wall", null, null, 0f, "a wall needs a count of at least 1 and a spacing above 0")]
    [InlineData("enemy", null, null, null, "needs 'level'")]
    [InlineData("enemy", 0, null, null, "level must be at least 1")]
    public void A_bad_wall_or_enemy_in_a_level_file_is_named(string kind, int? level, int? count, float? spacing, string fault)
    {
        var template = new LevelTemplate
        {
            name = "bad",
            playerLevelMax = 10,
            track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 50]], width = 4f },
            placements = [new PlacementTemplate { kind = kind, at = 0.5f, level = level, count = count, spacing = spacing, running = kind == "enemy" }],
            arena = new ArenaTemplate { bossLevel = 10 },
        };
        // The message is compared whole, so the rest of the template has to be valid or another
        // fault could be reported instead.
        Assert.Equal($"placements[0] ({kind}): {fault}", LevelTemplateCheck.Check(template));
    }
}
