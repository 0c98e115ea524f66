using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Player;

namespace BrawlerRun.Game.Tests.Finale;

/// <summary>
/// A short straight level with its boss arena, the finale's pools and manager, and the player
/// standing at the start. <see cref="Arrive"/> puts the player at the arena's entrance.
/// </summary>
public abstract class FinaleTest : PlayerTest
{
    protected const int bossLevel = 10, levelMax = 30;

    protected readonly List<(bool revive, string id)> defeats = new();
    protected readonly List<(int level, string id, bool revive, bool bossFight)> failures = new();
    protected readonly List<(FinalGameType type, float m)> bossDefeats = new();
    protected FinalGameManager finale = null!;
    protected PlayerController player = null!;
    protected TargetBossManager boss = null!;

    protected FinaleTest()
    {
        design.bossHp = 100;
        design.bossHpIncrement = 0;
        design.numberOfTapsBestPerforming = 10;
        design.numberOfTapsWorstPerforming = 20;
        design.minMultiplierToReach = 3;
        design.wallMultiplierSteps = 0.5f;
        design.bossFightInputIterator = 3;
        GameEvents.OnPlayerDefeated.Add(this, (revive, id) => defeats.Add((revive, id)));
        GameEvents.OnLevelFailed.Add(this, (level, id, revive, bossFight) => failures.Add((level, id, revive, bossFight)));
        GameEvents.OnBossDefeated.Add(this, (type, m) => bossDefeats.Add((type, m)));
    }

    /// <summary>The scene up to the player at the start; the current level decides the finale's form.</summary>
    /// <param name="pooled">Copies in each finale pool; the game's own pools never need to grow.</param>
    protected void Build(int currentLevel = 1, int playerLevel = bossLevel, int pooled = 4)
    {
        save.playerData.currentLevel = currentLevel;
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>(p => p.pools =
        [
            new ObjectPooler.Pool { poolType = ObjectPooler.PoolType.finalWall, objectTemplate = TargetWallTemplate.prefab, amountToPool = pooled },
            new ObjectPooler.Pool { poolType = ObjectPooler.PoolType.multipliers, objectTemplate = MultiplierTileTemplate.prefab, amountToPool = pooled },
        ]);
        finale = new GameObject("FinalGameManager").AddComponent<FinalGameManager>(f =>
        {
            f.lastMovementAnimation = 0.5f;
            f.attackSpeed = 1f;
            f.timerLength = 4f;
            f.finalPunchSlowMotionDuration = 0.6f;
            f.finalPunchSlowMotionAmount = 0.25f;
        });
        LevelBuilder.Build(new LevelTemplate
        {
            name = "finale",
            playerLevelMax = levelMax,
            track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 30], [0, 0, 60]], width = 3f },
            arena = new ArenaTemplate { bossLevel = bossLevel },
        });
        player = NewPlayer();
        Frames();
        player.characterLevel = playerLevel;
        boss = TargetBossManager.instance!;
    }

    /// <summary>The player at the end of the track, inside the arena's trigger; the finale starts.</summary>
    protected void Arrive()
    {
        player.playerMovement.splineFollower.SetPercent(1.0);
        Frames(2);
    }

    /// <summary>Arrived and moved into position (the move takes half a second).</summary>
    protected void ArriveAndStand()
    {
        Arrive();
        Seconds(0.6f);
    }

    protected void Tap()
    {
        Pointer(270, 500, true);
        Pointer(270, 500, false);
    }
}
