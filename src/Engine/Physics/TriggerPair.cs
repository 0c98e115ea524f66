namespace BrawlerRun.Engine;

/// <summary>
/// Two touching colliders, at least one a trigger. The rigidbody objects are kept from when
/// the contact began, so the exit reaches the same objects as the enter did.
/// </summary>
internal readonly struct TriggerPair
{
    public readonly Collider a, b;
    public readonly GameObject? bodyA, bodyB;
    /// <summary>Registration order at discovery, for a stable dispatch order.</summary>
    public readonly int orderA, orderB;
    public readonly ColliderPair key;

    public TriggerPair(Collider a, Collider b, int orderA, int orderB)
    {
        this.a = a;
        this.b = b;
        this.orderA = orderA;
        this.orderB = orderB;
        bodyA = BodyObject(a);
        bodyB = BodyObject(b);
        key = new ColliderPair(a.id, b.id);
    }

    private static GameObject? BodyObject(Collider c)
    {
        var go = c.owner?.gameObject;
        return go == c.gameObject ? null : go;
    }
}
