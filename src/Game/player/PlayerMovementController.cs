using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Runs the player along the track and steers it sideways by drag. The first tap outside
/// the interface starts the run; the drag moves the sideways offset within bounds that
/// follow the path's width and any side pathway beside it.
/// </summary>
public sealed partial class PlayerMovementController : Behaviour
{
    public float zSpeed;

    /// <summary>Sideways offset produced by a drag across the whole screen width.</summary>
    public float xSpeed = 6f;

    /// <summary>Sideways speed, in metres a second, of steering with the arrow keys.</summary>
    public float keySteerSpeed = 7f;

    /// <summary>Margin kept from each bound; also where a locked bound starts closing from.</summary>
    public float offsetFromBounds = 0.45f;

    public float pathWidth;
    public LayerMask pathwayMask = 1 << Layers.Pathway;
    public float maxPlayerRotation = 20f;
    public float rotationSpeed = 160f;
    public float xStartOffset;
    public float xOffset;
    public float yOffset;
    // The blob under the body stays on the road while a jump or a bar lifts the body.
    private BlobShadow? shadow;
    public float lastFrameXOffset;
    public bool boundsLocked;
    public bool firstTap;
    public bool canMove;
    public float rightBound;
    public float leftBound;
    public SplineFollower splineFollower = null!;
    public Vector2 mouseStartPos;
    public Camera? cam;
    public GenericFSM? fsm;
    public SplineMesh? splineMesh;

    /// <summary>The root of the character's visuals: turned to face the camera on the start screen, leaned while steering.</summary>
    public Transform? characterContainer;

    public Transform? rightHandTrans;

    /// <summary>The side pathway the player is on, if it is on one.</summary>
    public PathwayController? pathwayController;

    public Routine? rotationCo;

    private const float probeRise = 0.2f;
    private const float probeInset = 0.1f;
    private const float probeRadius = 0.22f;
    private const float sampleRise = 0.15f;
    private const float slowingGateFactor = 0.5f;
    private const float boundLockTime = 0.8f;

    private Action? resetBooster;
    private Action? endReached;
    private SplineFollower? endWatched;

    protected override void Awake()
    {
        cam = Camera.main;
        fsm = GetComponent<GenericFSM>();
        splineFollower = GetComponent<SplineFollower>()!;
        zSpeed = GameDesign.Instance!.GetPlayerZSpeed();
        if (!SaveLoadManager.isRevive && characterContainer != null) characterContainer.localRotation = MathUtil.Euler(0f, 180f, 0f);
        resetBooster = ResetBooster;
        endReached = HandleEndReached;
        AddHandlers();
    }

    protected override void Start()
    {
        shadow = GetComponentInChildren<BlobShadow>();
        InitFollower();
    }

    protected override void OnDestroy()
    {
        if (endWatched != null) endWatched.onEndReached -= endReached;
    }

    private void AddHandlers()
    {
        GameEvents.OnLevelGenerated.Add(this, HandleLevelGenerated);
        GameEvents.OnLevelStarted.Add(this, CanMoveTrue);
        GameEvents.OnShopEnter.Add(this, CanMoveFalse);
        GameEvents.OnShopExit.Add(this, CanMoveTrue);
        GameEvents.OnPlayerDefeated.Add(this, HandePlayerDefeated);
        GameEvents.OnBoosterPickup.Add(this, HandleBooster);
        GameEvents.OnFeverMode.Add(this, HandleFeverMode);
        GameEvents.OnSubtractor.Add(this, HandleSubtractor);
    }

    /// <summary>Stands the follower at its spline's start (the level's main track unless one is set) and reads the path's width.</summary>
    public void InitFollower()
    {
        splineFollower = GetComponent<SplineFollower>()!;
        if (splineFollower.spline == null) splineFollower.spline = MainTrack();
        StopSpeed();
        splineFollower.follow = true;
        var spline = splineFollower.spline;
        splineMesh = spline?.GetComponent<SplineMesh>();
        if (splineMesh != null) pathWidth = splineMesh.GetChannel(0).minScale.X;
        pathwayController = spline?.GetComponent<PathwayController>();
        WatchEnd();
        GameEvents.OnPlayerInit.Invoke();
    }

    private static SplineComputer? MainTrack() =>
        LevelSetup.instance?.transform.Find("MainTrack")?.GetComponent<SplineComputer>();

