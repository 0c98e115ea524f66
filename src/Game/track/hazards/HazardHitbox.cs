using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The hurting part of a hazard (spikes, blades, knives, hammers, falling weights): whatever
/// responder it touches is hit on behalf of the hazard's obstacle (spike0, hammer2), so a
/// defeat names it.
/// </summary>
public sealed class HazardHitbox : Behaviour
{
    protected override void Awake()
    {
        // The layer is what keeps hazards off enemies and walls: they touch only the player's body.
        gameObject.layer = Layers.Hazard;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.enabled) return;
        other.GetComponent<IHurtboxResponder>()?.GetHittedBy(transform, MechanicId());
    }

    /// <summary>The id of the nearest obstacle identifier above this hazard, or an empty one.</summary>
    public string MechanicId() => GetComponentInParent<MechanicIdentifier>()?.mechanicId ?? "";
}
