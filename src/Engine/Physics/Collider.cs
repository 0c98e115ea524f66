using System.Numerics;
using Jitter2.Dynamics;

namespace BrawlerRun.Engine;

/// <summary>
/// Base of every collider shape. A collider exists for physics while it is enabled and its
/// object is active. A trigger only reports contacts; a solid one is a shape of its rigidbody,
/// or a static obstacle when no rigidbody holds it. Sizes scale with the transform.
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;

    /// <summary>Stable identity for contact pairs; never reused.</summary>
    internal readonly int id = ++nextId;

    private bool _isTrigger;
    private bool _enabled = true;

    internal PhysicsWorld? world;
    /// <summary>Place in the world's collider list, which is in registration order.</summary>
    internal int index = -1;
    /// <summary>The rigidbody this collider belongs to, found on its object or a parent.</summary>
    internal Rigidbody? owner;
    /// <summary>The shape handed to the rigid-body library; null for triggers.</summary>
    internal ColliderShape? shape;
    /// <summary>The last shape, kept while detached: switched on again unchanged, it is reused.</summary>
    internal ColliderShape? spareShape;
    /// <summary>The library body of a solid collider that no rigidbody holds.</summary>
    internal RigidBody? staticBody;
    internal Vector3 staticPosition, staticScale;
    internal Quaternion staticRotation;
    /// <summary>The transform's pose count when the static body was last brought to it.</summary>
    internal int staticPose = -1;

    // The world shape last worked out, kept while neither the transform nor the shape changed:
    // most colliders (the road, walls, pickups waiting) stand still step after step.
    private WorldShape cachedShape;
    private int cachedPose, shapeVersion, cachedShapeVersion = -1;

    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Switching a touching collider off ends its contacts with an exit on the next physics step.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) TryRegister(); else Unregister();
        }
    }

    /// <summary>The rigidbody this collider moves with, or null for a static one.</summary>
    public Rigidbody? attachedRigidbody => owner;

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds
    {
        get
        {
            GetWorldShape(out var s);
            return s.bounds;
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        GetWorldShape(out var s);
        return ShapeOverlap.ClosestPoint(s, position);
    }

    /// <summary>A ray against this collider alone, whatever its layer or trigger flag.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!Physics.TryNormalize(direction, out var dir)) return false;
        GetWorldShape(out var s);
        if (!ShapeCast.Ray(s, origin, dir, maxDistance, out float t, out var normal)) return false;
        hit = new RaycastHit { point = origin + dir * t, normal = normal, distance = t, collider = this };
        return true;
    }

    /// <summary>The collider's shape placed in the world from its transform as it is now.</summary>
    internal abstract void GetWorldShape(out WorldShape shape);

    /// <summary>The same as <see cref="GetWorldShape"/>, worked out again only after a move or a change of shape.</summary>
    internal void GetWorldShapeCached(out WorldShape shape)
    {
        var t = transform;
        if (cachedShapeVersion != shapeVersion || cachedPose != t.poseVersion)
        {
            GetWorldShape(out cachedShape);
            cachedPose = t.poseVersion;
            cachedShapeVersion = shapeVersion;
        }
        shape = cachedShape;
    }

    /// <summary>A size or offset changed: the rigid-body shape is rebuilt from the new values.</summary>
    protected void ShapeChanged()
    {
        shapeVersion++;
        world?.RebuildShape(this);
    }

    internal bool registered => world != null;

    internal override void InternalActivated() => TryRegister();

    internal override void InternalDeactivated() => Unregister();

    internal override void InternalDestroyed() => Unregister();

    private void TryRegister()
    {
        if (world != null || !_enabled || !awoken || isDestroyed || !gameObject.activeInHierarchy) return;
        PhysicsWorld.Ensure().AddCollider(this);
    }

    private void Unregister() => world?.RemoveCollider(this);

    /// <summary>
    /// Makes the rigid-body shape of every solid collider under <paramref name="root"/> now,
    /// switched-off ones included, so that switching them on in play makes none: a body model
    /// shown for the first time mid-run, with a collider on each bone.
    /// </summary>
    public static void WarmShapes(GameObject root)
    {
        warmScratch.Clear();
        root.GetComponentsInChildren(warmScratch, includeInactive: true);
        foreach (var c in warmScratch) c.WarmShape();
        warmScratch.Clear();
    }

    private static readonly List<Collider> warmScratch = new(32);

    private void WarmShape()
    {
        if (_isTrigger || shape != null || spareShape != null) return;
        GetWorldShape(out var s);
        spareShape = ColliderShape.Create(this, s, Vector3.Zero, Quaternion.Identity);
        spareShape.warmed = true;
    }

    /// <summary>Largest absolute component: a uniform size scaled by a possibly uneven scale.</summary>
    private protected static float MaxAbs(float a, float b, float c) => MathF.Max(MathF.Abs(a), MathF.Max(MathF.Abs(b), MathF.Abs(c)));
}
