using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The hurting part of a hazard (spikes, blades, knives, hammers, falling weights): whatever
/// responder it touches is hit on behalf of the hazard's obstacle, so a defeat names it.
/// </summary>
public sealed class HazardHitbox : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var responder = other.GetComponent<IHurtboxResponder>();
        if (responder != null)
        {
            responder.GetHittedBy(transform, MechanicId());
            return;
        }
        HitBareBody(other);
    }

    /// <summary>The id of the nearest obstacle identifier above this hazard, or an empty one.</summary>
    public string MechanicId() => GetComponentInParent<MechanicIdentifier>()?.mechanicId ?? "";

    /// <summary>
    /// A player that has no body hurtbox yet: touching any part of it is the hit, with the
    /// hurtbox's own rule (fever mode ignores hazards). Once the body carries a responder this
    /// stays out of the way, so a hit is never counted twice.
    /// </summary>
    private void HitBareBody(Collider other)
    {
        var player = other.GetComponentInParent<PlayerController>();
        if (player == null || player.isFeverMode || player.GetCurrentFsmState() is CharacterState.die or CharacterState.fall) return;
        if (player.GetComponentInChildren<IHurtboxResponder>() != null) return;
        player.Die(true, MechanicId());
    }
}
