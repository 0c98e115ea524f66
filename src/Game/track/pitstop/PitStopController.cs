using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A pit stop beside the track (a protein bar in the game's words): while the character crosses
/// its trigger, time slows, the camera looks in and a popup offers the bonus lane. The first
/// use ever is free; every later one costs a rewarded video.
/// </summary>
public sealed partial class PitStopController : Behaviour
{
    public SplineComputer? spline;
    public float percent;
    /// <summary>The time scale while the offer is open.</summary>
    public float slowMoTime = 0.25f;
    public Direction direction;
    public float speedMultiplier = 1f;
    public float rotationTime = 0.2f;
    public float cameraReachTime = 0.3f, cameraPauseTime = 0.6f, cameraExitTime = 0.4f;
    /// <summary>The pit lane: its children are the waypoints the character runs, in order.</summary>
    public Transform? path;
    public MeshRenderer[] edges = [];
    public Transform? cameraTarget;
    public GameObject? arrowSprite;
    public Collider? interstitialCollider, rvCollider;
    public PlayerMovementController? playerMovement;
    public VideoType videoType;
    public PitstopRVPopup? rvPopUp;
    public PitStopSplineModifier? pathModifier;
    public CameraController? cameraController;

    /// <summary>Slow while the offer is open, stopped while its video plays.</summary>
    private TimeScaleRequest? offerTime;

    protected override void Awake()
    {
        pathModifier = GetComponent<PitStopSplineModifier>();
        offerTime = new TimeScaleRequest(this);
        GameEvents.OnLevelGenerated.Add(this, CheckPlayerPrefsAndSetup);
    }

    protected override void OnDisable() => offerTime?.End();

    /// <summary>Stands on the track at its percent, mirrored for the right side, and opens the track's edge for its lane.</summary>
    public void Setup()
    {
        if (spline != null)
        {
            var s = spline.Evaluate(percent);
            transform.position = s.position;
            transform.rotation = s.rotation;
        }
        transform.localScale = direction == Direction.Right ? new System.Numerics.Vector3(-1f, 1f, 1f) : System.Numerics.Vector3.One;
        pathModifier?.BuildEdges();
    }

    public void CheckPlayerPrefsAndSetup()
    {
        Setup();
        cameraController = CameraController.instance;
        videoType = VideoType.rewarded;
        if (interstitialCollider != null) interstitialCollider.enabled = false;
        if (rvCollider != null) rvCollider.enabled = true;
        arrowSprite?.SetActive(false);
    }

    public void SetEdgesMaterial(Material edgeMat)
    {
        foreach (var edge in edges)
            for (int i = 0; i < edge.materials.Length; i++) edge.materials[i] = edgeMat;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var movement = PickupContact.MovementOfBody(other);
        if (movement == null) return;
        playerMovement = movement;
        // After the free one, the offer needs a video; without one the character just runs past.
        if (PitStopRVSeen() && !RewardedVideoOffer.IsReady())
        {
            RestoreGame();
            return;
        }
        OpenOffer();
    }

    /// <summary>
    /// Leaving the trigger ends an offer still open. Once the offer is taken (the trigger is off)
    /// the character leaves it along the pit lane, and steering must stay off for that run.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (PickupContact.MovementOfBody(other) == null || rvCollider is { enabled: false }) return;
        rvPopUp?.StopPopUp();
        RestoreGameAndPlayer();
    }

    private void OpenOffer()
    {
        offerTime!.Begin(slowMoTime);
        playerMovement?.CanMoveFalse();
        if (cameraController != null && cameraTarget != null)
            cameraController.CameraLookAtPitStop(Side(), cameraTarget.position, cameraReachTime, cameraPauseTime, cameraExitTime);
        rvPopUp?.StartPopUp(OfferSeconds());
    }

    /// <summary>The offer taken: the first time it is free, later a video pays for it.</summary>
    public void ShowRV()
    {
        if (rvCollider != null) rvCollider.enabled = false;
        if (!PitStopRVSeen())
        {
            if (SaveLoadManager.Instance != null) SaveLoadManager.Instance.playerData.pitStopRVSeen = true;
            EnterProteinBar(RewardType.pitStop_RV);
            return;
        }
        // A video gone since the offer opened would never call back, leaving time stopped.
        if (!RewardedVideoOffer.IsReady())
        {
            RestoreGameAndPlayer();
            return;
        }
        RV_Manager.OnRewardedVideoCompleted.Add(this, EnterProteinBar);
        RV_Manager.OnRewardedVideoFailed.Add(this, RestoreGameAndPlayer);
        offerTime!.Hold();
        RewardedVideoOffer.Show(RewardType.pitStop_RV);
    }

    /// <summary>A video completed: the camera comes back at once, and for this placement the lane run starts.</summary>
    public void EnterProteinBar(RewardType rewardType)
    {
        cameraController?.CameraResetPitstop(0f);
        if (rewardType != RewardType.pitStop_RV) return;
        RestoreGame();
        EnterProteinBar();
    }

    public void EnterProteinBar()
    {
        if (playerMovement != null && path != null) playerMovement.GoToPitStop(Side(), speedMultiplier, rotationTime, path);
    }

    /// <summary>A video closed or failed: for this placement, back to the run.</summary>
    public void RestoreGameAndPlayer(RewardType rewardType)
    {
        if (rewardType == RewardType.pitStop_RV) RestoreGameAndPlayer();
    }

    public void RestoreGameAndPlayer()
    {
        cameraController?.CameraResetPitstop(0.5f);
        RestoreGame();
        playerMovement?.CanMoveTrue();
    }

    public void RestoreGame()
    {
        RemoveVideoHandlers();
        offerTime?.End();
    }

    private void RemoveVideoHandlers()
    {
        RV_Manager.OnRewardedVideoCompleted.Remove(this, EnterProteinBar);
        RV_Manager.OnRewardedVideoFailed.Remove(this, RestoreGameAndPlayer);
    }

    /// <summary>The time the character, slowed, takes to cross the offer's trigger.</summary>
    private float OfferSeconds()
    {
        float speed = playerMovement != null ? playerMovement.splineFollower.followSpeed : 0f;
        if (rvCollider is not BoxCollider box || speed <= 0f) return PitstopRVPopup.defaultOfferSeconds;
        return box.size.Z * MathF.Abs(box.transform.lossyScale.Z) / speed;
    }

    private int Side() => direction == Direction.Right ? 1 : -1;

    private static bool PitStopRVSeen() => SaveLoadManager.Instance?.playerData.pitStopRVSeen ?? false;
}
