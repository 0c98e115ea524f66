using System.Numerics;
using JWorld = Jitter2.World;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace BrawlerRun.Engine;

/// <summary>
/// The one rigid-body world. Each physics step: static colliders and kinematic bodies are
/// brought to their transforms, joints are made, the simulation runs, simulated bodies write
/// their poses back, and then trigger contacts are sent. Installs itself into
/// <see cref="GameLoop.physics"/> when the first collider, rigidbody or joint appears.
/// </summary>
public sealed class PhysicsWorld : IPhysicsSimulation, IDisposable
{
    /// <summary>Following a transform faster than this is a teleport (a pooled object reused), not motion.</summary>
    private const float MaxFollowSpeed = 200f;

    // The library wants steps no longer than 1/60 s; two substeps keep the 50 Hz step inside that.
    private const int Substeps = 2;

    // Like a rough floor: ragdolls and fragments come to rest instead of sliding off the track.
    private const float BodyFriction = 0.6f;

    internal static PhysicsWorld? current;

    internal readonly JWorld world;
    /// <summary>Every collider in the world, in registration order.</summary>
    internal readonly List<Collider> colliders = new(256);
    private readonly List<Rigidbody> bodies = new(64);
    private readonly List<Joint> joints = new(32);
    private readonly CollisionFilter filter = new();
    private readonly TriggerContacts triggers = new();
    private readonly List<Collider> scratch = new(32);
    private readonly List<RigidBody> wakeAgain = new(16);
    private int colliderVersion;
    private float stepLength = 0.02f;
    private bool jointsPending;
    // Bodies of colliders and rigidbodies switched off, kept shapeless and static for the next
    // one switched on: the library's bodies are large, and pooled objects come and go in play.
    private readonly Stack<RigidBody> spareBodies = new(64);

