/*
 * Drives two nested transforms: the rig, which carries world position and yaw, and its first child
 * cam, whose local pose sets distance and angle. In normal play LateUpdate moves the rig after the
 * character, while game events start blends of cam between placeholder poses. Flags decide who
 * owns the rig: pitStopCamera and playerDefeated stop LateUpdate from turning it, and bossFightCam
 * stops LateUpdate altogether so that the boss coroutines can move it. Awake must record the
 * authored offsets before the menu pose is applied, and FindPlayer must have run before any zoom
 * is worked out, since it supplies the largest scale.
 */
using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The camera rig. This node follows and turns with the brawler; the camera node, its first
/// child, blends between authored placeholder poses: menu, run (zoomed out as the brawler
/// grows), monkey bar, boss fight and boss chase.
/// </summary>
public sealed partial class CameraController : Behaviour
{
    public static CameraController? instance;

    public Transform cam = null!;
    public float xRot = 30f;
    public float deZoomDuration = 0.2f;
    public Transform cameraDeZoomPlaceholder = null!;
    public float cameraTransitionsDuration = 0.5f;
    public float bossFollowDelay = 1f;
    public Transform cameraBossFightPlaceholder = null!;
    public Transform cameraBossFollowPlaceholder = null!;
    public Transform cameraBossFollowWallsPlaceholder = null!;
    public Transform cameraMenuPlaceholder = null!;
    public Transform cameraMonkeyBarPlaceholder = null!;
    public Vector3 camStartPos;
    public float playerMaxScale = 1f;
    public bool bossFightCam;
    public bool monkeyCam;
    public bool playerDefeated;
    public SplineFollower? playerFollower;
    public Vector2 startMotionOffset;
    public Vector3 currentSpeed;
    public TargetBossManager? bossManager;
    public PlayerController? playerController;
    public bool pitStopCamera;
    /// <summary>
    /// The run pose, stored by the first level setup and used when the level starts, so the camera
    /// can stay on the menu pose in between.
    /// </summary>
    public Vector3 cameraGameplayStartPos;
    public Quaternion cameraGameplayStartRot = Quaternion.Identity;
    public Routine? cameraPitCo;
    private readonly RoutinePool<LerpRoutine> lerps;

    /// <summary>
    /// Built in the constructor because the factory captures this, which a field initializer cannot
    /// do.
    /// </summary>
    public CameraController() { lerps = new(() => new LerpRoutine(this)); }

    protected override void OnDisable() => lerps.FreeAll();
    /// <summary>
    /// The camera's local pose on entering the monkey bar, which the exit blends back to.
    /// </summary>
    public Quaternion lastSavedRot = Quaternion.Identity;
    public Vector3 lastSavedPos;

    private const float followSmoothTime = 0.2f;
    private const float bossChaseSmoothTime = 0.1f;
    private const float gameplayBlendDuration = 0.5f;
    private const float defeatLookDuration = 1f;
    private const float defeatTurnSpeed = 50f;
    /// <summary>The rig's turn to the left when the fight starts.</summary>
    public const float bossFightYawOffset = -40f;
    /// <summary>The point between the fighters, in the rig's frame, that the fight pose stands back from.</summary>
    public Vector3 bossFightFocus;
    /// <summary>The narrowest window the fight pose frames as authored; a narrower one stands back in proportion.</summary>
    public float bossFightAspect = 0.85f;
    /// <summary>How much farther the fight pose stands for a brawler at its largest scale.</summary>
    public float bossFightZoomOut = 1.8f;
    /// <summary>
    /// Kept even when a zoom is skipped, because the boss fight pose is worked out from the latest
    /// scale.
    /// </summary>
    private float lastPlayerScale = 1f;
    private const float normalFightDelayFactor = 0.4f;
    private const float wallsBlendFactor = 1.5f;
    private static readonly WaitForSecondsRealtime monkeyBarDelay = new(0.2f);

    protected override void Awake()
    {
        // A duplicate rig stops here, before it subscribes, so it does not answer the game events
        // as well.
        if (!Singleton.Claim(ref instance, this)) return;
        Application.targetFrameRate = 60;
        var p = transform.position;
        startMotionOffset = new Vector2(p.X, p.Y);
        cam = transform.GetChild(0);
        // Must be read before InitMainCameraPosAndRot moves cam to the menu pose: this authored
        // position is the unzoomed end of every run zoom.
        camStartPos = cam.localPosition;
        var euler = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(xRot, euler.Y, euler.Z);
        Subscribe();
        // The short delay leaves time for the player to be built, so the rig can be placed on it.
        Invoke(InitMainCameraPosAndRot, 0.05f);
    }

