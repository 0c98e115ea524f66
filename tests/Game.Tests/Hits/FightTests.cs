/*
 * Tests what happens when the player's two boxes, the long reach and the short fist, meet walls,
 * enemies and hazards. Most tests stand the player still and put a target at a distance that picks
 * the box to be touched, then step a few frames so the contact is handled. The reach only starts a
 * punch; the fist settles the fight, changing levels, states and mission counts. The hazard test
 * runs the player instead.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hits;

/// <summary>
/// The player's reach sits 0.6 to 2.3 m in front of it, the fist 0.3 to 0.8 m: a thing
/// standing 0.1 m ahead touches only the fist, one 1.8 m ahead only the reach.
/// </summary>
public sealed class FightTests : HitsTest
{
    [Theory]
    [InlineData("wall", false, true)]
    [InlineData("wall", true, true)]
    [InlineData("enemy", false, false)]
    [InlineData("enemy", true, true)]
    public void The_fist_lands_on_a_wall_in_any_state_and_on_an_enemy_only_while_punching(string target, bool punching, bool lands)
    {
        CountMissions();
        var player = StandingPlayer();
        // The punch starts before the target exists, so the fist is already punching at first
        // contact. At 0.1 m the reach cannot touch the enemy and start a punch of its own, which
        // keeps the non-punching row valid.
        if (punching) player.MakeAttackAnimation();
        var wall = target == "wall" ? NewWall(new Vector3(0f, 0f, 0.1f)) : null;
        var enemy = target == "enemy" ? NewEnemy(1, new Vector3(0f, 0f, 0.1f)) : null;
        Frames(3);

        if (wall != null)
        {
            Assert.Equal(lands, Broken(wall));
            Assert.Equal(1, player.characterLevel);
            Assert.Equal(lands ? 1 : 0, Missions(MissionId.breakWall));
        }
        else
        {
            Assert.Equal(lands, enemy!.GetCurrentFsmState() == CharacterState.die);
            // Beating the level 1 enemy adds its level, 1 + 1 = 2, while a broken wall adds
            // nothing.
            Assert.Equal(lands ? 2 : 1, player.characterLevel);
            Assert.Equal(lands ? 1 : 0, Missions(MissionId.beatEnemy));
        }
    }

    /// <summary>
    /// An equal enemy punches back, as a stronger one does; only an enemy below the player's level
    /// flinches.
    /// </summary>
    [Theory]
    [InlineData(1, 1, CharacterState.attack)]
    [InlineData(1, 4, CharacterState.attack)]
    [InlineData(5, 4, CharacterState.idleSurprised)]
    public void The_reach_makes_the_player_punch_and_the_enemy_punch_back_or_flinch(int playerLevel, int enemyLevel, CharacterState reaction)
    {
        var player = StandingPlayer();
        player.characterLevel = playerLevel;
        var enemy = NewEnemy(enemyLevel, new Vector3(0f, 0f, 1.8f));
        Frames(3);

        Assert.Equal(CharacterState.attack, player.GetCurrentFsmState());
        Assert.Equal(reaction, enemy.GetCurrentFsmState());
        // The reach alone settles nothing, so the level must not have moved yet.
        Assert.Equal(playerLevel, player.characterLevel);
        // Only the weaker enemy shows its fear.
        var face = enemy.GetComponentInChildren<FacialExpressionManager>()!;
        Assert.Equal(reaction == CharacterState.idleSurprised, face.fear!.activeSelf || face.cry!.activeSelf);
    }

    [Fact]
    public void Both_fever_fists_landing_in_one_step_are_one_fight()
    {
        var player = StandingPlayer();
        player.HandleFeverMode(true);
        // The event switches on the extra fever boxes, as the test below shows, so that a second
        // fist is there to land.
        GameEvents.OnFeverMode.Invoke(true);
        player.MakeAttackAnimation();
        var enemy = NewEnemy(5, new Vector3(0f, 0f, 0.5f));
        Frames(3);

        Assert.Equal(CharacterState.die, enemy.GetCurrentFsmState());
        // One fight gives 1 + 5 = 6; counting both fists would give 11. The win over a level 5
        // enemy also comes from fever, since a level 1 player loses to it otherwise.
        Assert.Equal(6, player.characterLevel);
    }

    [Fact]
    public void The_boxes_widen_with_the_player_switch_off_when_it_is_beaten_and_show_their_fever_twins_only_in_fever()
    {
        var player = StandingPlayer();
        var reach = player.GetComponentInChildren<PlayerHitbox>()!;
        var fist = player.GetComponentInChildren<WeaponHitbox>()!;
        Assert.Equal("Weapon", fist.tag);
        Assert.False(reach.feverPlayerHitbox!.activeSelf);
        Assert.False(fist.feverWeaponHitbox!.activeSelf);

        player.HandlePickup(30, "gate");
        float width = player.characterContainer!.localScale.X;
        // Proves that the pickup really made the player grow, or the width checks below could pass
        // with everything still at 1.
        Assert.True(width > 1.5f);
        Assert.Equal(width, reach.transform.localScale.X);
        Assert.Equal(width, fist.transform.localScale.X);
        // Only the width follows the player; the height stays as built.
        Assert.Equal(1f, fist.transform.localScale.Y);

        GameEvents.OnFeverMode.Invoke(true);
        Assert.True(reach.feverPlayerHitbox.activeSelf);
        Assert.True(fist.feverWeaponHitbox.activeSelf);
        Assert.Equal(width, fist.feverWeaponHitbox.transform.localScale.X);
        GameEvents.OnFeverMode.Invoke(false);
        Assert.False(fist.feverWeaponHitbox.activeSelf);

        // Fever is on again before the defeat, so the extra boxes can only have gone off because
        // the player was beaten.
        GameEvents.OnFeverMode.Invoke(true);
        player.Die(true, "enemy0");
        Assert.False(reach.GetComponent<Collider>()!.enabled);
        Assert.False(fist.GetComponent<Collider>()!.enabled);
        Assert.False(reach.feverPlayerHitbox.activeSelf);
        Assert.False(fist.feverWeaponHitbox.activeSelf);
    }

    [Theory]
    [InlineData(false, "spike0")]
    [InlineData(true, null)]
    public void A_hazard_ends_the_run_with_its_own_name_except_in_fever(bool fever, string? failedBy)
    {
        design.playerZSpeed = 10f;
        StraightLevel();
        NewHazard(new Vector3(0f, 0f, 6f), 0);
        var player = NewPlayer();
        string? reported = null;
        // The variable is written only by this handler, so null at the end means that no failure
        // was reported.
        GameEvents.OnLevelFailed.Add(this, (level, id, revive, boss) => reported = id);
        Frames();
        player.isFeverMode = fever;
        StartRun();
        // At 10 m/s the spike 6 m ahead is met after about 0.6 seconds, which leaves time to see
        // whether the run goes on.
        Seconds(2.5f);

        Assert.Equal(failedBy, reported);
        Assert.Equal(fever, player.playerMovement.splineFollower.follow);
        Assert.Equal(fever ? CharacterState.run : CharacterState.die, player.GetCurrentFsmState());
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void After_a_fist_hit_the_enemy_box_is_off_for_a_second_and_stays_off_once_the_enemy_is_beaten(int enemyLevel, bool survives)
    {
        var player = StandingPlayer();
        player.MakeAttackAnimation();
        var enemy = NewEnemy(enemyLevel, new Vector3(0f, 0f, 0.1f));
        // Fetched before the hit, so the same collider is watched as it goes off and comes back.
        var box = enemy.GetComponentInChildren<EnemyHurtbox>()!.enemyCollider;
        Frames(3);
        Assert.False(box.enabled);
        Assert.Equal(survives, player.GetCurrentFsmState() == CharacterState.die);
        Assert.Equal(survives ? 1 : 2, player.characterLevel);

        // With the three frames above this makes about 0.95 seconds since the box was placed, just
        // short of the one second; the next step takes it to about 1.15.
        Seconds(0.9f);
        Assert.False(box.enabled);
        Seconds(0.2f);
        Assert.Equal(survives, box.enabled);
        // The box coming back must not start a second fight with the fist still in place.
        Assert.Equal(survives ? 1 : 2, player.characterLevel);
    }
}
