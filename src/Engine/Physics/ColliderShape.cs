using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace BrawlerRun.Engine;

/// <summary>A collider's shape as the rigid-body library sees it, placed in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape
{
    // The library refuses empty shapes; a flattened collider keeps a sliver of thickness.
    private const float MinSize = 1e-3f;

    public readonly Collider collider;

    private ColliderShape(Collider collider, RigidBodyShape inner, JVector translation, JMatrix rotation)
        : base(inner, translation, rotation)
    {
        this.collider = collider;
    }

    /// <summary>Builds the shape of <paramref name="s"/> relative to a body at the given pose.</summary>
    public static ColliderShape Create(Collider collider, in WorldShape s, Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var toBody = Quaternion.Conjugate(bodyRotation);
        var offset = Vector3.Transform(s.center - bodyPosition, toBody);
        var turn = Quaternion.Normalize(toBody * s.rotation);
        RigidBodyShape inner = s.kind switch
        {
            ShapeKind.Box => new BoxShape(Vector3.Max(s.halfExtents * 2f, new Vector3(MinSize)).ToJ()),
            ShapeKind.Sphere => new SphereShape(MathF.Max(s.radius, MinSize)),
            _ => new CapsuleShape(MathF.Max(s.radius, MinSize), s.halfHeight * 2f),
        };
        return new ColliderShape(collider, inner, offset.ToJ(), JMatrix.CreateFromQuaternion(turn.ToJ()));
    }
}