    // The player is built after the camera, so it is looked up once everything exists.
    protected override void Start()
    {
        FindPlayer();
        bossManager = EngineObject.FindObjectOfType<TargetBossManager>();
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    private void Subscribe()
    {
        GameEvents.OnPlayerIncreaseLevel.Add(this, UpdateCameraZoom);
        GameEvents.OnPlayerBossFight.Add(this, BossFightCamera);
        GameEvents.OnPlayerDefeated.Add(this, CameraLookAtPlayer);
        GameEvents.OnBossDefeated.Add(this, CameraLookAndFollowBoss);
        GameEvents.OnLevelStarted.Add(this, MoveCameraToGameplayPos);
        GameEvents.OnMonkeyBarTriggered.Add(this, CameraMonkeyTrigger);
    }

    private void FindPlayer()
    {
        // Repeated calls are cheap while the player lives, and a destroyed one is looked up again.
        // Methods that need the player call this themselves, since an event may come before Start
        // has run. With no player found, playerMaxScale keeps its last value.
        if (Alive(playerController)) return;
        playerController = PlayerController.instance ?? EngineObject.FindObjectOfType<PlayerController>();
        if (playerController == null) return;
        playerMaxScale = playerController.GetMaxScale();
        playerFollower = playerController.playerMovement?.splineFollower ?? playerController.GetComponent<SplineFollower>();
    }

    private void InitMainCameraPosAndRot()
    {
        FindPlayer();
        InitCameraParentPosAndRot();
        cam.localPosition = cameraMenuPlaceholder.localPosition;
        cam.localRotation = cameraMenuPlaceholder.localRotation;
    }

    private void InitCameraParentPosAndRot()
    {
        // Without a follower the rig stays where it is; this check also guards FacingCharacter,
        // which needs one.
        if (playerFollower == null) return;
        transform.position = FollowTarget(playerFollower.transform);
        transform.rotation = FacingCharacter();
    }

    private Vector3 FollowTarget(Transform character)
    {
        var p = character.position;
        // Only the height of the authored offset is added: a rig that stood at height 2 in Awake
        // sits at 7 over a character at height 5, straight above its x and z.
        return new Vector3(p.X, p.Y + startMotionOffset.Y, p.Z);
    }

    /// <summary>The rig's own pitch and roll with the character's yaw.</summary>
    private Quaternion FacingCharacter()
    {
        // Keeping the rig's own pitch preserves the xRot tilt set in Awake. The caller must have
        // checked that playerFollower is not null.
        var euler = transform.eulerAngles;
        return MathUtil.Euler(euler.X, playerFollower!.transform.eulerAngles.Y, euler.Z);
    }

    // Following ---------------------------------------------------------------------------

    protected override void LateUpdate()
    {
        // During the boss fight the rig belongs to the fight's coroutines; following here as well
        // would pull it back to the character each frame.
        if (bossFightCam || playerFollower == null || !Alive(playerFollower)) return;
        var character = playerFollower.transform;
        var target = FollowTarget(character);
        var rig = transform.position;
        // x and y lag behind; z is the character's every frame so the brawler never drifts on screen.
        var from = new Vector3(rig.X, rig.Y, target.Z);
        // currentSpeed is a field because SmoothDamp carries its velocity from one frame to the
        // next; a fresh value each frame would break the easing.
        transform.position = MathUtil.SmoothDamp(from, target, ref currentSpeed, followSmoothTime, Time.deltaTime);
        if (!playerDefeated && !pitStopCamera) transform.rotation = FacingCharacter();
    }

    // Zoom and run start ------------------------------------------------------------------

    public void UpdateCameraZoom(int newPlayerLevel, int opponentLevel, float newPlayerScale, bool isFirstSetup, bool isRevive, bool isCollectable)
    {
        // Stored before the monkey bar check, so growth on the bar still counts for the boss fight
        // even though the camera is not moved for it.
        lastPlayerScale = newPlayerScale;
        if (monkeyCam) return;
        FindPlayer();
        float t = ZoomShare(newPlayerScale);
        // With a largest scale of 3, a brawler at scale 2 has a share of 0.5 and the camera stands
        // midway between camStartPos and the zoomed-out pose. The rotation runs from no local turn
        // to the placeholder's in the same way.
        var targetPos = Vector3.Lerp(camStartPos, cameraDeZoomPlaceholder.localPosition, t);
        var targetRot = Quaternion.Slerp(Quaternion.Identity, cameraDeZoomPlaceholder.localRotation, t);
        // The first setup only records the pose; MoveCameraToGameplayPos blends to it when the
        // level starts.
        if (isFirstSetup)
        {
            cameraGameplayStartPos = targetPos;
            cameraGameplayStartRot = targetRot;
            return;
        }
        StartPooledCoroutine(LerpAndRotateCamera(targetPos, targetRot, deZoomDuration));
    }

    public void MoveCameraToGameplayPos(int lev)
    {
        // After a revive the revive's own level change places the camera.
        if (SaveLoadManager.isRevive) return;
        StartPooledCoroutine(LerpAndRotateCamera(cameraGameplayStartPos, cameraGameplayStartRot, gameplayBlendDuration));
    }

    /// <summary>
    /// Takes a routine from the pool and sets its target; the callers here run it through
    /// StartPooledCoroutine.
    /// </summary>
    public IEnumerator LerpAndRotateCamera(Vector3 targetPos, Quaternion targetRot, float duration) =>
        lerps.Take().To(targetPos, targetRot, duration);

    // Monkey bar --------------------------------------------------------------------------

    public void CameraMonkeyTrigger(bool isEnter) => StartCoroutine(CameraMonkeyTriggerCo(isEnter));

    public IEnumerator CameraMonkeyTriggerCo(bool isEnter)
    {
        yield return monkeyBarDelay;
        // The start pose is read after the delay, so a zoom that moved the camera meanwhile is
        // included in what gets saved and blended from.
        var startPos = cam.localPosition;
        var startRot = cam.localRotation;
        Vector3 endPos;
        Quaternion endRot;
        if (isEnter)
        {
            lastSavedPos = startPos;
            lastSavedRot = startRot;
            endPos = cameraMonkeyBarPlaceholder.localPosition;
            endRot = cameraMonkeyBarPlaceholder.localRotation;
            // From here UpdateCameraZoom leaves the camera alone, so a level change cannot pull it
            // off the bar pose.
            monkeyCam = true;
        }
        else
        {
            endPos = lastSavedPos;
            endRot = lastSavedRot;
            monkeyCam = false;
        }
        for (float timer = 0f; timer < cameraTransitionsDuration; timer += Time.deltaTime)
        {
            float t = MathUtil.Clamp01(timer / cameraTransitionsDuration);
            cam.localPosition = Vector3.Lerp(startPos, endPos, t);
            cam.localRotation = Quaternion.Slerp(startRot, endRot, t);
            yield return null;
        }
        cam.localPosition = endPos;
        cam.localRotation = endRot;
    }

    // Pit stop ----------------------------------------------------------------------------

    /// <summary>Turns the rig toward the pit stop on side <paramref name="direction"/> (+1 right, -1 left), holds, then turns back.</summary>
    public void CameraLookAtPitStop(int direction, Vector3 targetPos, float enterTime, float pauseTime, float exitTime) =>
        cameraPitCo = StartCoroutine(CameraLookAtPitStopCo(direction, targetPos, enterTime, pauseTime, exitTime));

    public IEnumerator CameraLookAtPitStopCo(int direction, Vector3 targetPos, float enterTime, float pauseTime, float exitTime)
    {
        // Stops LateUpdate from turning the rig back to the character's yaw; the rig's position
        // still follows.
        pitStopCamera = true;
        var startRot = transform.rotation;
        float angle = UnsignedAngle(transform.forward, targetPos - transform.position);
        var euler = transform.eulerAngles;
        // The measured angle has no sign, so direction picks the side: 40 degrees with direction
        // -1 gives a yaw of -40.
        var targetRot = MathUtil.Euler(euler.X, direction * angle, euler.Z);
        for (float timer = 0f; timer < enterTime; timer += Time.deltaTime)
        {
            transform.rotation = Quaternion.Slerp(startRot, targetRot, timer / enterTime);
            yield return null;
        }
        transform.rotation = targetRot;
        yield return WaitForSeconds.Of(pauseTime);
        CameraResetPitstop(exitTime);
    }

    public void CameraResetPitstop(float time)
    {
        // The handle doubles as the mark of a pit stop in progress. Clearing it means the way out
        // starts once, whether the hold ran its course or another caller cut it short; with no pit
        // stop under way the call does nothing.
        if (cameraPitCo == null) return;
        StopCoroutine(cameraPitCo);
        cameraPitCo = null;
        StartCoroutine(CameraExitPitStop(time));
    }

    public IEnumerator CameraExitPitStop(float exitTime)
    {
        Debug.Log("Camera: " + exitTime);
        var startRot = transform.rotation;
        // The character's yaw is taken once, at the start of the turn, and without a follower the
        // rig holds its rotation.
        var targetRot = playerFollower != null ? FacingCharacter() : startRot;
        for (float timer = 0f; timer < exitTime; timer += Time.deltaTime)
        {
            transform.rotation = Quaternion.Slerp(startRot, targetRot, timer / exitTime);
            yield return null;
        }
        // Snaps to where the character is now, since it may have moved or turned during the blend,
        // before LateUpdate takes the rotation back.
        InitCameraParentPosAndRot();
        pitStopCamera = false;
    }

    private static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        // A vector of almost no length has no direction, so the angle counts as 0 instead of
        // dividing by zero.
        if (lengths < 1e-8f) return 0f;
        // The clamp keeps rounding just past 1 or -1 from making Acos return NaN. The result is in
        // degrees from 0 to 180; perpendicular vectors give 90.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * MathUtil.Rad2Deg;
    }

