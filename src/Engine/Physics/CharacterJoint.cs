using System.Numerics;
using JWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace BrawlerRun.Engine;

/// <summary>
/// A ball joint for ragdoll limbs: the anchor stays shared, the limb swings and twists about
/// <see cref="axis"/> (local) within the limits. A limit of zero leaves that motion free.
/// </summary>
public sealed class CharacterJoint : Joint
{
    public Vector3 axis = Vector3.UnitX;

    /// <summary>Twist either way about the axis, in degrees.</summary>
    public float twistLimit;

    /// <summary>How far the axis may tilt from where it started, in degrees.</summary>
    public float swingLimit;

    internal override void Build(JWorld w, RigidBody a, RigidBody b, Vector3 worldAnchor, Quaternion rotation)
    {
        var socket = w.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(worldAnchor.ToJ());
        parts.Add(socket);
        if (!Physics.TryNormalize(Vector3.Transform(axis, rotation), out var worldAxis)) return;
        var jAxis = worldAxis.ToJ();
        if (twistLimit > 0f)
        {
            float t = MathF.Min(twistLimit, 179f);
            var twist = w.CreateConstraint<TwistAngle>(a, b);
            twist.Initialize(jAxis, jAxis, AngularLimit.FromDegree(-t, t));
            parts.Add(twist);
        }
        if (swingLimit > 0f)
        {
            var cone = w.CreateConstraint<ConeLimit>(a, b);
            cone.Initialize(jAxis, AngularLimit.FromDegree(0f, MathF.Min(swingLimit, 179f)));
            parts.Add(cone);
        }
    }
}
