using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// A collider's shape placed in the world, recomputed from its transform whenever it is needed.
/// Trigger contacts, queries and the rigid-body shapes are all built from this, so the three
/// can never disagree about where a collider is.
/// </summary>
internal struct WorldShape
{
    public ShapeKind kind;
    public Vector3 center;
    /// <summary>The shape's frame: a box is axis-aligned in it, a capsule runs along its Y.</summary>
    public Quaternion rotation;
    public Vector3 axisX, axisY, axisZ;
    public Vector3 halfExtents;
    public float radius;
    /// <summary>Capsule: half the distance between the centres of its end caps.</summary>
    public float halfHeight;
    /// <summary>Capsule: the centres of its end caps.</summary>
    public Vector3 p0, p1;
    public Vector3 min, max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape { kind = ShapeKind.Box, center = center, rotation = rotation, halfExtents = halfExtents };
        s.SetAxes();
        var e = Vector3.Abs(s.axisX) * halfExtents.X + Vector3.Abs(s.axisY) * halfExtents.Y + Vector3.Abs(s.axisZ) * halfExtents.Z;
        s.min = center - e;
        s.max = center + e;
        return s;
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            kind = ShapeKind.Sphere, center = center, rotation = Quaternion.Identity, radius = radius,
            axisX = Vector3.UnitX, axisY = Vector3.UnitY, axisZ = Vector3.UnitZ, p0 = center, p1 = center,
            min = center - r, max = center + r,
        };
    }

    public static WorldShape Capsule(Vector3 center, Quaternion rotation, float radius, float halfHeight)
    {
        var s = new WorldShape { kind = ShapeKind.Capsule, center = center, rotation = rotation, radius = radius, halfHeight = halfHeight };
        s.SetAxes();
        s.p0 = center - s.axisY * halfHeight;
        s.p1 = center + s.axisY * halfHeight;
        var r = new Vector3(radius);
        s.min = Vector3.Min(s.p0, s.p1) - r;
        s.max = Vector3.Max(s.p0, s.p1) + r;
        return s;
    }

    public readonly Bounds bounds => Bounds.FromMinMax(min, max);

    public readonly bool BoundsOverlap(in WorldShape o) =>
        min.X <= o.max.X && max.X >= o.min.X && min.Y <= o.max.Y && max.Y >= o.min.Y && min.Z <= o.max.Z && max.Z >= o.min.Z;

    private void SetAxes()
    {
        axisX = Vector3.Transform(Vector3.UnitX, rotation);
        axisY = Vector3.Transform(Vector3.UnitY, rotation);
        axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
    }
}