    // Defeat ------------------------------------------------------------------------------

    public void CameraLookAtPlayer(bool reviveEnabled, string mechanicId)
    {
        // Holds the rig's yaw still while cam itself turns toward the player; LateUpdate goes on
        // following the position.
        playerDefeated = true;
        StartCoroutine(CameraLookAtPlayerCo());
    }

    public IEnumerator CameraLookAtPlayerCo()
    {
        for (float timer = 0f; timer < defeatLookDuration; timer += Time.deltaTime)
        {
            var pelvis = playerController != null ? playerController.pelvis : null;
            if (pelvis != null)
            {
                var toward = pelvis.position - cam.position;
                // A look rotation needs a direction, so a pelvis at the camera's own position is
                // skipped for that frame. At 50 degrees a second for one second, the camera turns
                // about 50 degrees at most.
                if (toward.LengthSquared() > 1e-8f)
                    cam.rotation = MathUtil.RotateTowards(cam.rotation, MathUtil.LookRotation(toward, Vector3.UnitY), defeatTurnSpeed * Time.deltaTime);
            }
            yield return null;
        }
    }

    // Boss fight --------------------------------------------------------------------------

    public void BossFightCamera(FinalGameType gameType)
    {
        // Set first, so LateUpdate lets go of the rig before the blends below move it. The rig's
        // move, its turn and the camera's pose share one duration and so end together; without a
        // jump spot the rig only turns.
        bossFightCam = true;
        bossManager = TargetBossManager.instance ?? bossManager;
        var jumpSpot = bossManager?.playerJumpPlaceHolder;
        if (jumpSpot != null) StartCoroutine(CameraParentToBossFight(jumpSpot.position, cameraTransitionsDuration));
        StartPooledCoroutine(LerpAndRotateCamera(BossFightPosition(), cameraBossFightPlaceholder.localRotation, cameraTransitionsDuration));
        StartCoroutine(RotateCameraParent(new Vector3(0f, bossFightYawOffset, 0f), cameraTransitionsDuration));
    }

