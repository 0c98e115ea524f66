/*
 * Pins one shared point with a ball socket and stops relative turning with a fixed angle.
 */
using System.Numerics;
using JWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace BrawlerRun.Engine;

/// <summary>Welds the two bodies together as they stand when joined.</summary>
public sealed class FixedJoint : Joint
{
    internal override void Build(JWorld w, RigidBody a, RigidBody b, Vector3 worldAnchor, Quaternion rotation)
    {
        var socket = w.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(worldAnchor.ToJ());
        // PhysicsWorld finds the constraints to remove through parts.
        parts.Add(socket);
        var angle = w.CreateConstraint<FixedAngle>(a, b);
        // Holds the relative orientation the bodies have at this call.
        angle.Initialize();
        parts.Add(angle);
    }
}
