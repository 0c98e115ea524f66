using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace BrawlerRun.Engine;

/// <summary>
/// Makes its object a rigid body. Its shapes are the solid colliders on its object and on
/// children that have no rigidbody of their own. A simulated body writes its world pose to
/// the transform after each physics step; a kinematic one follows its transform (or
/// <see cref="MovePosition"/>) and pushes simulated bodies out of its way.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    // Held while there is no library body (not yet active), handed over when there is.
    private Vector3 _velocity, _angularVelocity;

    internal PhysicsWorld? world;
    internal RigidBody? body;
    internal readonly List<Collider> colliders = new(4);
    /// <summary>The pose last written to (or read from) the transform; a difference means the game moved it.</summary>
    internal Vector3 syncedPosition;
    internal Quaternion syncedRotation = Quaternion.Identity;
    internal bool hasMovePosition, hasMoveRotation;
    internal Vector3 movePosition;
    internal Quaternion moveRotation;
    internal int depth;
    /// <summary>
    /// A kinematic body's pose while the library's steps are spared: where those steps would
    /// have taken it. The library's body is put there when stepping resumes.
    /// </summary>
    internal bool following;
    internal Vector3 followPosition;
    internal Quaternion followRotation;
    /// <summary>The follow pose at the start of the spared step: where a joint made in that step takes its anchor from.</summary>
    internal Vector3 stepPosition;
    internal Quaternion stepRotation;

    public float mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-6f);
            world?.RefreshMass(this);
        }
    }

    /// <summary>Linear drag: each second the velocity shrinks by the factor 1 / (1 + drag).</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            world?.ApplyDamping(this);
        }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            world?.ApplyDamping(this);
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (body == null) return;
            body.AffectedByGravity = value;
            world!.Wake(body);
        }
    }

    /// <summary>Kinematic bodies follow their transform. Turning this off simulates the body from where it is now, at rest.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            world?.ApplyMotionType(this, fromCurrentPose: true);
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (body != null) body.AllowedMotion = AllowedMotion(value);
        }
    }

    public Vector3 velocity
    {
        get => body != null ? body.Velocity.ToV() : _velocity;
        set
        {
            if (body == null) _velocity = value;
            else if (!_isKinematic) { body.Velocity = value.ToJ(); world!.Wake(body); }
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => body != null ? body.AngularVelocity.ToV() : _angularVelocity;
        set
        {
            if (body == null) _angularVelocity = value;
            else if (!_isKinematic) { body.AngularVelocity = value.ToJ(); world!.Wake(body); }
        }
    }

    /// <summary>The body's world position (the transform's while it is not in the world).</summary>
    public Vector3 position
    {
        get => body == null ? transform.position : following ? followPosition : body.Position.ToV();
        set
        {
            transform.position = value;
            world?.Teleport(this);
        }
    }

    public Quaternion rotation
    {
        get => body == null ? transform.rotation : following ? followRotation : body.Orientation.ToQ();
        set
        {
            transform.rotation = value;
            world?.Teleport(this);
        }
    }

    public bool isSleeping => body != null && !body.IsActive;

    public void WakeUp()
    {
        if (body != null) world!.Wake(body);
    }

    public void Sleep() => body?.SetActivationState(false);

    /// <summary>
    /// Kinematic: moves there during the next physics step, pushing what is in the way.
    /// Simulated: puts the body there at once.
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        if (_isKinematic) { movePosition = target; hasMovePosition = true; }
        else position = target;
    }

    public void MoveRotation(Quaternion target)
    {
        if (_isKinematic) { moveRotation = Quaternion.Normalize(target); hasMoveRotation = true; }
        else rotation = target;
    }

    // Forces ----------------------------------------------------------------------------
    // Every mode becomes an impulse now; a force is spread over one fixed step, as the
    // library's own force input would only act a step late.

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Simulated(out var b)) return;
        var impulse = ToImpulse(force, mode, b.Mass).ToJ();
        b.ApplyImpulse(impulse);
        world!.Wake(b);
    }

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Simulated(out var b)) return;
        var impulse = ToImpulse(force, mode, b.Mass).ToJ();
        var at = position.ToJ();
        b.ApplyImpulse(impulse, at);
        world!.Wake(b);
    }

    /// <summary>A turning push about a world axis; for the mass modes the body's inertia decides how fast it spins.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Simulated(out var b)) return;
        float dt = Time.fixedDeltaTime;
        var change = mode switch
        {
            ForceMode.Force => InverseInertiaTimes(b, torque * dt),
            ForceMode.Impulse => InverseInertiaTimes(b, torque),
            ForceMode.Acceleration => torque * dt,
            _ => torque,
        };
        b.AngularVelocity = (b.AngularVelocity.ToV() + change).ToJ();
        world!.Wake(b);
    }

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: pushes from it, at the point of this
    /// body's colliders nearest to it, fading to nothing at <paramref name="explosionRadius"/>
    /// (no fading when the radius is zero). The blast is treated as if it came from
    /// <paramref name="upwardsModifier"/> below its position, which lifts what it hits.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!Simulated(out _)) return;
        var at = NearestPoint(explosionPosition);
        float distance = Vector3.Distance(at, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float strength = explosionRadius > 0f ? explosionForce * (1f - distance / explosionRadius) : explosionForce;
        var from = explosionPosition - Vector3.UnitY * upwardsModifier;
        var push = at - from;
        push = push.LengthSquared() > 1e-12f ? Vector3.Normalize(push) : Vector3.UnitY;
        AddForceAtPosition(push * strength, at, mode);
    }

    /// <summary>Switches a whole set of bodies at once, e.g. every part of a ragdoll.</summary>
    public static void SetKinematic(IReadOnlyList<Rigidbody> bodies, bool kinematic)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].isKinematic = kinematic;
    }

    /// <summary>Switches every active rigidbody under <paramref name="root"/>, the root included.</summary>
    public static void SetKinematicInChildren(GameObject root, bool kinematic)
    {
        // Often called from a trigger callback, inside a physics step: reuse the list.
        kinematicScratch.Clear();
        root.GetComponentsInChildren(kinematicScratch);
        SetKinematic(kinematicScratch, kinematic);
        kinematicScratch.Clear();
    }

    private static readonly List<Rigidbody> kinematicScratch = new(16);

    private bool Simulated(out RigidBody b)
    {
        b = body!;
        return body != null && !_isKinematic;
    }

    private static Vector3 ToImpulse(Vector3 v, ForceMode mode, float bodyMass) => mode switch
    {
        ForceMode.Force => v * Time.fixedDeltaTime,
        ForceMode.Acceleration => v * (bodyMass * Time.fixedDeltaTime),
        ForceMode.Impulse => v,
        _ => v * bodyMass,
    };

    private static Vector3 InverseInertiaTimes(RigidBody b, Vector3 v)
    {
        // The library keeps the inverse inertia in the body's frame: turn in, scale, turn back.
        var q = b.Orientation;
        var local = JVector.ConjugatedTransform(v.ToJ(), q);
        var inertia = b.InverseInertia;
        var scaled = JVector.Transform(local, inertia);
        return JVector.Transform(scaled, q).ToV();
    }

    private Vector3 NearestPoint(Vector3 p)
    {
        var best = position;
        float bestD = float.PositiveInfinity;
        for (int i = 0; i < colliders.Count; i++)
        {
            var q = colliders[i].ClosestPoint(p);
            float d = Vector3.DistanceSquared(q, p);
            if (d < bestD) { bestD = d; best = q; }
        }
        return best;
    }

    internal static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    /// <summary>The velocities held while out of the world, taken by a new library body.</summary>
    internal void TakeHeldVelocities(out Vector3 linear, out Vector3 angular)
    {
        linear = _velocity;
        angular = _angularVelocity;
        _velocity = _angularVelocity = Vector3.Zero;
    }

    internal override void InternalActivated()
    {
        if (world == null && !isDestroyed && gameObject.activeInHierarchy) PhysicsWorld.Ensure().AddBody(this);
    }

    internal override void InternalDeactivated() => world?.RemoveBody(this);

    internal override void InternalDestroyed() => world?.RemoveBody(this);
}