    private void WatchEnd()
    {
        if (endWatched == splineFollower) return;
        if (endWatched != null) endWatched.onEndReached -= endReached;
        endWatched = splineFollower;
        splineFollower.onEndReached += endReached;
    }

    /// <summary>The end of the main track is the arena: the run stops there. A pathway's end is left to its trigger.</summary>
    private void HandleEndReached()
    {
        var spline = splineFollower.spline;
        if (spline != null && spline.GetComponent<PathwayController>() == null) StopMoving();
    }

    // The frame ----------------------------------------------------------------------------

    protected override void LateUpdate()
    {
        if (!firstTap && EventSystem.IsPointerOverGameObject() && !Input.GetKeyDown(Key.Space)) return;
        splineFollower.offset = new Vector2(splineFollower.offset.X, yOffset);
        if (shadow != null) shadow.lift = yOffset;
        if (!canMove) return;
        if (!firstTap)
        {
            // A tap on the world, not on the start screen's buttons, or the Space key while no panel or onboarding step is up.
            if (Input.GetMouseButtonDown(0) || (Input.GetKeyDown(Key.Space) && ViewsManager.Instance?.CheckUiAvailability() != false)) StartRunning();
            if (!firstTap) return;
        }
        Steer();
        RotatePlayer();
        if (!boundsLocked) CastBounds();
        KeepInsideBounds();
    }

    /// <summary>How fast a brawler left past the margins (the road narrowed, a bound closed) eases back in.</summary>
    public float boundsEaseSpeed = 6f;

    /// <summary>
    /// The road can narrow, or a bound close, under a resting finger: rather than run on the rim,
    /// the brawler eases back inside the margins, and the drag goes on from where it now is.
    /// </summary>
    private void KeepInsideBounds()
    {
        if (!canMove) return;
        float x = splineFollower.offset.X;
        float inner = ClampToBounds(x);
        if (inner == x) return;
        float kept = MathUtil.MoveTowards(x, inner, boundsEaseSpeed * Time.deltaTime);
        splineFollower.offset = new Vector2(kept, splineFollower.offset.Y);
        xStartOffset += kept - x;
        xOffset = kept;
    }

    private void StartRunning()
    {
        firstTap = true;
        StartSpeed();
        fsm?.SetState(CharacterState.run);
        GameEvents.InvokeLevelStartedEvent();
        SaveLoadManager.isRevive = false;
    }

    /// <summary>No smoothing: the character sits exactly where the finger asks, within the bounds.</summary>
    private void Steer()
    {
        // A game held still (a full-screen ad over it) takes no steering; the drag goes on from here.
        if (Input.GetMouseButtonDown(0) || Time.timeScale == 0f) { ResetInput(); return; }
        if (!Input.GetMouseButton(0)) { SteerByKeys(); return; }
        var p = PointerViewport();
        xOffset = ClampToBounds(xStartOffset + (p.X - mouseStartPos.X) * xSpeed);
        if (p.X != mouseStartPos.X) splineFollower.offset = new Vector2(xOffset, splineFollower.offset.Y);
    }

    /// <summary>The keyboard's thumb: the arrows (or A and D) move the brawler at a swipe's pace, within the drag's bounds.</summary>
    private void SteerByKeys()
    {
        int axis = KeyAxis();
        if (axis == 0) return;
        xOffset = ClampToBounds(splineFollower.offset.X + axis * keySteerSpeed * Time.deltaTime);
        splineFollower.offset = new Vector2(xOffset, splineFollower.offset.Y);
    }

    private static int KeyAxis()
    {
        int axis = 0;
        if (Input.GetKey(Key.Right) || Input.GetKey(Key.D)) axis++;
        if (Input.GetKey(Key.Left) || Input.GetKey(Key.A)) axis--;
        return axis;
    }

    /// <summary>Bounds closer than the two margins leave only the middle between them.</summary>
    private float ClampToBounds(float offset)
    {
        float min = leftBound + offsetFromBounds, max = rightBound - offsetFromBounds;
        if (min > max) return (min + max) * 0.5f;
        return Math.Clamp(offset, min, max);
    }

    private static Vector2 PointerViewport() => Camera.ScreenToViewportPoint(Input.mousePosition);

    /// <summary>A new drag starts from where the character is now.</summary>
    public void ResetInput()
    {
        mouseStartPos = PointerViewport();
        xStartOffset = splineFollower.offset.X;
        canMove = true;
    }

