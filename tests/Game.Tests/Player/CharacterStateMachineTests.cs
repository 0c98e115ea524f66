/*
 * Exercises the state machine that players and enemies hold in fsm: which hand punches, how
 * surprise repeats, how a beaten character turns into loose bodies, and how the boss fight uses
 * the animator layers. The tests build a straight level, then a character, and let a frame pass
 * before they act. Actions go in through the controllers, game events or fsm itself, and results
 * are read back from the animator, the rigidbodies and the time scale. Triggers and launch
 * velocities are read straight after the call, since a following frame can change them.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Player;

public sealed class CharacterStateMachineTests : PlayerTest
{
    private PlayerController Player()
    {
        StraightLevel();
        var player = NewPlayer();
        Frames();
        return player;
    }

    /// <summary>
    /// Left is looked at first, so a left trigger still set from an earlier punch would read as L
    /// and spoil an expected R. A dash means neither is set.
    /// </summary>
    private static string Trigger(Animator animator) =>
        animator.GetBool("attackLeft") ? "L" : animator.GetBool("attackRight") ? "R" : "-";

    /// <summary>
    /// Right of the centre (0.5) the left hand keeps punching, and left of it (-0.5) the right hand
    /// does. An offset of 0.2 still counts as the middle, where the hands take turns starting with
    /// the right.
    /// </summary>
    [Theory]
    [InlineData(0f, "RLRL")]
    [InlineData(0.5f, "LLLL")]
    [InlineData(-0.5f, "RRRR")]
    [InlineData(0.2f, "RLRL")]
    public void The_player_punches_toward_the_centre_and_alternates_hands_in_the_middle(float offset, string hands)
    {
        var player = Player();
        var fsm = player.fsm!;
        player.playerMovement.splineFollower.offset = new Vector2(offset, 0f);
        var thrown = "";
        for (int i = 0; i < hands.Length; i++)
        {
            player.MakeAttackAnimation();
            thrown += Trigger(fsm.animator!);
            // The controller has to agree on the hand, because the side a beaten enemy is thrown
            // to depends on playerPunch.
            Assert.Equal(fsm.punch, player.playerPunch);
            Assert.Equal(CharacterState.attack, fsm.currentState);
            Frames();
        }
        Assert.Equal(hands, thrown);
    }

    [Fact]
    public void No_attack_animation_starts_in_fever_mode()
    {
        var player = Player();
        var animator = player.fsm!.animator!;
        GameEvents.OnFeverMode.Invoke(true);
        Assert.True(animator.GetBool(HumanoidRig.feverMode));
        player.MakeAttackAnimation();
        Assert.Equal("-", Trigger(animator));
        GameEvents.OnFeverMode.Invoke(false);
        player.MakeAttackAnimation();
        // A refused punch takes no turn: had the one in fever counted, the alternation that starts
        // with R would give L here.
        Assert.Equal("R", Trigger(animator));
    }

    [Fact]
    public void Surprise_twice_in_a_row_plays_once_and_leaves_the_last_state_surprised()
    {
        var fsm = Player().fsm!;
        fsm.SetState(CharacterState.run);
        Frames();
        fsm.SetState(CharacterState.idleSurprised);
        Assert.Equal(CharacterState.run, fsm.lastState);
        Frames();
        // The frame has used up the trigger, so a true after the next call could come from that
        // call alone.
        Assert.False(fsm.animator!.GetBool("idleSurprised"));
        fsm.SetState(CharacterState.idleSurprised);
        Assert.False(fsm.animator.GetBool("idleSurprised"));
        // Setting the same state again still moves currentState into lastState, though the
        // animation is not triggered a second time.
        Assert.Equal(CharacterState.idleSurprised, fsm.lastState);
        Assert.Equal(CharacterState.idleSurprised, fsm.currentState);
        Assert.Equal(0f, fsm.animator.GetLayerWeight(HumanoidRig.upperBodyLayer));
        Assert.Equal("IdleSurprised", fsm.animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Theory]
    [InlineData(CharacterPunch.left, false)]
    [InlineData(CharacterPunch.right, false)]
    [InlineData(CharacterPunch.left, true)]
    public void A_beaten_enemy_is_thrown_away_from_the_punch_and_removed_three_seconds_later(CharacterPunch hand, bool fever)
    {
        var player = Player();
        player.characterLevel = 20;
        player.playerPunch = hand;
        player.isFeverMode = fever;
        var enemy = NewEnemy(5, new Vector3(0f, 0f, 10f));
        Frames();
        var pelvis = enemy.fsm!.spine!;

        enemy.HandleAttack(20, fever, "");
        Assert.Equal(CharacterState.die, enemy.GetCurrentFsmState());
        Assert.False(enemy.fsm.animator!.enabled);
        Assert.False(enemy.levelText!.transform.parent!.gameObject.activeSelf);
        // Impulse m * (r, 1, 1) on each body: the enemy faces the player, so "back" is down the track.
        float force = fever ? design.enemyDeathForceMinMax.Y : GameDesign.Instance!.GetEnemyDeathForce(20);
        // A left punch throws the body to +X and a right one to -X. An impulse changes velocity by
        // impulse over mass, so a force of 10 on a mass of 2 would give (1.25, 5, 5) for a left
        // punch.
        float r = hand == CharacterPunch.left ? 0.25f : -0.25f;
        var expected = force * new Vector3(r, 1f, 1f) / pelvis.mass;
        // Compared before a frame runs, while gravity and contacts have not yet altered the
        // velocity.
        Assert.True(Vector3.Distance(expected, pelvis.velocity) < 0.01f, $"expected {expected}, got {pelvis.velocity}");

        var start = pelvis.position;
        Seconds(0.5f);
        Assert.Equal(MathF.Sign(r), MathF.Sign(pelvis.position.X - start.X));
        Assert.True(pelvis.position.Z > start.Z);
        // This reaches 0.5 + 2.45 = 2.95 s after the hit, when the enemy must still exist; 0.1 s
        // more passes the three seconds.
        Seconds(2.45f);
        Assert.True(EngineObject.Alive(enemy));
        Seconds(0.1f);
        Assert.False(EngineObject.Alive(enemy));
    }

    [Fact]
    public void A_dead_body_comes_to_rest_on_the_ground_in_one_piece()
    {
        var player = Player();
        player.HandleAttack(99, false, "enemy0");
        Seconds(4f);
        var head = player.fsm!.animator!.GetBoneTransform(HumanoidRig.head)!;
        var hips = player.pelvis!;
        // The top of the ground is at height 0, so hips between 0 and 0.6 lie on it. The
        // head-to-hips range below fails if the joints let the body stretch or collapse.
        Assert.InRange(hips.position.Y, 0f, 0.6f);
        Assert.InRange(Vector3.Distance(head.position, hips.position), 0.4f, 1.1f);
        foreach (var rb in GatherBodies(player.gameObject))
        {
            Assert.False(rb.isKinematic);
            Assert.True(rb.velocity.Length() < 0.2f, $"{rb.name} still moving at {rb.velocity}");
        }
    }

    private static List<Rigidbody> GatherBodies(GameObject go)
    {
        var bodies = new List<Rigidbody>();
        go.GetComponentsInChildren(bodies);
        return bodies;
    }

    [Fact]
    public void A_bigger_character_dies_with_bodies_of_its_size()
    {
        var player = Player();
        player.HandlePickup(59, "gate");
        Assert.Equal(2.4f, player.characterContainer!.localScale.X, 3);
        player.HandleAttack(99, false, "enemy0");
        var headBody = player.fsm!.animator!.GetBoneTransform(HumanoidRig.head)!.GetComponent<SphereCollider>()!;
        // The head sphere must grow with the container: 0.34 * 2.4 = 0.816. Half the width of a
        // sphere's bounds is its radius.
        Assert.Equal(0.34f * 2.4f, headBody.bounds.size.X / 2f, 2);
        Seconds(3f);
        Assert.InRange(player.pelvis!.position.Y, 0.3f, 1.5f);
    }

    [Fact]
    public void The_boss_fight_layers_and_the_fight_speed()
    {
        var fsm = Player().fsm!;
        var animator = fsm.animator!;
        SyncAnimator.SetAnimatorFixedSpeed(2.5f);
        fsm.FinalFightAttack();
        Assert.Equal((2.5f, 0f, 1f), (animator.speed, animator.GetLayerWeight(1), animator.GetLayerWeight(3)));
        fsm.ResetBossFightLayer();
        Assert.Equal((1f, 0f), (animator.GetLayerWeight(1), animator.GetLayerWeight(3)));
        fsm.PauseAnimator();
        Assert.Equal(0f, animator.speed);
        fsm.ResumeAnimator();
        // Resuming sets the speed to 1, not back to the 2.5 in force before the pause.
        Assert.Equal(1f, animator.speed);

        // The stuns take turns, and stunIndex is read once the stun has begun: the first leaves 1
        // with StunOne playing, the second wraps to 0 with StunTwo.
        foreach (var (index, state) in new[] { (1, "StunOne"), (0, "StunTwo") })
        {
            fsm.FinalFightStun();
            Assert.Equal(1f, animator.GetLayerWeight(2));
            Seconds(0.25f);
            Assert.Equal(index, fsm.stunIndex);
            Assert.Equal(state, animator.GetCurrentAnimatorStateInfo(2).name);
        }
    }

    [Fact]
    public void The_beaten_boss_flies_through_each_wall_centre_and_rests_beyond_the_last_one()
    {
        design.bossDieSpeed = new Vector2(12f, 30f);
        design.lastWallSlowmoDistanceActivation = 4f;
        design.lastWallSlowmoDuration = 0.3f;
        design.lastWallSlowmoDeactivationSmoothTime = 0.2f;
        StraightLevel();
        var boss = NewEnemy(10, new Vector3(0f, 0f, 5f));
        var walls = new GameObject("Walls").transform;
        for (int i = 0; i < 5; i++)
        {
            var wall = new GameObject($"Wall {i}").transform;
            wall.SetParent(walls, false);
            // The walls stand at z 10, 14, 18, 22 and 26. The index 2 passed to DieWithSpeed makes
            // the one at 18 the last to be flown through, so three distances are tracked.
            wall.position = new Vector3(0f, 0f, 10f + 4f * i);
            var centre = new GameObject("centerPlaceholder").transform;
            centre.SetParent(wall, false);
            centre.localPosition = new Vector3(0f, 3f, 0f);
        }
        Frames();
        var spine = boss.fsm!.spine!;
        var closest = new float[3];
        Array.Fill(closest, float.MaxValue);
        int slowmos = 0;
        bool slowed = false;
        Vector3? stoppedAt = null;
        for (int frame = 0; frame < 600; frame++)
        {
            if (frame == 0) boss.fsm.DieWithSpeed(walls, 2, null);
            Frames();
            for (int i = 0; i < 3; i++) closest[i] = MathF.Min(closest[i], Vector3.Distance(spine.position, walls.GetChild(i).GetChild(0).position));
            // Counts entries into slow motion, not slow frames: slowed remembers the previous
            // frame, so one long slow stretch adds 1.
            if (Time.timeScale < 1f && !slowed) slowmos++;
            slowed = Time.timeScale < 1f;
            // Constraints back at None mark the end of the flight. The launch frame is passed over
            // so that a body not yet constrained is not taken for a stopped one.
            if (frame > 0 && stoppedAt == null && spine.constraints == RigidbodyConstraints.None) stoppedAt = spine.position;
        }
        // Distances are sampled once a frame, so the nearest sample can miss the true closest
        // point; the tolerance leaves room for that.
        foreach (var d in closest) Assert.True(d <= 0.55f, $"missed a wall centre by {d}");
        // Halfway between walls 2 and 3, two below their centres.
        var rest = new Vector3(0f, 1f, 20f);
        Assert.NotNull(stoppedAt);
        Assert.True(Vector3.Distance(rest, stoppedAt.Value) <= 1.01f, $"stopped at {stoppedAt}");
        Assert.Equal(1, slowmos);
        // Slow motion has to give back the time scale and the physics step alike.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime);
    }
}
