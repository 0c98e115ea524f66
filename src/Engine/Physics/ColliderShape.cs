using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace BrawlerRun.Engine;

/// <summary>A collider's shape as the rigid-body library sees it, placed in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape
{
    // The library refuses empty shapes; a flattened collider keeps a sliver of thickness.
    private const float MinSize = 1e-3f;

    public readonly Collider collider;
    private readonly ShapeKind kind;
    private Vector3 size;
    private Vector3 offset;
    private Quaternion turn;
    /// <summary>Made ahead of its first use (<see cref="Collider.WarmShapes"/>), so it takes its ids and measures then.</summary>
    internal bool warmed;

    private ColliderShape(Collider collider, RigidBodyShape inner, ShapeKind kind, Vector3 size, Vector3 offset, Quaternion turn)
        : base(inner, offset.ToJ(), JMatrix.CreateFromQuaternion(turn.ToJ()))
    {
        this.collider = collider;
        this.kind = kind;
        this.size = size;
        this.offset = offset;
        this.turn = turn;
    }

    // Rounding in the pose of a collider put back elsewhere must not cost it its shape.
    private const float Tolerance = 1e-5f;

    private bool Matches(ShapeKind k, Vector3 sz, Vector3 off, Quaternion q) =>
        kind == k && Vector3.DistanceSquared(size, sz) <= Tolerance * Tolerance
        && Vector3.DistanceSquared(offset, off) <= Tolerance * Tolerance
        && MathF.Abs(Quaternion.Dot(turn, q)) >= 1f - Tolerance * Tolerance;

    /// <summary>
    /// Builds the shape of <paramref name="s"/> relative to a body at the given pose, or gives back
    /// <paramref name="previous"/> when it is that same shape (a pooled object switched on again).
    /// </summary>
    public static ColliderShape Create(Collider collider, in WorldShape s, Vector3 bodyPosition, Quaternion bodyRotation, ColliderShape? previous = null)
    {
        var toBody = Quaternion.Conjugate(bodyRotation);
        var offset = Vector3.Transform(s.center - bodyPosition, toBody);
        var turn = Quaternion.Normalize(toBody * s.rotation);
        var size = s.kind switch
        {
            ShapeKind.Box => Vector3.Max(s.halfExtents * 2f, new Vector3(MinSize)),
            ShapeKind.Sphere => new Vector3(MathF.Max(s.radius, MinSize), 0f, 0f),
            _ => new Vector3(MathF.Max(s.radius, MinSize), s.halfHeight * 2f, 0f),
        };
        if (previous != null && previous.RigidBody == null && previous.kind == s.kind)
        {
            if (previous.warmed || !previous.Matches(s.kind, size, offset, turn)) previous.Reshape(size, offset, turn);
            return previous;
        }
        RigidBodyShape inner = s.kind switch
        {
            ShapeKind.Box => new BoxShape(size.ToJ()),
            ShapeKind.Sphere => new SphereShape(size.X),
            _ => new CapsuleShape(size.X, size.Y),
        };
        return new ColliderShape(collider, inner, s.kind, size, offset, turn);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ShapeId")]
    private static extern ref ulong IdOf(Shape shape);

    /// <summary>
    /// A detached shape takes new measures in place: a pooled enemy comes back at another scale,
    /// and a ragdoll's bone goes from its parent's body to its own, without a new library shape.
    /// </summary>
    private void Reshape(Vector3 newSize, Vector3 newOffset, Quaternion newTurn)
    {
        switch (OriginalShape)
        {
            case BoxShape box: box.Size = newSize.ToJ(); break;
            case SphereShape sphere: sphere.Radius = newSize.X; break;
            case CapsuleShape capsule: capsule.Radius = newSize.X; capsule.Length = newSize.Y; break;
        }
        Translation = newOffset.ToJ();
        Transformation = JMatrix.CreateFromQuaternion(newTurn.ToJ());
        // The library orders its contacts by shape id: fresh ids, in the order a new shape takes
        // them, keep the simulation step for step what it was with a new shape.
        IdOf(OriginalShape) = Jitter2.World.RequestId();
        IdOf(this) = Jitter2.World.RequestId();
        size = newSize;
        offset = newOffset;
        turn = newTurn;
        warmed = false;
    }
}