    /// <summary>Leans the body into the steer, and back upright when the finger rests.</summary>
    public void RotatePlayer()
    {
        if (!canMove || characterContainer == null) return;
        float change = xOffset - lastFrameXOffset;
        float target = change == 0f ? 0f : maxPlayerRotation * MathF.Sign(change);
        float yaw = characterContainer.localEulerAngles.Y;
        if (yaw > 180f) yaw -= 360f;
        yaw = MathUtil.MoveTowards(yaw, target, rotationSpeed * Time.deltaTime);
        characterContainer.localRotation = MathUtil.Euler(0f, yaw, 0f);
        lastFrameXOffset = xOffset;
    }

    // Bounds -------------------------------------------------------------------------------

    /// <summary>A side pathway running beside the track narrows the side it lies on.</summary>
    public void CastBounds()
    {
        float half = pathWidth * 0.5f;
        if (splineFollower.spline == null || pathwayController != null)
        {
            rightBound = half;
            leftBound = -half;
            return;
        }
        var centre = splineFollower.result.position + Vector3.UnitY * sampleRise;
        var origin = transform.position + Vector3.UnitY * probeRise;
        var right = transform.right;
        rightBound = ProbeDistance(centre, origin - right * probeInset, right, half);
        leftBound = -ProbeDistance(centre, origin + right * probeInset, -right, half);
    }

    private float ProbeDistance(Vector3 centre, Vector3 origin, Vector3 direction, float half)
    {
        if (!Physics.SphereCast(origin, probeRadius, direction, out var hit, float.PositiveInfinity, pathwayMask)) return half;
        float distance = Vector3.Distance(centre, hit.point);
        return distance < half ? distance : half;
    }

    /// <summary>Freezes the bounds and closes the pathway's side to the centre line, so the character runs past on its own half.</summary>
    public void LockBounds(PathwayDirection pathwayDirection, float inOutOffset)
    {
        boundsLocked = true;
        StartCoroutine(LockBoundsCo(pathwayDirection));
    }

    private System.Collections.IEnumerator LockBoundsCo(PathwayDirection pathwayDirection)
    {
        for (float timer = 0f; timer < boundLockTime; timer += Time.deltaTime)
        {
            SetLockedBound(pathwayDirection, MathUtil.Lerp(offsetFromBounds, 0f, timer / boundLockTime));
            yield return null;
        }
        SetLockedBound(pathwayDirection, 0f);
    }

    private void SetLockedBound(PathwayDirection side, float size)
    {
        if (side == PathwayDirection.right) rightBound = size;
        else leftBound = -size;
    }

    public void UnlockBounds()
    {
        boundsLocked = false;
        ResetInput();
    }

    // Commands -----------------------------------------------------------------------------

    public void StopMoving()
    {
        StopSpeed();
        splineFollower.follow = false;
        fsm?.SetState(CharacterState.idle);
        canMove = false;
    }

    /// <summary>Stands the character on the centre line, stopped.</summary>
    public void ResetSplineOffset()
    {
        splineFollower.offset = new Vector2(0f, yOffset);
        StopSpeed();
        splineFollower.follow = false;
        splineFollower.SetPercent(splineFollower.percent);
        canMove = false;
    }

    public void CanMoveTrue() => canMove = true;

    /// <summary>The run begins: the body turns back to face along the track.</summary>
    public void CanMoveTrue(int level)
    {
        if (characterContainer != null) characterContainer.localRotation = Quaternion.Identity;
        canMove = true;
    }

    public void CanMoveFalse() => canMove = false;

    public void SetPathWidth(float width)
    {
        pathWidth = width;
        ResetInput();
    }

    /// <summary>Stands the character at a percent of its track, ready to run (a revive).</summary>
    public void SetPlayerPosition(float position)
    {
        InitFollower();
        splineFollower.SetPercent(position);
        StopSpeed();
        splineFollower.follow = true;
    }

    // Event handlers -----------------------------------------------------------------------

    /// <summary>The level may come after the player: then the follower finds its track now.</summary>
    private void HandleLevelGenerated()
    {
        if (splineFollower.spline == null) InitFollower();
        CanMoveTrue();
    }

    private void HandePlayerDefeated(bool reviveEnabled, string mechanicId)
    {
        canMove = false;
        StopMoving();
        StartCoroutine(LevelFailedCo(reviveEnabled, mechanicId));
    }
}
