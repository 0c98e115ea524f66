using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// On spikes, blades, hammers and the like: tells what it touches that it was hit by this
/// hazard, named by the nearest mechanic identifier above it (spike0, hammer2).
/// </summary>
public sealed class HazardHitbox : Behaviour
{
    private MechanicIdentifier? identifier;

    protected override void Awake()
    {
        identifier = GetComponentInParent<MechanicIdentifier>();
        // The layer is what keeps hazards off enemies and walls: they touch only the player's body.
        gameObject.layer = Layers.Hazard;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.enabled) return;
        other.GetComponent<IHurtboxResponder>()?.GetHittedBy(transform, identifier?.mechanicId ?? "");
    }
}
