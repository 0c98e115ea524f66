/*
 * Checks enemies against a running player: their level and label, who wins a collision, how a
 * beaten body lands, and when its parts are held still. Design and save values are set first, then
 * the level and characters are built, a frame passes, and StartRun sends the player down the road.
 * A lost fight is reported through OnPlayerDefeated with the enemy's mechanic id. The last test
 * needs no character and hands plain bodies to RagdollRest.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Player;

public sealed class EnemyTests : PlayerTest
{
    /// <summary>
    /// With an upgrade of 1 and a tier of 2, a placed level of 10 becomes 30. Both values are set
    /// before the enemy is built, because its level and text are checked before a frame has run.
    /// </summary>
    [Fact]
    public void An_enemy_level_is_scaled_by_the_starting_level_bonus_and_shown_over_its_head()
    {
        design.playerLevelUpgrade = 1;
        save.playerData.playerStartLevelTier = 2;
        StraightLevel();
        NewCamera();
        var enemy = NewEnemy(10, new Vector3(0f, 0f, 10f));
        Assert.Equal(30, enemy.characterLevel);
        Assert.Equal("Lv.30", enemy.levelText!.text);
        Assert.Equal("enemy0", enemy.GetMechanicId());
        Frames(2);
        var frame = enemy.GetComponentInChildren<EnemyLevelFrameController>()!;
        Assert.True(frame.isActive);
        var head = enemy.fsm!.animator!.GetBoneTransform(HumanoidRig.head)!;
        Assert.True(frame.transform.position.Y > head.position.Y + 0.5f);
        Assert.True(frame.textMesh.sortingOrder > 0);
        // The background sits one sorting step under the text, so the number is drawn over it.
        Assert.Equal(frame.textMesh.sortingOrder - 1, frame.backGround.sortingOrder);
    }

    /// <summary>
    /// The placed 10 fights as 30 here. A player at 30 wins the tie and absorbs it, 30 + 30 = 60;
    /// at 29 the fight is lost and the level stays. In fever even 5 wins and ends at 5 + 30 = 35.
    /// </summary>
    [Theory]
    [InlineData(30, false, true, 60)]
    [InlineData(29, false, false, 29)]
    [InlineData(5, true, true, 35)]
    public void Running_into_an_enemy_is_a_fight_both_sides_agree_on(int playerLevel, bool fever, bool wins, int after)
    {
        design.playerZSpeed = 10f;
        design.playerLevelUpgrade = 1;
        save.playerData.playerStartLevelTier = 2;
        StraightLevel();
        var enemy = NewEnemy(10, new Vector3(0f, 0f, 12f));
        var player = NewPlayer();
        string? defeatedBy = null;
        GameEvents.OnPlayerDefeated.Add(this, (revive, id) => defeatedBy = id);
        Frames();
        // Set after the first frame, so that start-up code run in that frame cannot replace the
        // values.
        player.characterLevel = playerLevel;
        player.isFeverMode = fever;
        StartRun();
        // At 10 units per second the enemy at z 12 is at most about 1.2 s away, so the fight has
        // been decided when this wait ends.
        Seconds(1.5f);

        Assert.Equal(after, player.characterLevel);
        Assert.Equal(wins, enemy.GetCurrentFsmState() == CharacterState.die);
        Assert.Equal(wins ? null : "enemy0", defeatedBy);
        Assert.Equal(wins ? CharacterState.attack : CharacterState.die, player.GetCurrentFsmState());
        Assert.Equal(wins, player.playerMovement.splineFollower.follow);
    }

    [Fact]
    public void The_player_label_hangs_over_its_head_on_the_start_screen_and_under_it_while_running()
    {
        StraightLevel();
        var camera = NewCamera();
        var player = NewPlayer();
        Frames(3);
        var frame = player.GetComponentInChildren<PlayerLevelFrameController>()!;
        Assert.True(frame.isActive);
        Assert.Equal(frame.menuScaleFactor, frame.transform.localScale.X);
        Assert.True(frame.transform.position.Y > 2f);
        Assert.Equal(player.transform.position.X, frame.transform.position.X, 4);

        StartRun();
        Frames();
        Assert.True(frame.isGameplay);
        Assert.Equal(frame.bottomPosPlaceholder.position, frame.transform.position);
        float depth = Vector3.Dot(frame.bottomPosPlaceholder.position - camera.cam.position, camera.cam.forward);
        // The scale grows with the depth along the camera's view, which cancels perspective and
        // keeps the label one size on screen: twice as deep, twice the scale.
        Assert.Equal(frame.gameplayScaleFactor * MathF.Abs(depth), frame.transform.localScale.X, 3);
        Assert.Equal(camera.cam.eulerAngles.X, frame.textMesh.transform.eulerAngles.X, 1);
    }

    [Fact]
    public void In_a_built_level_a_beaten_enemy_lands_on_the_road_and_the_checkpoint_knows_its_level()
    {
        design.playerZSpeed = 10f;
        var template = new LevelTemplate
        {
            name = "test",
            playerLevelMax = 50,
            // A beaten body flies about 1.8 m sideways: on a narrower road it can roll off the edge.
            track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 40], [10, 0, 80]], width = 4f },
            placements =
            [
                new PlacementTemplate { kind = "enemy", at = 0.1f, level = 1, id = "first" },
                new PlacementTemplate { kind = "enemy", at = 0.6f, x = 0.8f, level = 40, id = "strong" },
            ],
            checkpoint = new CheckpointTemplate { at = 0.5f, nextEnemy = "strong" },
            arena = new ArenaTemplate { bossLevel = 10 },
        };
        LevelBuilder.Build(template);
        var player = NewPlayer();
        Frames();
        // The revive level comes from the enemy named in nextEnemy, and is already known before
        // the run starts.
        Assert.Equal(40, CheckPointManager.instance!.GetReviveLevel());
        StartRun();
        // About 12 units at 10 per second, enough to reach the first enemy. Beating its level 1
        // takes the player from 1 to 2.
        Seconds(1.2f);
        var first = LevelSetup.instance!.transform.Find("first")!.GetComponent<EnemyController>()!;
        Assert.Equal(CharacterState.die, first.GetCurrentFsmState());
        Assert.Equal(2, player.characterLevel);
        var pelvis = first.fsm!.spine!;
        float lowest = float.MaxValue;
        bool rested = false;
        for (int frame = 0; frame < 100; frame++)
        {
            Frames();
            // Keeps the deepest point of the whole fall, so a body that sinks into the road and is
            // pushed out again is still noticed.
            lowest = MathF.Min(lowest, pelvis.position.Y);
            // Stays true once set, so one slow frame is enough, but the height limits shut out a
            // body that is slow under the road or high above it.
            rested |= pelvis.velocity.Length() < 0.3f && pelvis.position.Y is > 0f and < 1f;
        }
        Assert.True(rested, $"still moving at {pelvis.position}, {pelvis.velocity}");
        Assert.True(lowest > -0.2f, $"sank to {lowest}");
    }

    [Fact]
    public void A_beaten_enemy_thrown_behind_the_camera_is_held_at_once_even_in_the_air()
    {
        design.playerZSpeed = 10f;
        StraightLevel(width: 30f);
        var enemy = NewEnemy(1, new Vector3(0f, 0f, 12f));
        var player = NewPlayer();
        // Looking on down the road from well past where the body lands.
        var eye = new GameObject("Eye");
        eye.transform.position = new Vector3(0f, 2f, 60f);
        // A bare camera without the rig does not follow the player, so the enemy stays behind the
        // view throughout.
        eye.AddComponent<Engine.Camera>();
        Frames();
        player.characterLevel = 2;
        StartRun();
        FramesUntil(enemy.IsBeaten, 200, "the enemy is beaten");
        var bones = new List<Rigidbody>();
        enemy.fsm!.characterMeshContainer!.gameObject.GetComponentsInChildren(bones);
        // The body must be loose first; otherwise the wait below would end at once and prove
        // nothing.
        Assert.All(bones, b => Assert.False(b.isKinematic));

        FramesUntil(() => bones.TrueForAll(b => b.isKinematic), 3, "the body is held");
        var held = enemy.fsm.spine!.transform.position;
        Assert.True(held.Y > 0.5f, $"held where it flew, at {held}");
        Frames(10);
        Assert.Equal(held, enemy.fsm.spine.transform.position);
    }

    [Fact]
    public void A_body_in_view_is_held_only_once_it_has_lain_still_for_a_moment()
    {
        StraightLevel(width: 30f);
        NewCamera();
        var owner = new GameObject("Beaten");
        // Added disabled and not enabled by the test, so Watch has to set it going. It must be
        // disabled again once the parts are held.
        var rest = owner.AddComponent<RagdollRest>(r => r.enabled = false);
        var parts = new List<Rigidbody>();
        for (int i = 0; i < 2; i++)
        {
            var part = new GameObject("Part") { layer = Layers.Ragdoll };
            part.transform.position = new Vector3(i * 0.6f, 1.5f, 5f);
            part.AddComponent<BoxCollider>(b => b.size = new Vector3(0.4f, 0.2f, 0.4f));
            parts.Add(part.AddComponent<Rigidbody>());
        }
        Frames();
        rest.Watch(parts);

        int frames = FramesUntil(() => parts[0].isKinematic, 150, "the parts are held once they lie still");
        // The parts fall 1.4 to lie at height 0.1. Under a gravity of 9.81 that takes about 0.53
        // s, or 32 frames at 60 a second, so a hold within 30 frames would have caught them in the
        // air.
        Assert.True(frames > 30, $"held after {frames} frames: before the fall and the pause after it");
        // The wait watched the first part alone; the second has to be held by the same frame.
        Assert.All(parts, p => Assert.True(p.isKinematic && p.position.Y < 0.2f, $"held at {p.position}"));
        Assert.False(rest.enabled);
    }
}
