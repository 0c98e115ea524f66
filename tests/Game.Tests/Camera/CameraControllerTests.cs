/*
 * Sends the camera rig game events and pit stop calls, lets frames or seconds pass, and compares
 * where it ends with placeholder or computed poses. The constructor makes the straight level, then
 * the player, then the rig, and runs five frames, so each test begins on the menu pose before the
 * first tap. Two things are checked apart: the rig's own transform, which follows and turns, and
 * the local pose of its camera, which blends between placeholders. Waits are chosen to fall inside
 * or just past a blend, so changing a duration in the rig can break them.
 */
using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Player;
using Xunit;

namespace BrawlerRun.Game.Tests.Camera;

/// <summary>The rig on a brawler standing on a straight road, with the pose blends run to their ends.</summary>
public sealed class CameraControllerTests : PlayerTest
{
    private readonly PlayerController player;
    private readonly CameraController rig;

    public CameraControllerTests()
    {
        StraightLevel();
        player = NewPlayer();
        rig = NewCamera();
        Frames(5);
    }

    private Transform cam => rig.cam;

    /// <summary>
    /// Compares without tolerance, so it holds only when a blend has landed exactly on its end pose
    /// or has not begun. Tests that compute the expected pose use a small distance and angle
    /// instead.
    /// </summary>
    private static void SamePose(Transform expected, Transform actual)
    {
        Assert.Equal(expected.localPosition, actual.localPosition);
        Assert.Equal(expected.localRotation, actual.localRotation);
    }

    /// <summary>
    /// A turn to the left reads as a value below 360, not as a negative one: 45 degrees left is
    /// 315.
    /// </summary>
    private static float Yaw(Transform t) => t.eulerAngles.Y;

    /// <summary>
    /// Raises the event itself, so the given scale reaches the rig without the player having to win
    /// a level. The fourth argument is false here; the calls that stand for a first setup pass
    /// true, and those only store a pose.
    /// </summary>
    private void Grow(float scale, bool isRevive = false) =>
        GameEvents.OnPlayerIncreaseLevel.Invoke(player.characterLevel + 1, 1, scale, false, isRevive, true);

    [Fact]
    public void Before_the_run_the_camera_frames_the_brawler_from_the_menu_pose_and_blends_to_the_run_pose_on_the_first_tap()
    {
        SamePose(rig.cameraMenuPlaceholder, cam);
        Assert.Equal(player.transform.position + new Vector3(0f, CameraRigBuilder.rigHeight, 0f), rig.transform.position);
        Assert.Equal(CameraRigBuilder.rigPitch, rig.transform.eulerAngles.X, 3);

        StartRun();
        // A quarter of a second falls inside the blend, so the camera must have left the menu pose
        // without reaching the run pose; 0.55 s in all is past its end.
        Seconds(0.25f);
        Assert.NotEqual(rig.cameraMenuPlaceholder.localPosition, cam.localPosition);
        Assert.NotEqual(rig.camStartPos, cam.localPosition);
        Seconds(0.3f);
        Assert.Equal(rig.camStartPos, cam.localPosition);
        Assert.Equal(Quaternion.Identity, cam.localRotation);
    }

    /// <summary>
    /// t is the share of the way from the run pose to the de-zoom placeholder: (scale - 1) /
    /// (playerMaxScale - 1), held at 1. With a maximum of 2.4, a scale of 1.7 gives 0.7 / 1.4 =
    /// 0.5, and 4 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1.7f, 0.5f)]
    [InlineData(2.4f, 1f)]
    [InlineData(4f, 1f)]
    public void The_run_pose_zooms_out_with_the_brawler_up_to_the_de_zoom_placeholder(float scale, float t)
    {
        // The t values in the table are worked out for this maximum, so a different one has to
        // fail here before the poses are compared.
        Assert.Equal(2.4f, rig.playerMaxScale);
        var zoomed = rig.cameraDeZoomPlaceholder;
        var expectedPos = rig.camStartPos + t * (zoomed.localPosition - rig.camStartPos);
        var expectedRot = Quaternion.Slerp(Quaternion.Identity, zoomed.localRotation, t);

        GameEvents.OnPlayerIncreaseLevel.Invoke(1, 0, scale, true, false, false);
        Assert.True(Vector3.Distance(expectedPos, rig.cameraGameplayStartPos) < 1e-4f);
        Assert.True(MathUtil.Angle(expectedRot, rig.cameraGameplayStartRot) < 0.01f);
        SamePose(rig.cameraMenuPlaceholder, cam); // a first setup only stores the pose

        // The same scale sent as an ordinary change does move the camera, even before the first
        // tap.
        Grow(scale);
        Seconds(rig.deZoomDuration + 0.05f);
        Assert.True(Vector3.Distance(expectedPos, cam.localPosition) < 1e-4f);
        Assert.True(MathUtil.Angle(expectedRot, cam.localRotation) < 0.01f);
    }