    private PhysicsWorld()
    {
        world = new JWorld
        {
            SubstepCount = Substeps,
            BroadPhaseFilter = filter,
            Gravity = Physics.gravity.ToJ(),
            // The regular solver's contact order is not repeatable from process to process (the
            // same thrown ragdoll landed a little differently per run); this one sorts by island and id.
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        SimulationPools.Fill(world);
    }

    /// <summary>The world in use, if anything physical exists yet.</summary>
    public static PhysicsWorld? Current => current;

    public int ColliderCount => colliders.Count;

    public int RigidbodyCount => bodies.Count;

    /// <summary>Trigger contacts that are touching now.</summary>
    public int TriggerContactCount => triggers.Count;

    internal static PhysicsWorld Ensure()
    {
        current ??= new PhysicsWorld();
        GameLoop.physics ??= current;
        return current;
    }

    /// <summary>Drops the world and every setting (layer matrix, gravity); the next collider makes a new one.</summary>
    internal static void Reset()
    {
        current?.Dispose();
        Physics.ResetSettings();
    }

    /// <summary>
    /// The world ends: the library's world (its pooled bodies and contacts) is released and every
    /// collider, body and joint let go; the next collider makes a new world.
    /// </summary>
    public void Dispose()
    {
        if (current != this) return;
        Forget();
        world.Dispose();
        if (GameLoop.physics == this) GameLoop.physics = null;
        current = null;
    }

    private void Forget()
    {
        foreach (var c in colliders) { c.world = null; c.index = -1; c.owner = null; c.shape = null; c.staticBody = null; }
        foreach (var rb in bodies) { rb.world = null; rb.body = null; rb.colliders.Clear(); }
        foreach (var j in joints) { j.world = null; j.parts.Clear(); j.ownBody = j.otherBody = null; }
        colliders.Clear(); bodies.Clear(); joints.Clear(); triggers.Clear();
    }

    // The step ---------------------------------------------------------------------------

    public void Step(float dt)
    {
        if (dt <= 0f) return;
        if (dt != stepLength)
        {
            // Drag is per step in the library: a new step length (slow motion) needs new factors.
            stepLength = dt;
            foreach (var rb in bodies) ApplyDamping(rb);
        }
        world.Gravity = Physics.gravity.ToJ();
        SyncStatics();
        SortBodiesParentsFirst();
        bool simulated = AnySimulated();
        for (int i = 0; i < bodies.Count; i++) BeforeStep(bodies[i], dt, simulated);
        if (jointsPending) ConnectJoints();
        if (simulated) world.Step(dt, multiThread: false);
        WakeAgain();
        for (int i = 0; i < bodies.Count; i++) AfterStep(bodies[i]);
        triggers.Step(colliders, colliderVersion);
    }

    private void SyncStatics()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var body = c.staticBody;
            if (body == null) continue;
            var t = c.transform;
            // Unmoved since the last look: the road and the walls, nearly every step.
            if (c.staticPose == t.poseVersion) continue;
            c.staticPose = t.poseVersion;
            var p = t.position;
            var q = t.rotation;
            if (t.lossyScale != c.staticScale) { RebuildShape(c); continue; }
            if (p == c.staticPosition && q == c.staticRotation) continue;
            body.Position = p.ToJ();
            body.Orientation = q.ToJ();
            c.staticPosition = p;
            c.staticRotation = q;
        }
    }

    /// <summary>
    /// Parents write their pose before their children, or a child's fresh world pose would be
    /// carried off by its parent's move. Insertion sort: the order rarely changes.
    /// </summary>
    private void SortBodiesParentsFirst()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            int d = 0;
            for (var t = bodies[i].transform.parent; t != null; t = t.parent) d++;
            bodies[i].depth = d;
        }
        for (int k = 1; k < bodies.Count; k++)
        {
            var item = bodies[k];
            int m = k - 1;
            while (m >= 0 && bodies[m].depth > item.depth)
            {
                bodies[m + 1] = bodies[m];
                m--;
            }
            bodies[m + 1] = item;
        }
    }

    /// <param name="simulated">Whether the library steps now; if not, a kinematic body moves on in its follow pose alone.</param>
    private static void BeforeStep(Rigidbody rb, float dt, bool simulated)
    {
        var body = rb.body!;
        var t = rb.transform;
        if (rb.isKinematic)
        {
            var from = rb.following ? rb.followPosition : body.Position.ToV();
            var fromRotation = rb.following ? rb.followRotation : body.Orientation.ToQ();
            var target = rb.hasMovePosition ? rb.movePosition : t.position;
            var targetRotation = rb.hasMoveRotation ? rb.moveRotation : t.rotation;
            var delta = target - from;
            float reach = MaxFollowSpeed * dt;
            bool jump = delta.LengthSquared() > reach * reach;
            if (jump)
            {
                from = target;
                fromRotation = targetRotation;
            }
            // Move by velocity so simulated bodies in the way are pushed, not overlapped.
            var v = jump ? Vector3.Zero : delta / dt;
            var w = jump ? Vector3.Zero : AngularVelocityBetween(fromRotation, targetRotation, dt);
            body.Velocity = v.ToJ();
            body.AngularVelocity = w.ToJ();
            if (simulated)
            {
                if (jump || rb.following)
                {
                    body.Position = from.ToJ();
                    body.Orientation = fromRotation.ToJ();
                }
                rb.following = false;
                return;
            }
            rb.following = true;
            rb.stepPosition = from;
            rb.stepRotation = fromRotation;
            rb.followPosition = from + v * dt;
            rb.followRotation = Integrate(fromRotation, w, dt);
            return;
        }
        var p = t.position;
        var q = t.rotation;
        if (!MovedByGame(p, q, rb.syncedPosition, rb.syncedRotation)) return;
        body.Position = p.ToJ();
        body.Orientation = q.ToJ();
        rb.syncedPosition = p;
        rb.syncedRotation = q;
    }

    /// <summary>The orientation turned by <paramref name="w"/> (world space) over <paramref name="dt"/>.</summary>
    private static Quaternion Integrate(Quaternion q, Vector3 w, float dt)
    {
        float speed = w.Length();
        if (speed * dt < 1e-9f) return q;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * q);
    }

    /// <summary>
    /// With nothing simulated in the world, a step could only move the kinematic bodies, and no
    /// contact between them and the statics pushes anything: the library's step is spared (about
    /// half the steps of a level, before the first character falls and after the last ragdoll
    /// goes), and kinematic bodies move on in their follow pose alone: writing a pose into the
    /// library's body costs about as much as its step.
    /// </summary>
    private bool AnySimulated()
    {
        for (int i = 0; i < bodies.Count; i++)
            if (!bodies[i].isKinematic) return true;
        return false;
    }

    private static void AfterStep(Rigidbody rb)
    {
        var body = rb.body!;
        var t = rb.transform;
        if (rb.isKinematic)
        {
            if (rb.hasMovePosition) { t.position = rb.movePosition; rb.hasMovePosition = false; }
            if (rb.hasMoveRotation) { t.rotation = rb.moveRotation; rb.hasMoveRotation = false; }
            return;
        }
        if (!body.IsActive) return;
        var p = body.Position.ToV();
        var q = body.Orientation.ToQ();
        t.position = p;
        t.rotation = q;
        rb.syncedPosition = p;
        rb.syncedRotation = q;
    }

    /// <summary>
    /// Whether the transform no longer holds the pose last synced with it. Writing a world pose
    /// through parents and reading it back is not exact, hence the tolerance.
    /// </summary>
    private static bool MovedByGame(Vector3 p, Quaternion q, Vector3 syncedP, Quaternion syncedQ)
    {
        float tolerance = 1e-5f * (1f + MathF.Max(MathF.Abs(syncedP.X), MathF.Max(MathF.Abs(syncedP.Y), MathF.Abs(syncedP.Z))));
        if (Vector3.DistanceSquared(p, syncedP) > tolerance * tolerance) return true;
        return MathF.Abs(Quaternion.Dot(q, syncedQ)) < 1f - 1e-6f;
    }

    /// <summary>The world-space angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    internal static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var d = to * Quaternion.Conjugate(from);
        if (d.W < 0f) d = -d;
        var v = new Vector3(d.X, d.Y, d.Z);
        float sinHalf = v.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, d.W);
        return v * (angle / (sinHalf * dt));
    }

    // Colliders --------------------------------------------------------------------------

    internal void AddCollider(Collider c)
    {
        c.world = this;
        c.index = colliders.Count;
        colliders.Add(c);
        colliderVersion++;
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        Detach(c);
        colliders.RemoveAt(c.index);
        for (int i = c.index; i < colliders.Count; i++) colliders[i].index = i;
        c.world = null;
        c.index = -1;
        colliderVersion++;
    }

    internal void RebuildShape(Collider c)
    {
        if (c.world != this) return;
        Detach(c);
        Attach(c);
    }

    /// <summary>Gives the collider to the nearest rigidbody at or above it, or makes it a static obstacle.</summary>
    private void Attach(Collider c)
    {
        var rb = FindBody(c.transform);
        c.owner = rb;
        rb?.colliders.Add(c);
        if (c.isTrigger) return;
        c.GetWorldShape(out var s);
        if (rb != null)
        {
            var bt = rb.transform;
            c.shape = ColliderShape.Create(c, s, bt.position, bt.rotation, c.spareShape);
            rb.body!.AddShape(c.shape, MassInertiaUpdateMode.Preserve);
            RefreshMass(rb);
            return;
        }
        var t = c.transform;
        var body = TakeBody();
        c.shape = ColliderShape.Create(c, s, t.position, t.rotation, c.spareShape);
        body.AddShape(c.shape, MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
        body.Position = t.position.ToJ();
        body.Orientation = t.rotation.ToJ();
        body.Friction = BodyFriction;
        body.Tag = c;
        c.staticBody = body;
        c.staticPosition = t.position;
        c.staticPose = -1;
        c.staticRotation = t.rotation;
        c.staticScale = t.lossyScale;
    }

    private void Detach(Collider c)
    {
        if (c.staticBody != null)
        {
            if (c.shape != null) c.staticBody.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            ParkBody(c.staticBody);
            c.staticBody = null;
        }
        else if (c.shape != null && c.owner?.body != null)
        {
            c.owner.body.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            RefreshMass(c.owner);
        }
        if (c.shape != null) c.spareShape = c.shape;
        c.shape = null;
        c.owner?.colliders.Remove(c);
        c.owner = null;
    }

    private RigidBody TakeBody()
    {
        if (spareBodies.Count > 0) return spareBodies.Pop();
        var body = world.CreateRigidBody();
        SimulationPools.Presize(body);
        return body;
    }

    /// <summary>Keeps a body that lost its last shape for reuse; one still holding shapes goes.</summary>
    private void ParkBody(RigidBody body)
    {
        if (body.Shapes.Count > 0) { world.Remove(body); return; }
        body.Tag = null;
        if (body.MotionType != MotionType.Static)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.MotionType = MotionType.Static;
        }
        spareBodies.Push(body);
    }

    private Rigidbody? FindBody(Transform from)
    {
        for (var t = from; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.world == this) return rb;
        }
        return null;
    }

    /// <summary>Whether the object stays in the world: not being switched off or destroyed, nor any parent.</summary>
    private static bool StaysLive(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (!t.gameObject.activeSelf || t.gameObject.isDestroyPending) return false;
        return true;
    }

    // Rigidbodies ------------------------------------------------------------------------

    internal void AddBody(Rigidbody rb)
    {
        var t = rb.transform;
        var body = TakeBody();
        body.Tag = rb;
        body.Friction = BodyFriction;
        body.Position = t.position.ToJ();
        body.Orientation = t.rotation.ToJ();
        rb.body = body;
        rb.world = this;
        rb.following = false;
        rb.syncedPosition = t.position;
        rb.syncedRotation = t.rotation;
        bodies.Add(rb);
        body.AffectedByGravity = rb.useGravity;
        body.AllowedMotion = Rigidbody.AllowedMotion(rb.constraints);
        ApplyDamping(rb);
        ApplyMotionType(rb, fromCurrentPose: false);
        rb.TakeHeldVelocities(out var v, out var w);
        if (!rb.isKinematic)
        {
            body.Velocity = v.ToJ();
            body.AngularVelocity = w.ToJ();
        }
        // Colliders below that a farther body or the static world held until now.
        scratch.Clear();
        rb.gameObject.GetComponentsInChildren(scratch);
        foreach (var c in scratch)
            if (c.world == this && FindBody(c.transform) != c.owner) { Detach(c); Attach(c); }
        scratch.Clear();
        RefreshMass(rb);
        jointsPending = true;
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.world != this) return;
        foreach (var j in joints)
            if (j.ownBody == rb || j.otherBody == rb) Disconnect(j);
        scratch.Clear();
        scratch.AddRange(rb.colliders);
        foreach (var c in scratch) Detach(c);
        ParkBody(rb.body!);
        rb.following = false;
        rb.body = null;
        rb.world = null;
        bodies.Remove(rb);
        // Colliders that stay go to the next body up, or become static.
        foreach (var c in scratch)
            if (c.world == this && StaysLive(c.gameObject)) Attach(c);
        scratch.Clear();
    }

    internal void RefreshMass(Rigidbody rb) => rb.body?.SetMassInertia(rb.mass);

    internal void ApplyDamping(Rigidbody rb)
    {
        if (rb.body == null) return;
        rb.body.Damping = (DampingPerStep(rb.drag), DampingPerStep(rb.angularDrag));
    }

    /// <summary>Drag d slows by 1 / (1 + d·dt) per step, so slow motion keeps the same drag per game second.</summary>
    private float DampingPerStep(float drag) => Math.Clamp(1f - 1f / (1f + drag * stepLength), 0f, 1f);

    internal void ApplyMotionType(Rigidbody rb, bool fromCurrentPose)
    {
        var body = rb.body;
        if (body == null) return;
        CatchUp(rb);
        if (rb.isKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        if (fromCurrentPose) Teleport(rb);
        body.MotionType = MotionType.Dynamic;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        Wake(body);
        rb.hasMovePosition = rb.hasMoveRotation = false;
    }

    /// <summary>A kinematic body moved on in its follow pose alone is put there in the library.</summary>
    private static void CatchUp(Rigidbody rb)
    {
        if (!rb.following) return;
        rb.following = false;
        if (rb.body == null) return;
        rb.body.Position = rb.followPosition.ToJ();
        rb.body.Orientation = rb.followRotation.ToJ();
    }

    /// <summary>
    /// A joint takes its anchor from the bodies' poses at the start of the step; a kinematic body
    /// moving on in its follow pose alone is put there in the library, and follows on after.
    /// </summary>
    private static void PlaceAtStepStart(Rigidbody rb)
    {
        if (!rb.following || rb.body == null) return;
        rb.body.Position = rb.stepPosition.ToJ();
        rb.body.Orientation = rb.stepRotation.ToJ();
    }

    /// <summary>Puts the body where its transform is now.</summary>
    internal void Teleport(Rigidbody rb)
    {
        var body = rb.body;
        if (body == null) return;
        rb.following = false;
        var t = rb.transform;
        body.Position = t.position.ToJ();
        body.Orientation = t.rotation.ToJ();
        rb.syncedPosition = t.position;
        rb.syncedRotation = t.rotation;
    }

    /// <summary>
    /// Wakes a body at rest. A wake asked for in the step where the body's island was due to
    /// fall asleep is lost, so the request is made again once after the step.
    /// </summary>
    internal void Wake(RigidBody body)
    {
        body.SetActivationState(true);
        wakeAgain.Add(body);
    }

    private void WakeAgain()
    {
        foreach (var body in wakeAgain)
            if (body.IsValid && !body.IsActive && body.MotionType == MotionType.Dynamic) body.SetActivationState(true);
        wakeAgain.Clear();
    }

    // Joints -----------------------------------------------------------------------------

    internal void AddJoint(Joint j)
    {
        j.world = this;
        joints.Add(j);
        jointsPending = true;
    }

    internal void RemoveJoint(Joint j)
    {
        if (j.world != this) return;
        Disconnect(j);
        joints.Remove(j);
        j.world = null;
    }

    /// <summary>Joins every joint whose two bodies are in the world; the rest wait for theirs.</summary>
    private void ConnectJoints()
    {
        jointsPending = false;
        foreach (var j in joints)
        {
            if (j.isConnected) continue;
            var own = j.GetComponent<Rigidbody>();
            var other = j.connectedBody;
            if (own?.body == null || (other != null && other.body == null) || own == other)
            {
                jointsPending = true;
                continue;
            }
            PlaceAtStepStart(own);
            if (other != null) PlaceAtStepStart(other);
            var a = own.body;
            var b = other?.body ?? world.NullBody;
            // Anchor from the body's own pose, so the joint holds the bodies as they are in the simulation.
            var rotation = a.Orientation.ToQ();
            var anchor = a.Position.ToV() + Vector3.Transform(j.anchor * j.transform.lossyScale, rotation);
            j.Build(world, a, b, anchor, rotation);
            j.ownBody = own;
            j.otherBody = other;
            if (!j.enableCollision && other != null) filter.AddJoined(a, b);
        }
    }

    private void Disconnect(Joint j)
    {
        if (!j.isConnected) return;
        foreach (var part in j.parts)
            if (part.IsValid) world.Remove(part);
        j.parts.Clear();
        // A body held still by the joint may have fallen asleep; let go means move again.
        if (j.ownBody?.body != null) Wake(j.ownBody.body);
        if (j.otherBody?.body != null) Wake(j.otherBody.body);
        if (!j.enableCollision && j.ownBody?.body != null && j.otherBody?.body != null)
            filter.RemoveJoined(j.ownBody.body, j.otherBody.body);
        j.ownBody = j.otherBody = null;
        jointsPending = true;
    }
}
