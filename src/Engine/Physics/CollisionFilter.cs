using Jitter2.Collision;
using Jitter2.Dynamics;

namespace BrawlerRun.Engine;

/// <summary>
/// Which solid shapes the rigid-body library may collide: the layer matrix, no contacts
/// between two bodies a joint holds together (unless the joint asks for them), and none
/// between two bodies that nothing pushes (kinematic or static): such a contact moves neither,
/// yet the ragdoll bones every character carries would be tested against the road each step.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly Dictionary<BodyPair, int> joined = new();

    public void AddJoined(RigidBody a, RigidBody b)
    {
        var key = new BodyPair(a.RigidBodyId, b.RigidBodyId);
        joined[key] = joined.GetValueOrDefault(key) + 1;
    }

    public void RemoveJoined(RigidBody a, RigidBody b)
    {
        var key = new BodyPair(a.RigidBodyId, b.RigidBodyId);
        if (!joined.TryGetValue(key, out int n)) return;
        if (n <= 1) joined.Remove(key); else joined[key] = n - 1;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (ba != null && bb != null && ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
        if (!Physics.LayersCollide(a.collider.gameObject.layer, b.collider.gameObject.layer)) return false;
        if (joined.Count == 0) return true;
        return ba == null || bb == null || !joined.ContainsKey(new BodyPair(ba.RigidBodyId, bb.RigidBodyId));
    }
}
