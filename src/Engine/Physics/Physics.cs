using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Scene queries against the colliders in the world, and the physics settings: gravity and
/// which layers collide. Queries see every enabled collider on an active object, with or
/// without a rigidbody; triggers only when asked.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = ~(1 << PhysicsLayers.IgnoreRaycast);

    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    public static Vector3 gravity = DefaultGravity;

    /// <summary>Row n: the layers that layer n collides with, as bits.</summary>
    private static readonly int[] collisionMatrix = NewMatrix();

    private static int[] NewMatrix()
    {
        var m = new int[PhysicsLayers.Count];
        Array.Fill(m, AllLayers);
        return m;
    }

    /// <summary>Stops (or restarts) contacts between two layers, both trigger contacts and solid collisions.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            collisionMatrix[layer1] &= ~(1 << layer2);
            collisionMatrix[layer2] &= ~(1 << layer1);
        }
        else
        {
            collisionMatrix[layer1] |= 1 << layer2;
            collisionMatrix[layer2] |= 1 << layer1;
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return !LayersCollide(layer1, layer2);
    }

    internal static bool LayersCollide(int layer1, int layer2) => (collisionMatrix[layer1 & 31] & (1 << (layer2 & 31))) != 0;

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= PhysicsLayers.Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
    }

    /// <summary>Back to the defaults: every layer collides with every layer, standard gravity.</summary>
    internal static void ResetSettings()
    {
        Array.Fill(collisionMatrix, AllLayers);
        gravity = DefaultGravity;
    }

    // Queries ----------------------------------------------------------------------------

    /// <summary>The first collider along the ray; one the ray starts inside is not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        hit = default;
        var colliders = PhysicsWorld.current?.colliders;
        if (colliders == null || !TryNormalize(direction, out var dir)) return false;
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Candidate(c, layerMask, includeTriggers)) continue;
            c.GetWorldShapeCached(out var s);
            if (!ShapeCast.Ray(s, origin, dir, best, out float t, out var normal)) continue;
            best = t;
            found = true;
            hit = new RaycastHit { point = origin + dir * t, normal = normal, distance = t, collider = c };
        }
        return found;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool includeTriggers = false) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, includeTriggers);

    /// <summary>
    /// Sweeps a sphere along the direction. The hit's distance is how far the sphere's centre
    /// travels from <paramref name="origin"/> until the sphere first touches a collider, so a
    /// wall whose face is d away along the direction is hit at d - radius. Colliders the sphere
    /// already overlaps at the start are not hit.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        hit = default;
        var colliders = PhysicsWorld.current?.colliders;
        if (colliders == null || !TryNormalize(direction, out var dir)) return false;
        radius = MathF.Max(0f, radius);
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Candidate(c, layerMask, includeTriggers)) continue;
            c.GetWorldShapeCached(out var s);
            if (!ShapeCast.Sphere(s, origin, radius, dir, best, out float t, out var point, out var normal)) continue;
            best = t;
            found = true;
            hit = new RaycastHit { point = point, normal = normal, distance = t, collider = c };
        }
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching the sphere, in registration order.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        results.Clear();
        var colliders = PhysicsWorld.current?.colliders;
        if (colliders == null) return 0;
        float r2 = radius * radius;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Candidate(c, layerMask, includeTriggers)) continue;
            c.GetWorldShapeCached(out var s);
            if (ShapeOverlap.DistanceSquared(s, center) <= r2) results.Add(c);
        }
        return results.Count;
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers, bool includeTriggers = false)
    {
        var colliders = PhysicsWorld.current?.colliders;
        if (colliders == null) return false;
        float r2 = radius * radius;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Candidate(c, layerMask, includeTriggers)) continue;
            c.GetWorldShapeCached(out var s);
            if (ShapeOverlap.DistanceSquared(s, center) <= r2) return true;
        }
        return false;
    }

    private static bool Candidate(Collider c, int layerMask, bool includeTriggers) =>
        (includeTriggers || !c.isTrigger) && (layerMask & (1 << (c.gameObject.layer & 31))) != 0;

    internal static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        float len2 = v.LengthSquared();
        if (len2 < 1e-12f || !float.IsFinite(len2)) { unit = default; return false; }
        unit = v / MathF.Sqrt(len2);
        return true;
    }
}