    /// <summary>
    /// The authored fight pose frames a brawler of scale 1 in a wide window; a grown one would fill
    /// the screen and hide the boss, and a narrow window would cut the fighters off at its sides, so
    /// the camera stands back from the fight's focus along the same line.
    /// </summary>
    private Vector3 BossFightPosition()
    {
        FindPlayer();
        // Both factors multiply the distance from the focus, and 1 gives the authored pose. At
        // half growth with a zoom-out of 1.8 the first is 1.4; in a window of half bossFightAspect
        // the second is 2, so the camera stands 2.8 times as far back.
        float back = (1f + ZoomShare(lastPlayerScale) * (bossFightZoomOut - 1f)) * NarrowWindowPullBack();
        return bossFightFocus + (cameraBossFightPlaceholder.localPosition - bossFightFocus) * back;
    }

    /// <summary>1 in a window at least <see cref="bossFightAspect"/> wide for its height, more in proportion below it.</summary>
    private float NarrowWindowPullBack()
    {
        // A window with no height counts as square, which avoids dividing by zero.
        float aspect = Screen.height > 0 ? Screen.width / (float)Screen.height : 1f;
        return aspect < bossFightAspect ? bossFightAspect / aspect : 1f;
    }

    /// <summary>How far a brawler of this scale is along its growth: 0 at scale 1, 1 at its largest (and when it cannot grow).</summary>
    private float ZoomShare(float scale) =>
        playerMaxScale > 1f ? MathUtil.Clamp01((scale - 1f) / (playerMaxScale - 1f)) : 1f;