    [Fact]
    public void A_brawler_that_never_grows_gets_the_de_zoom_pose_not_a_broken_one()
    {
        // With a maximum of 1 the zoom range is empty, and (1 - 1) / (1 - 1) would give NaN for
        // the whole pose. The expected answer for that case is the full de-zoom pose.
        rig.playerMaxScale = 1f;
        GameEvents.OnPlayerIncreaseLevel.Invoke(1, 0, 1f, true, false, false);
        Assert.Equal(rig.cameraDeZoomPlaceholder.localPosition, rig.cameraGameplayStartPos);
    }

    [Fact]
    public void A_level_change_on_the_monkey_bar_leaves_the_camera_and_the_next_one_after_it_zooms()
    {
        StartRun();
        Seconds(0.6f);
        GameEvents.OnMonkeyBarTriggered.Invoke(true);
        Seconds(0.1f);
        Assert.Equal(rig.camStartPos, cam.localPosition); // waits 0.2 s first
        Seconds(0.7f);
        Assert.True(rig.monkeyCam);
        SamePose(rig.cameraMonkeyBarPlaceholder, cam);

        // The brawler grows while the bar has the camera. The pose must not move now, and the
        // checks after the bar show the camera going back to the unzoomed run pose, so this growth
        // is not made up for later.
        Grow(2.4f);
        Seconds(0.5f);
        SamePose(rig.cameraMonkeyBarPlaceholder, cam);

        GameEvents.OnMonkeyBarTriggered.Invoke(false);
        Seconds(0.8f);
        Assert.False(rig.monkeyCam);
        Assert.Equal(rig.camStartPos, cam.localPosition);
        Assert.Equal(Quaternion.Identity, cam.localRotation);

        // 2.4 is the rig's maximum scale, so the first change after the bar goes all the way to
        // the de-zoom placeholder.
        Grow(2.4f);
        Seconds(0.3f);
        SamePose(rig.cameraDeZoomPlaceholder, cam);
    }

    [Fact]
    public void The_monkey_bar_wait_counts_real_time_in_slow_motion()
    {
        SlowTime(0.25f);
        GameEvents.OnMonkeyBarTriggered.Invoke(true);
        // At 60 frames a second, 13 frames are about 0.22 s of real time but only 0.05 s of game
        // time at quarter speed. A 0.2 s wait counted in game time would still be running.
        Frames(13);
        Assert.True(rig.monkeyCam);
    }

    [Fact]
    public void After_a_revive_the_level_start_keeps_the_camera_and_the_revive_level_change_moves_it()
    {
        // The flag has to be set before the run starts, because it is the start that must leave
        // the camera alone. The 0.6 s wait is longer than the usual opening blend, so a camera
        // still on the menu pose means none was started.
        SaveLoadManager.isRevive = true;
        StartRun();
        Seconds(0.6f);
        SamePose(rig.cameraMenuPlaceholder, cam);

        Grow(2.4f, isRevive: true);
        Seconds(0.3f);
        SamePose(rig.cameraDeZoomPlaceholder, cam);
    }

