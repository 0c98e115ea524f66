/*
 * Follows running enemies through waiting, setting off, winning and losing, and checks how an
 * enemy's tier shapes its looks. The run tests build a 200 m road with enemies placed by fraction,
 * add a player, let a frame or more pass, and only then start the run, since the enemies wait for
 * it. They then step time until a state is reached and read the enemy's state, its spline follower
 * and the event hub. The last test needs no road and places one enemy directly.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hits;

public sealed class EnemyRunTests : HitsTest
{
    /// <summary>A straight 200 m road along +Z with the given placements, built as the level builder builds any level.</summary>
    private static GameObject Level(params PlacementTemplate[] placements) => LevelBuilder.Build(new LevelTemplate
    {
        name = "hits",
        playerLevelMax = 50,
        track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 100], [0, 0, 200]], width = 4f },
        placements = placements,
        arena = new ArenaTemplate { bossLevel = 10 },
    });

    /// <summary>
    /// The id names the object in the level, which is how Enemy finds it again; at is a fraction of
    /// the 200 m road, so 0.08 stands at 16 m.
    /// </summary>
    private static PlacementTemplate Runner(string id, float at, int level) =>
        new() { kind = "enemy", id = id, at = at, level = level, running = true };

    private static EnemyController Enemy(GameObject level, string id) => level.transform.Find(id)!.GetComponent<EnemyController>()!;

    [Fact]
    public void A_running_enemy_waits_for_the_start_sets_off_once_the_player_is_in_range_and_runs_at_it()
    {
        design.playerZSpeed = 10f;
        var level = Level(Runner("near", 0.08f, 1), Runner("far", 0.4f, 1));
        var player = NewPlayer();
        var near = Enemy(level, "near");
        var far = Enemy(level, "far");
        // A whole second passes without a start, to show that being in range is not enough to set
        // an enemy off.
        Seconds(1f);
        var nearStart = near.transform.position;
        Assert.Equal(16f, nearStart.Z, 1);
        Assert.Equal(CharacterState.idle, near.GetCurrentFsmState());
        Assert.False(near.enemyMover!.isMoving);

        StartRun();
        Frames(3);
        // The near enemy is 16 m from the player, inside the range of 17 to 18 m measured at the
        // end of this test, so it leaves as soon as the run starts.
        Assert.Equal(CharacterState.run, near.GetCurrentFsmState());
        Seconds(0.3f);
        Assert.True(near.transform.position.Z < nearStart.Z - 0.8f);
        Assert.Equal(0f, near.transform.position.X, 3);
        // Still facing the player as it runs.
        Assert.True(Vector3.Dot(near.transform.forward, -Vector3.UnitZ) > 0.99f);

        Assert.Equal(CharacterState.idle, far.GetCurrentFsmState());
        // By now the player has run for about 4.4 seconds, some 44 m at 10 m/s, which leaves about
        // 36 m to the enemy at 80 m.
        Seconds(4f);
        Assert.Equal(CharacterState.idle, far.GetCurrentFsmState());
        Assert.Equal(80f, far.transform.position.Z, 1);
        FramesUntil(() => far.GetCurrentFsmState() != CharacterState.idle, 60 * 10, "the far enemy should set off once the player is in range");
        // The player covers about 0.17 m in a frame, so the distance on the frame of setting off
        // is close to the true range.
        Assert.InRange(Vector3.Distance(player.transform.position, far.transform.position), 17f, 18f);
    }

    [Fact]
    public void A_running_enemy_that_beats_the_player_stops_where_it_is()
    {
        design.playerZSpeed = 10f;
        var level = Level(Runner("strong", 0.08f, 10));
        var player = NewPlayer();
        var strong = Enemy(level, "strong");
        Frames();
        StartRun();
        FramesUntil(() => player.GetCurrentFsmState() == CharacterState.die, 60 * 5, "the stronger enemy should beat the player");
        Frames();
        // The id reported for a defeat is numbered by kind and is not the placement id "strong".
        Assert.Equal("enemy0", strong.GetMechanicId());
        Assert.Equal(CharacterState.idle, strong.GetCurrentFsmState());
        Assert.False(strong.GetComponent<SplineFollower>()!.follow);
        var stopped = strong.transform.position;
        Seconds(1f);
        // Compared exactly, so even a slight drift along the road after the win would fail.
        Assert.Equal(stopped, strong.transform.position);
    }

    [Fact]
    public void A_beaten_enemy_stays_beaten_is_removed_three_seconds_later_and_leaves_no_handler_on_the_hub()
    {
        design.playerZSpeed = 10f;
        CountMissions();
        var level = Level(Runner("weak", 0.08f, 1));
        var player = NewPlayer();
        var weak = Enemy(level, "weak");
        // Kept now because the enemy is destroyed later, while the hub must still be searched for
        // this very object.
        var mover = weak.enemyMover!;
        Frames();
        StartRun();
        FramesUntil(() => weak.GetCurrentFsmState() == CharacterState.die, 60 * 5, "the player should beat the weaker enemy");
        Assert.Equal(1, Missions(MissionId.beatEnemy));
        // Both start at level 1 and the tie goes to the player, who gains the enemy's level: 1 + 1
        // = 2.
        Assert.Equal(2, player.characterLevel);
        Assert.False(weak.GetComponent<SplineFollower>()!.follow);
        // A player's defeat sends a running enemy back to idle, as the test above shows; one
        // already beaten must not be revived by it.
        player.Die(true, "spike0");
        Assert.Equal(CharacterState.die, weak.GetCurrentFsmState());

        // Checks at 2.9 and 3.1 seconds after the defeat bracket the three-second removal.
        Seconds(2.9f);
        Assert.True(EngineObject.Alive(weak));
        Seconds(0.2f);
        Assert.False(EngineObject.Alive(weak));
        var owners = new List<object>();
        foreach (var e in GameEventBase.All) e.CollectOwners(owners);
        Assert.DoesNotContain(mover, owners);
        // The cast needs owners that are components, so a handler added in this test with the test
        // itself as owner would fail here.
        Assert.All(owners, o => Assert.True(EngineObject.Alive((Component)o), $"{o} on the hub is destroyed"));
    }

    /// <summary>
    /// Only the last row tells tier from level: an authored 10 with upgrade tier 2 fights at 10 *
    /// (2 + 1) = 30 but keeps the colours and size of tier 10.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3)]
    [InlineData(20, 0, 20)]
    [InlineData(10, 2, 10)]
    public void An_enemy_wears_the_colours_of_its_tier_and_is_sized_by_it(int authored, int upgradeTier, int tier)
    {
        design.playerLevelUpgrade = 1;
        save.playerData.playerStartLevelTier = upgradeTier;
        var enemy = NewEnemy(authored, new Vector3(0f, 0f, 10f));
        var band = CharacterBuilder.ColoursForTier(tier);
        var gloves = new List<MeshRenderer>();
        enemy.GetComponentsInChildren(gloves);
        Assert.Contains(gloves, r => r.material is { name: "gloves" } m && m.color == band.glovesMainColor);
        float expected = CharacterControllerBase.RemapClamped(tier, enemy.levelMinMax.X, enemy.levelMinMax.Y, enemy.scaleMinMax.X, enemy.scaleMinMax.Y);
        Assert.Equal(expected, enemy.characterContainer!.localScale.X, 4);
        Assert.Equal(authored * (upgradeTier + 1), enemy.characterLevel);
    }
}