    public IEnumerator CameraParentToBossFight(Vector3 targetPos, float duration)
    {
        var start = transform.position;
        for (float elapsed = 0f; elapsed <= duration; elapsed += Time.deltaTime)
        {
            transform.position = Vector3.Lerp(start, targetPos, duration > 0f ? MathUtil.Clamp01(elapsed / duration) : 1f);
            yield return null;
        }
        transform.position = targetPos;
    }

    public IEnumerator RotateCameraParent(Vector3 offset, float duration)
    {
        // The angles are read once, so the offset is relative to the rig's heading at the start: a
        // yaw of 20 with the fight's -40 ends at -20.
        var euler = transform.eulerAngles;
        yield return RotateRigTo(MathUtil.Euler(euler + offset), duration);
    }

    public IEnumerator CameraParentToBossRotation(float duration)
    {
        var euler = transform.eulerAngles;
        // With no boss the rig's own yaw is the target, so it keeps its heading.
        float bossYaw = bossManager != null ? bossManager.transform.eulerAngles.Y : euler.Y;
        yield return RotateRigTo(MathUtil.Euler(euler.X, bossYaw, euler.Z), duration);
    }

    private IEnumerator RotateRigTo(Quaternion target, float duration)
    {
        var start = transform.rotation;
        // A zero duration still runs one pass at the full share; the line after the loop removes
        // what the last frame left short of the target.
        for (float elapsed = 0f; elapsed <= duration; elapsed += Time.deltaTime)
        {
            transform.rotation = Quaternion.Slerp(start, target, duration > 0f ? MathUtil.Clamp01(elapsed / duration) : 1f);
            yield return null;
        }
        transform.rotation = target;
    }

    // Boss beaten -------------------------------------------------------------------------

    public void CameraLookAndFollowBoss(FinalGameType gameType, float multiplierToReach) =>
        StartCoroutine(CameraLookAndFollowBossCo(gameType));

    public IEnumerator CameraLookAndFollowBossCo(FinalGameType gameType)
    {
        bool walls = gameType == FinalGameType.WallsNoInput;
        // The walls finale plays in slow motion: its wait counts real seconds.
        if (walls) yield return WaitForSecondsRealtime.Of(bossFollowDelay);
        else yield return WaitForSeconds.Of(bossFollowDelay * normalFightDelayFactor);
        // Looked up again after the wait, before the two coroutines below read it.
        bossManager = TargetBossManager.instance ?? bossManager;
        StartCoroutine(CameraFollowBossCo());
        StartCoroutine(CameraParentToBossRotation(cameraTransitionsDuration));
        // With the default settings the walls pose takes 0.75 seconds (0.5 times 1.5) after a wait
        // of 1 second; the others take 0.5 after a wait of 0.4.
        var pose = walls ? cameraBossFollowWallsPlaceholder : cameraBossFollowPlaceholder;
        float duration = walls ? cameraTransitionsDuration * wallsBlendFactor : cameraTransitionsDuration;
        StartPooledCoroutine(LerpAndRotateCamera(pose.localPosition, pose.localRotation, duration));
    }

    public IEnumerator CameraFollowBossCo()
    {
        // Lives outside the loop because SmoothDamp needs its velocity from the frame before.
        var velocity = Vector3.Zero;
        // The chase has no end of its own and runs until the coroutine is stopped. It relies on
        // bossFightCam being set, or LateUpdate would move the rig too; while there is no spine
        // the rig stands still.
        while (true)
        {
            var spine = bossManager?.spineTrans;
            if (spine != null)
                transform.position = MathUtil.SmoothDamp(transform.position, spine.position, ref velocity, bossChaseSmoothTime, Time.deltaTime);
            yield return null;
        }
    }
}
