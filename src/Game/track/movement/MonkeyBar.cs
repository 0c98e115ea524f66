using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A bar over the road: the character climbs up to hang from it at the entry trigger and lets
/// go at the exit trigger. Both triggers sit on this object; the entry one goes off once used,
/// which tells the two apart.
/// </summary>
public sealed class MonkeyBar : Behaviour
{
    public SplineComputer? spline;
    public float percent;
    public float jumpTime = 0.4f;
    public float playerSpeedModifier;
    public Collider? enterColl, exitColl;
    /// <summary>Where the hands grab the bar.</summary>
    public Transform? enterPlaceholder;
    public PlayerMovementController? playerMovement;
    /// <summary>How high the grab point stands above the bar's foot on the road.</summary>
    public float yEnterOffset;

    protected override void Awake()
    {
        if (enterPlaceholder != null) yEnterOffset = System.Numerics.Vector3.Distance(transform.position, enterPlaceholder.position);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var movement = PickupContact.MovementOfBody(other);
        if (movement == null) return;
        playerMovement = movement;
        bool isEnter = enterColl is { enabled: true };
        if (isEnter)
        {
            enterColl!.enabled = false;
            movement.HandleMonkeyBar(yEnterOffset, jumpTime, playerSpeedModifier);
        }
        else
        {
            if (exitColl != null) exitColl.enabled = false;
            movement.HandleMonkeyBar(0f, jumpTime, -playerSpeedModifier);
        }
        GameEvents.OnMonkeyBarTriggered.Invoke(isEnter);
    }
}
