/*
 * Reloads the game scene over and over while a broken wall is slowing time, looking for anything
 * left behind. BuildScene makes the scene and swaps in a small level with walls and enemies. Each
 * round hits a wall, checks that time is slow, reloads and expects normal time again. The handler
 * total after the first build is the baseline for the total after the last.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hits;

public sealed class HitsReloadTests : GameSceneTest
{
    /// <summary>
    /// One template serves the repeated builds, so building a level must leave it unchanged.
    /// </summary>
    private static readonly LevelTemplate level = new()
    {
        name = "hits_reload",
        playerLevelMax = 20,
        track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 60], [0, 0, 120]], width = 4f },
        placements =
        [
            new PlacementTemplate { kind = "wall", at = 0.1f, count = 2 },
            new PlacementTemplate { kind = "enemy", at = 0.2f, level = 1, running = true },
            new PlacementTemplate { kind = "enemy", at = 0.3f, level = 2 },
        ],
        arena = new ArenaTemplate { bossLevel = 10 },
    };

    /// <summary>The game scene as it is built for play, on the test level instead of a content one.</summary>
    private static void BuildScene()
    {
        GameSceneBuilder.Build();
        EngineObject.FindObjectOfType<LevelGenerator>()!.level = LevelBuilder.Build(level);
    }

    [Fact]
    public void Reloading_in_the_middle_of_a_wall_slow_motion_leaves_normal_time_and_only_live_handlers()
    {
        OpenScene(build: BuildScene);
        int handlersAfterFirst = GameEventBase.TotalHandlers();

        // Twenty rounds make a leak of one handler per reload show as a surplus of twenty.
        for (int i = 0; i < 20; i++)
        {
            // Looked up afresh in each round, because a reload replaces the wall of the round
            // before.
            var wall = EngineObject.FindObjectOfType<WallController>()!;
            var fist = new GameObject("Fist") { tag = "Weapon" };
            wall.GetHittedBy(fist.transform, "player");
            Frames();
            Assert.True(Time.timeScale < 1f);
            Reload();
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(0.02f, Time.fixedDeltaTime);
        }

        Assert.Equal(handlersAfterFirst, GameEventBase.TotalHandlers());
        var owners = new List<object>();
        foreach (var e in GameEventBase.All) e.CollectOwners(owners);
        // These two show that enemies and fists did register, so the check that follows covers
        // them and does not pass for lack of owners.
        Assert.Contains(owners, o => o is EnemyMover);
        Assert.Contains(owners, o => o is WeaponHitbox);
        Assert.All(owners, o => Assert.True(EngineObject.Alive((Component)o), $"{o} on the hub is destroyed"));
    }
}