    [Fact]
    public void Following_takes_the_brawler_z_at_once_lags_in_x_and_turns_with_it_until_it_is_defeated()
    {
        StartRun();
        Seconds(0.6f);
        // The spline follower is stopped so that the position and rotation set by hand are not
        // overwritten by its movement along the road.
        player.playerMovement.splineFollower.follow = false;
        player.transform.position += new Vector3(2f, 0f, 3f);
        player.transform.rotation = MathUtil.Euler(0f, 20f, 0f);
        Frames();
        Assert.Equal(player.transform.position.Z, rig.transform.position.Z);
        // After one frame x has covered only part of the 2 units, while z and yaw already match
        // the brawler.
        Assert.InRange(rig.transform.position.X, 0.01f, 1.5f);
        Assert.Equal(20f, Yaw(rig.transform), 2);

        // Taken as a world rotation: the rig's yaw stays frozen after the defeat, so the
        // difference measured at the end comes from the camera's own turn.
        var camBefore = cam.rotation;
        GameEvents.OnPlayerDefeated.Invoke(true, "enemy0");
        player.playerMovement.splineFollower.follow = false;
        player.transform.position += new Vector3(-1f, 0f, 4f);
        player.transform.rotation = MathUtil.Euler(0f, 70f, 0f);
        Seconds(2f);
        var target = player.transform.position + new Vector3(0f, CameraRigBuilder.rigHeight, 0f);
        // The rig still catches up with the moved brawler after the defeat, but its yaw stays at
        // 20 although the brawler now faces 70.
        Assert.True(Vector3.Distance(target, rig.transform.position) < 0.01f);
        Assert.Equal(20f, Yaw(rig.transform), 2);
        // Toward the pelvis, at most 50 degrees a second, for one second.
        float turned = MathUtil.Angle(camBefore, cam.rotation);
        Assert.InRange(turned, 0.5f, 50.5f);
    }

    [Fact]
    public void A_pit_stop_look_turns_the_rig_holds_and_turns_back_and_a_reset_without_one_does_nothing()
    {
        StartRun();
        Seconds(0.6f);
        var before = rig.transform.rotation;
        rig.CameraResetPitstop(0.5f);
        Frames();
        Assert.Null(rig.cameraPitCo);
        Assert.False(rig.pitStopCamera);
        Assert.Equal(before, rig.transform.rotation);

        // Four units left and four ahead is 45 degrees to the left, a yaw of 315, the upper end of
        // the range checked below.
        var pit = rig.transform.position + new Vector3(-4f, 0f, 4f);
        rig.CameraLookAtPitStop(-1, pit, 0.5f, 1f, 0.5f);
        // 0.75 s is past the 0.5 s turn and inside the 1 s hold. The later 1.5 s brings the total
        // to 2.25 s, beyond the 2 s that turn, hold and return take together.
        Seconds(0.75f);
        Assert.True(rig.pitStopCamera);
        float yaw = Yaw(rig.transform);
        Assert.InRange(yaw, 360f - 55f, 360f - 45f);
        Assert.Equal(CameraRigBuilder.rigPitch, rig.transform.eulerAngles.X, 2);

        Seconds(1.5f);
        Assert.False(rig.pitStopCamera);
        Assert.Null(rig.cameraPitCo);
        Assert.True(MathUtil.Angle(before, rig.transform.rotation) < 0.1f);
    }

    [Fact]
    public void A_video_ends_the_pit_stop_look_at_once()
    {
        // The hold of 5 s is far longer than the wait, so only the reset can end this look. Its
        // duration of 0 means one frame must be enough.
        rig.CameraLookAtPitStop(1, rig.transform.position + new Vector3(4f, 0f, 4f), 0.5f, 5f, 0.5f);
        Seconds(1f);
        Assert.InRange(Yaw(rig.transform), 45f, 55f);
        rig.CameraResetPitstop(0f);
        Frames();
        Assert.False(rig.pitStopCamera);
        Assert.Equal(0f, MathUtil.Angle(MathUtil.Euler(CameraRigBuilder.rigPitch, 0f, 0f), rig.transform.rotation), 1);
    }

    /// <summary>A boss arena with the brawler's jump spot and the boss's spine.</summary>
    private static TargetBossManager NewBoss(float yaw, float fightDistance = 4f)
    {
        var go = new GameObject("Boss");
        go.transform.position = new Vector3(0f, 0f, 60f);
        go.transform.rotation = MathUtil.Euler(0f, yaw, 0f);
        var jump = new GameObject("playerJumpPlaceHolder").transform;
        jump.SetParent(go.transform, false);
        // The spot lies in front of the boss in the boss's own space, so it swings round with the
        // yaw. With yaw 0 and a distance of 4 it is at z = 56, the boss being at 60.
        jump.localPosition = new Vector3(0f, 0f, -fightDistance);
        var spine = new GameObject("spine").transform;
        spine.SetParent(go.transform, false);
        spine.localPosition = new Vector3(0f, 1.5f, 0f);
        return go.AddComponent<TargetBossManager>(b => { b.playerJumpPlaceHolder = jump; b.spineTrans = spine; });
    }

