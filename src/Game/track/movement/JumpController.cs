using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A spring pad on the main track: the player that runs onto it is thrown along an arc over
/// the pit after it. A runner that misses the pad meets the pit's faller hurtbox instead.
/// </summary>
public sealed class JumpController : Behaviour, IHurtboxResponder, IJumpController
{
    public const string springTrigger = "SpringActivation";

    /// <summary>The pad's percent on the main track.</summary>
    public double position;
    /// <summary>The character's track percent when it hit the pad.</summary>
    public double startPoint;
    /// <summary>The arc's control height; its peak is half of it.</summary>
    public float midYOffset = 6f;
    /// <summary>Percent beyond <see cref="position"/> where the character lands.</summary>
    public double endOffset;
    public bool canMoveOnJump;
    public PlayerMovementController? playerMovement;
    public Animator? animator;
    public Collider? fallerColl, jumpColl;
    public GameObject? tutorialArrow;
    public bool triggered;

    protected override void Awake()
    {
        animator = GetComponentInChildren<Animator>();
        fallerColl = GetComponentInChildren<FallerHurtbox>()?.GetComponent<Collider>();
        jumpColl = GetComponent<Collider>();
        GameEvents.OnLevelCompleted.Add(this, CheckArrowFirstArrowJump);
        GameEvents.OnFeverMode.Add(this, HandleFeverMode);
    }

    protected override void Start()
    {
        bool shown = SaveLoadManager.Instance?.playerData.firstJumperShown ?? false;
        tutorialArrow?.SetActive(!shown);
    }

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        var movement = transform.GetComponentInParent<PlayerMovementController>();
        if (movement == null || triggered) return;
        playerMovement = movement;
        tutorialArrow?.SetActive(false);
        SetColliders(false);
        animator?.SetTrigger(springTrigger);
        startPoint = movement.splineFollower.percent;
        movement.HandleJump(this, canMoveOnJump);
        triggered = true;
        SaveLoadManager.Instance?.IncreaseMissionCounterByType(MissionId.useJump);
    }

    public double GetEndPosition() => position + endOffset;

    public float EvaluateJumpPositionNormalized(double percent) =>
        (float)((percent - startPoint) / (GetEndPosition() - startPoint));

    /// <summary>A quadratic curve from 0 through the control height back to 0: its peak, half the control height, comes halfway.</summary>
    public float EvaluateJumpHigh(double percent)
    {
        float t = EvaluateJumpPositionNormalized(percent);
        return 2f * t * (1f - t) * midYOffset;
    }

    public void CheckArrowFirstArrowJump(int lev, int gems)
    {
        var data = SaveLoadManager.Instance?.playerData;
        if (data != null) data.firstJumperShown = true;
    }

    /// <summary>In fever mode the runner crosses the pit on foot; afterwards an unused pad and its pit come back.</summary>
    public void HandleFeverMode(bool isFeverMode)
    {
        if (isFeverMode) SetColliders(false);
        else if (!triggered) SetColliders(true);
    }

    private void SetColliders(bool on)
    {
        if (fallerColl != null) fallerColl.enabled = on;
        if (jumpColl != null) jumpColl.enabled = on;
    }

    public void TriggerExit() { }

    public int GetLevelValue() => 0;

    public string GetMechanicId() => "";
}
