using System.Numerics;
using JWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace BrawlerRun.Engine;

/// <summary>
/// Holds the rigidbody on this object to <see cref="connectedBody"/> (or to the world when
/// that is null) at <see cref="anchor"/>, a point in this object's local space. The two bodies
/// are joined in the poses they have when both first exist in the world.
/// </summary>
public abstract class Joint : Component
{
    public Rigidbody? connectedBody;
    public Vector3 anchor;

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision;

    internal PhysicsWorld? world;
    internal Rigidbody? ownBody, otherBody;
    internal readonly List<Constraint> parts = new(3);

    public bool isConnected => parts.Count > 0;

    /// <summary>Adds the library constraints between the two bodies, anchored at a world point.</summary>
    internal abstract void Build(JWorld w, RigidBody a, RigidBody b, Vector3 worldAnchor, Quaternion rotation);

    internal override void InternalActivated()
    {
        if (world == null && !isDestroyed && gameObject.activeInHierarchy) PhysicsWorld.Ensure().AddJoint(this);
    }

    internal override void InternalDeactivated() => world?.RemoveJoint(this);

    internal override void InternalDestroyed() => world?.RemoveJoint(this);
}
