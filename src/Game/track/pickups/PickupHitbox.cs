using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The character's box for pickups, gates and zones: it tells what it touches that it was
/// touched, and tells a zone when it leaves. The pit-stop route widens it for a while.
/// </summary>
public sealed class PickupHitbox : Behaviour, IPickupReach
{
    public const string mechanicId = "pickupHitbox";

    public BoxCollider? boxCollider;
    public Vector3 baseSize;

    private Transform? character;

    protected override void Awake()
    {
        boxCollider = GetComponent<BoxCollider>();
        if (boxCollider != null) baseSize = boxCollider.size;
        character = GetComponentInParent<PlayerController>()?.transform;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var responder = ResponderOf(other);
        responder?.GetHittedBy(transform, mechanicId);
    }

    protected override void OnTriggerExit(Collider other) => ResponderOf(other)?.TriggerExit();

    /// <summary>The responder on the collider, unless it is part of this character (its own body box).</summary>
    private IHurtboxResponder? ResponderOf(Collider other)
    {
        var responder = other.GetComponent<IHurtboxResponder>();
        if (responder == null || (character != null && other.transform.IsChildOf(character))) return null;
        return responder;
    }

    /// <summary>The width is in metres of the world: the box grows with the character, the lane does not.</summary>
    public void SetHurtboxXSize(float xSize)
    {
        if (boxCollider == null) return;
        baseSize = boxCollider.size;
        float scale = MathF.Abs(transform.lossyScale.X);
        boxCollider.size = new Vector3(scale > 0f ? xSize / scale : xSize, baseSize.Y, baseSize.Z);
    }

    public void RestoreSize()
    {
        if (boxCollider != null) boxCollider.size = baseSize;
    }
}
