using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Ray and sphere casts against collider shapes. Directions are unit length. A cast that starts
/// inside a shape (or, for a sphere, already overlapping it) does not hit that shape.
/// </summary>
internal static class ShapeCast
{
    private const float Epsilon = 1e-7f;

    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = default;
        bool hit;
        switch (s.kind)
        {
            case ShapeKind.Box:
                return RayBox(s, s.halfExtents, origin, dir, maxDistance, out distance, out normal);
            case ShapeKind.Sphere:
                hit = RaySphere(s.center, s.radius, origin, dir, out distance);
                break;
            default:
                // The caps are tested one by one, so a start inside the capsule is ruled out here.
                distance = 0f;
                if (Vector3.DistanceSquared(ShapeOverlap.ClosestPointOnSegment(s.p0, s.p1, origin), origin) < s.radius * s.radius) return false;
                hit = RayCapsule(s.p0, s.p1, s.radius, origin, dir, out distance);
                break;
        }
        if (!hit || distance > maxDistance) return false;
        var p = origin + dir * distance;
        var core = s.kind == ShapeKind.Sphere ? s.center : ShapeOverlap.ClosestPointOnSegment(s.p0, s.p1, p);
        normal = SafeNormalize(p - core, -dir);
        return true;
    }

    /// <summary>
    /// Sweeps a sphere from <paramref name="origin"/>. <paramref name="distance"/> is how far its
    /// centre travels before it first touches the shape.
    /// </summary>
    public static bool Sphere(in WorldShape s, Vector3 origin, float radius, Vector3 dir, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        point = normal = default;
        distance = 0f;
        if (ShapeOverlap.DistanceSquared(s, origin) < radius * radius) return false;
        bool hit;
        switch (s.kind)
        {
            case ShapeKind.Box:
                hit = SphereBox(s, radius, origin, dir, out distance);
                break;
            case ShapeKind.Sphere:
                hit = RaySphere(s.center, s.radius + radius, origin, dir, out distance);
                break;
            default:
                hit = RayCapsule(s.p0, s.p1, s.radius + radius, origin, dir, out distance);
                break;
        }
        if (!hit || distance > maxDistance) return false;
        var c = origin + dir * distance;
        point = ShapeOverlap.ClosestPoint(s, c);
        normal = SafeNormalize(c - point, -dir);
        return true;
    }

    /// <summary>
    /// A sphere swept against a box is a ray against the box grown by the radius with rounded
    /// edges: the union of the box grown along each axis alone and a capsule on every edge.
    /// The ray enters that union where it enters the first of its pieces.
    /// </summary>
    private static bool SphereBox(in WorldShape box, float radius, Vector3 origin, Vector3 dir, out float distance)
    {
        distance = float.PositiveInfinity;
        var h = box.halfExtents;
        for (int axis = 0; axis < 3; axis++)
        {
            var grown = h;
            if (axis == 0) grown.X += radius; else if (axis == 1) grown.Y += radius; else grown.Z += radius;
            if (RayBox(box, grown, origin, dir, float.PositiveInfinity, out float t, out _) && t < distance) distance = t;
        }
        for (int axis = 0; axis < 3; axis++)
        {
            Vector3 along, u, v;
            float ha, hu, hv;
            if (axis == 0) { along = box.axisX; u = box.axisY; v = box.axisZ; ha = h.X; hu = h.Y; hv = h.Z; }
            else if (axis == 1) { along = box.axisY; u = box.axisZ; v = box.axisX; ha = h.Y; hu = h.Z; hv = h.X; }
            else { along = box.axisZ; u = box.axisX; v = box.axisY; ha = h.Z; hu = h.X; hv = h.Y; }
            for (int corner = 0; corner < 4; corner++)
            {
                var mid = box.center + u * ((corner & 1) == 0 ? hu : -hu) + v * ((corner & 2) == 0 ? hv : -hv);
                if (RayCapsule(mid - along * ha, mid + along * ha, radius, origin, dir, out float t) && t < distance) distance = t;
            }
        }
        return distance < float.PositiveInfinity;
    }

    /// <summary>Slab test in the box's frame with the given half extents; false when the ray starts inside.</summary>
    private static bool RayBox(in WorldShape box, Vector3 half, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var rel = origin - box.center;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            var a = axis == 0 ? box.axisX : axis == 1 ? box.axisY : box.axisZ;
            float e = axis == 0 ? half.X : axis == 1 ? half.Y : half.Z;
            float o = Vector3.Dot(rel, a), d = Vector3.Dot(dir, a);
            if (MathF.Abs(d) < Epsilon)
            {
                if (o < -e || o > e) return false;
                continue;
            }
            float t1 = (-e - o) / d, t2 = (e - o) / d;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tEnter) { tEnter = t1; enterAxis = axis; enterSign = sign; }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit) return false;
        }
        if (enterAxis < 0 || tEnter < 0f || tEnter > maxDistance) return false;
        distance = tEnter;
        normal = (enterAxis == 0 ? box.axisX : enterAxis == 1 ? box.axisY : box.axisZ) * enterSign;
        return true;
    }

    /// <summary>Where the ray enters the sphere; false when it misses or starts inside.</summary>
    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float distance)
    {
        distance = 0f;
        var oc = origin - center;
        float b = Vector3.Dot(oc, dir);
        float c = oc.LengthSquared() - radius * radius;
        if (c < 0f) return false;
        float h = b * b - c;
        if (h < 0f) return false;
        distance = -b - MathF.Sqrt(h);
        return distance >= 0f;
    }

    /// <summary>Where the ray enters the capsule: its side or either end cap, whichever comes first.</summary>
    private static bool RayCapsule(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 dir, out float distance)
    {
        distance = float.PositiveInfinity;
        var ba = b - a;
        float baba = ba.LengthSquared();
        if (baba > Epsilon)
        {
            var oa = origin - a;
            float bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa);
            float k2 = baba - bard * bard;
            if (k2 > Epsilon)
            {
                float k1 = baba * Vector3.Dot(oa, dir) - baoa * bard;
                float k0 = baba * oa.LengthSquared() - baoa * baoa - radius * radius * baba;
                float h = k1 * k1 - k2 * k0;
                if (h >= 0f && k0 >= 0f)
                {
                    float t = (-k1 - MathF.Sqrt(h)) / k2;
                    float y = baoa + t * bard;
                    if (t >= 0f && y >= 0f && y <= baba) distance = t;
                }
            }
        }
        if (RaySphere(a, radius, origin, dir, out float ta) && ta < distance) distance = ta;
        if (baba > Epsilon && RaySphere(b, radius, origin, dir, out float tb) && tb < distance) distance = tb;
        return distance < float.PositiveInfinity;
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float len2 = v.LengthSquared();
        return len2 > 1e-12f ? v / MathF.Sqrt(len2) : fallback;
    }
}