    /// <summary>
    /// A window this wide needs no extra distance, so the fight pose can be compared directly with
    /// its placeholder. In a narrow one the camera stands farther back.
    /// </summary>
    private void Landscape() { Screen.width = 1280; Screen.height = 720; }

    /// <summary>
    /// The boss must already be in the scene. A scale above 1 is sent before the fight event, so
    /// the rig knows the brawler's size when the fight camera is set; a scale of 1 sends no level
    /// change.
    /// </summary>
    private void StartFight(float scale)
    {
        StartRun();
        Seconds(0.6f);
        if (scale > 1f) GameEvents.OnPlayerIncreaseLevel.Invoke(player.characterLevel + 40, 1, scale, false, false, true);
        GameEvents.OnPlayerBossFight.Invoke(FinalGameType.NormalBossFightInput);
        Seconds(rig.cameraTransitionsDuration + 0.05f);
    }

    [Fact]
    public void The_boss_fight_stops_following_and_ends_exactly_on_the_jump_spot_and_the_fight_pose()
    {
        Landscape();
        var boss = NewBoss(0f);
        StartRun();
        Seconds(0.6f);
        var yawBefore = Yaw(rig.transform);
        GameEvents.OnPlayerBossFight.Invoke(FinalGameType.NormalBossFightInput);
        Seconds(rig.cameraTransitionsDuration + 0.05f);

        Assert.True(rig.bossFightCam);
        Assert.Equal(boss.playerJumpPlaceHolder!.position, rig.transform.position);
        SamePose(rig.cameraBossFightPlaceholder, cam);
        // The rig ends 40 degrees to the left of its heading on the road, with its usual pitch.
        Assert.True(MathUtil.Angle(MathUtil.Euler(CameraRigBuilder.rigPitch, yawBefore - 40f, 0f), rig.transform.rotation) < 0.01f);

        player.playerMovement.splineFollower.follow = false;
        // Moving the brawler during the fight must leave the rig on the jump spot, which shows
        // that following is off.
        player.transform.position += new Vector3(3f, 0f, 3f);
        Seconds(0.5f);
        Assert.Equal(boss.playerJumpPlaceHolder.position, rig.transform.position);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    public void A_grown_brawler_or_a_narrow_window_is_framed_for_the_fight_from_farther_back_on_the_line_through_its_focus(int width, int height, bool grown)
    {
        Screen.width = width; Screen.height = height;
        NewBoss(0f);
        StartFight(grown ? player.GetMaxScale() : 1f);
        float zoom = grown ? rig.bossFightZoomOut : 1f;

        var authored = rig.cameraBossFightPlaceholder.localPosition;
        // Width over height is compared with the aspect the pose is meant for. At 540 by 960 it is
        // 0.5625, so the factor is bossFightAspect / 0.5625; the lower limit of 1 keeps a wide
        // window from pulling the camera closer.
        float narrow = Math.Max(1f, rig.bossFightAspect / (width / (float)height));
        // Only the offset from the focus is scaled, so the camera slides back along one line and
        // keeps its direction. The two factors multiply: 1.5 for size and 2 for the window would
        // put it three times as far away.
        var expected = rig.bossFightFocus + (authored - rig.bossFightFocus) * zoom * narrow;
        Assert.True(Vector3.Distance(expected, cam.localPosition) < 0.001f);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(720, 720, true)]
    public void Both_fighters_stand_whole_inside_the_window_and_apart_on_it(int width, int height, bool grown)
    {
        Screen.width = width; Screen.height = height;
        // The distance is the one real arenas are built with, and the 30 degree yaw checks that
        // the framing turns with the arena, not with the road.
        var boss = NewBoss(30f, ArenaBuilder.fightDistance);
        float scale = grown ? player.GetMaxScale() : 1f;
        StartFight(scale);

        var camera = cam.GetComponent<Engine.Camera>()!;
        var brawlerAt = boss.playerJumpPlaceHolder!.position;
        var (brawlerLeft, brawlerRight) = InWindow(camera, brawlerAt, boss.transform.rotation, scale);
        var (bossLeft, bossRight) = InWindow(camera, boss.transform.position, boss.transform.rotation, 1.3f);
        // Side by side: neither body covers the middle of the other.
        Assert.True(brawlerRight < (bossLeft + bossRight) / 2f && bossLeft > (brawlerLeft + brawlerRight) / 2f, $"brawler {brawlerLeft}..{brawlerRight}, boss {bossLeft}..{bossRight}");
    }

    /// <summary>The corners of a fighter's body box on the screen, each checked inside the window; its left and right edges.</summary>
    private static (float left, float right) InWindow(Engine.Camera camera, Vector3 feet, Quaternion arena, float scale)
    {
        float left = float.MaxValue, right = float.MinValue;
        // Eight corners of a box 1.2 wide and deep and 2.5 high, standing on the feet, scaled and
        // then turned with the arena. At the boss's 1.3 it is 1.56 wide and 3.25 high.
        foreach (var x in new[] { -0.6f, 0.6f })
            foreach (var y in new[] { 0f, 2.5f })
                foreach (var z in new[] { -0.6f, 0.6f })
                {
                    var p = camera.WorldToScreenPoint(feet + Vector3.Transform(new Vector3(x, y, z) * scale, arena));
                    Assert.InRange(p.X, 0f, Screen.width);
                    Assert.InRange(p.Y, 0f, Screen.height);
                    left = Math.Min(left, p.X); right = Math.Max(right, p.X);
                }
        return (left, right);
    }

    [Theory]
    [InlineData(FinalGameType.NormalBossFightInput)]
    [InlineData(FinalGameType.WallsNoInput)]
    public void The_beaten_boss_is_chased_by_its_spine_with_the_rig_turned_to_the_arena(FinalGameType gameType)
    {
        var boss = NewBoss(15f);
        bool walls = gameType == FinalGameType.WallsNoInput;
        GameEvents.OnPlayerBossFight.Invoke(gameType);
        Seconds(0.6f);
        // The walls finale runs in slow motion: its delay is real time, its blend game time.
        if (walls) SlowTime(0.25f);
        GameEvents.OnBossDefeated.Invoke(gameType, 2f);
        // This wait ends before the delay after the defeat is over, so the rig must still be on
        // the jump spot. The next one covers the rest of the delay and the blend to the spine.
        Seconds(walls ? 0.9f : 0.35f);
        Assert.Equal(boss.playerJumpPlaceHolder!.position, rig.transform.position);

        Seconds(walls ? 3.5f : 0.7f);
        SamePose(walls ? rig.cameraBossFollowWallsPlaceholder : rig.cameraBossFollowPlaceholder, cam);
        Assert.Equal(15f, Yaw(rig.transform), 2);
        Assert.True(Vector3.Distance(boss.spineTrans!.position, rig.transform.position) < 0.01f);

        // The spine is thrown on by 20 units to show that the rig keeps chasing it and did not
        // just blend there once.
        boss.spineTrans.position += new Vector3(0f, 3f, 20f);
        Seconds(walls ? 4f : 1f);
        Assert.True(Vector3.Distance(boss.spineTrans.position, rig.transform.position) < 0.05f);
    }

    [Fact]
    public void The_hub_holds_no_camera_handler_once_the_rig_is_gone_and_a_second_rig_removes_itself()
    {
        // Counted while one rig is alive. The second rig must leave this number unchanged, and
        // destroying the first must lower it by the six handlers a rig holds; a new subscription
        // in the rig changes that six.
        int with = GameEventBase.TotalHandlers();
        var second = NewCamera();
        Frames();
        Assert.False(EngineObject.Alive(second));
        Assert.Same(rig, CameraController.instance);
        Assert.Equal(with, GameEventBase.TotalHandlers());

        EngineObject.Destroy(rig.gameObject);
        Frames();
        Assert.Equal(with - 6, GameEventBase.TotalHandlers());
        Assert.Null(CameraController.instance);
    }
}
