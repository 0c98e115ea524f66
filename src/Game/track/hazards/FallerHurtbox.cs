using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The trigger in a hole in the road: the player that touches it falls through, and the
/// defeat names the hole. It swallows once: its collider goes off with the first fall.
/// </summary>
public sealed class FallerHurtbox : Behaviour, IHurtboxResponder
{
    /// <summary>The last player that touched it.</summary>
    public PlayerController? playerController;

    private Collider? ownCollider;

    protected override void Awake() => ownCollider = GetComponent<Collider>();

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        var player = transform.GetComponentInParent<PlayerController>();
        if (player == null || ownCollider is { enabled: false }) return;
        // A beaten player lies where it fell; it does not fall a second time.
        if (player.GetCurrentFsmState() is CharacterState.die or CharacterState.fall) return;
        playerController = player;
        if (ownCollider != null) ownCollider.enabled = false;
        player.FallDown(GetMechanicId());
    }

    /// <summary>
    /// The player's own body counts as a touch too, so a hole works whether or not the
    /// player carries hitboxes; the first touch switches the collider off, so it falls once.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<PlayerController>() != null) GetHittedBy(other.transform, "");
    }

    public void TriggerExit() { }

    public int GetLevelValue() => 0;

    public string GetMechanicId() => GetComponentInParent<MechanicIdentifier>()?.mechanicId ?? "";
}
