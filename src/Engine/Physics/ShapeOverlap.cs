/*
 * Answers two questions about collider shapes: which point of a shape is nearest to a given point,
 * and whether two shapes touch. A sphere is handled as a point, and a capsule as a segment, grown
 * by a radius, so most tests reduce to a squared distance compared with a squared radius. Overlaps
 * rejects by bounds first, puts the pair in kind order, then picks one test per combination. The
 * methods keep no state, and exact contact counts as overlap.
 */
using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>Closest points and overlap tests between collider shapes (the trigger narrow phase).</summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Compared directly with squared lengths in the segment distance test, but squared first in
    /// ClosestPointOnSegment, which therefore accepts much shorter segments as real ones.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment with almost no length would divide by nearly zero below, so it counts as the
        // point a.
        if (len2 < Epsilon * Epsilon) return a;
        // The clamp keeps the result between the ends. With a = (0,0,0), b = (4,0,0) and p =
        // (6,1,0), 24 / 16 = 1.5 becomes 1, which gives b.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/>; <paramref name="p"/> itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        switch (s.kind)
        {
            case ShapeKind.Box:
            {
                var d = p - s.center;
                var h = s.halfExtents;
                // Clamping the offset along each box axis leaves an inside point where it is, up
                // to rounding. The axes must be unit length and perpendicular, and the half
                // extents not negative, since Math.Clamp throws when min exceeds max.
                return s.center
                    + s.axisX * Math.Clamp(Vector3.Dot(d, s.axisX), -h.X, h.X)
                    + s.axisY * Math.Clamp(Vector3.Dot(d, s.axisY), -h.Y, h.Y)
                    + s.axisZ * Math.Clamp(Vector3.Dot(d, s.axisZ), -h.Z, h.Z);
            }
            case ShapeKind.Sphere:
                return OnRoundedPoint(s.center, s.radius, p);
            default:
                return OnRoundedPoint(ClosestPointOnSegment(s.p0, s.p1, p), s.radius, p);
        }
    }

    private static Vector3 OnRoundedPoint(Vector3 core, float radius, Vector3 p)
    {
        var d = p - core;
        float len2 = d.LengthSquared();
        // Returning here also covers p lying on the core, so the division below has a length above
        // zero.
        if (len2 <= radius * radius) return p;
        return core + d * (radius / MathF.Sqrt(len2));
    }

    /// <summary>Squared distance from <paramref name="p"/> to the shape; zero inside.</summary>
    public static float DistanceSquared(in WorldShape s, Vector3 p) => Vector3.DistanceSquared(ClosestPoint(s, p), p);

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (!a.BoundsOverlap(b)) return false;
        // Order the pair so each combination has one case: box < sphere < capsule.
        if (a.kind > b.kind) return Overlaps(b, a);
        switch (a.kind)
        {
            case ShapeKind.Box:
                // The box is the first of the pair here, so the other shape is reduced to its
                // centre or segment and measured against it.
                return b.kind switch
                {
                    ShapeKind.Box => BoxBox(a, b),
                    ShapeKind.Sphere => DistanceSquared(a, b.center) <= b.radius * b.radius,
                    _ => SegmentNearBox(b.p0, b.p1, b.radius, a),
                };
            case ShapeKind.Sphere:
            {
                var core = b.kind == ShapeKind.Sphere ? b.center : ClosestPointOnSegment(b.p0, b.p1, a.center);
                float r = a.radius + b.radius;
                return Vector3.DistanceSquared(core, a.center) <= r * r;
            }
            default:
            {
                float r = a.radius + b.radius;
                return SegmentSegmentDistanceSquared(a.p0, a.p1, b.p0, b.p1) <= r * r;
            }
        }
    }

    /// <summary>Separating-axis test of two oriented boxes: 3 + 3 face axes and 9 edge crossings.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        // r[i * 3 + j] holds the dot product of a's axis i and b's axis j, and t is the centre
        // offset in a's frame.
        Span<Vector3> aa = stackalloc Vector3[3] { a.axisX, a.axisY, a.axisZ };
        Span<Vector3> ba = stackalloc Vector3[3] { b.axisX, b.axisY, b.axisZ };
        Span<float> ae = stackalloc float[3] { a.halfExtents.X, a.halfExtents.Y, a.halfExtents.Z };
        Span<float> be = stackalloc float[3] { b.halfExtents.X, b.halfExtents.Y, b.halfExtents.Z };
        Span<float> r = stackalloc float[9];
        Span<float> ar = stackalloc float[9];
        var d = b.center - a.center;
        Span<float> t = stackalloc float[3] { Vector3.Dot(d, aa[0]), Vector3.Dot(d, aa[1]), Vector3.Dot(d, aa[2]) };
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(aa[i], ba[j]);
                // The epsilon keeps near-parallel edge pairs from producing a false separating axis.
                ar[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + Epsilon;
            }

        for (int i = 0; i < 3; i++)
        {
            // Half the width of b's shadow on a's axis i. Two aligned boxes with half extents of 1
            // and centres 2.5 apart are separated, as 2.5 exceeds 1 + 1.
            float rb = be[0] * ar[i * 3] + be[1] * ar[i * 3 + 1] + be[2] * ar[i * 3 + 2];
            if (MathF.Abs(t[i]) > ae[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ae[0] * ar[j] + ae[1] * ar[3 + j] + ae[2] * ar[6 + j];
            // Column j of r turns the offset onto b's axis j.
            float tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) > ra + be[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            // The cross product of a's axis i and b's axis j has no part along either, so only the
            // other two extents of each box count. It is not normalised, but both sides of the
            // comparison scale alike.
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ae[i1] * ar[i2 * 3 + j] + ae[i2] * ar[i1 * 3 + j];
                float rb = be[j1] * ar[i * 3 + j2] + be[j2] * ar[i * 3 + j1];
                float tl = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tl) > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether a segment comes within <paramref name="radius"/> of a box. The distance to a convex
    /// shape is convex along a segment, so a golden-section search finds its minimum.
    /// </summary>
    private static bool SegmentNearBox(Vector3 p0, Vector3 p1, float radius, in WorldShape box)
    {
        float r2 = radius * radius;
        // The search below probes only inside the segment, so the ends are tested here.
        if (DistanceSquared(box, p0) <= r2 || DistanceSquared(box, p1) <= r2) return true;
        // With this ratio one old probe lands where a new one is needed, so each round measures
        // one distance. From probes 0.382 and 0.618, dropping the upper part makes 0.382 the new d
        // and 0.236 the new c.
        const float g = 0.618034f;
        float lo = 0f, hi = 1f;
        float c = hi - g * (hi - lo), d = lo + g * (hi - lo);
        float fc = DistanceSquared(box, Vector3.Lerp(p0, p1, c));
        float fd = DistanceSquared(box, Vector3.Lerp(p0, p1, d));
        // Each round keeps about 0.618 of the range, so 32 rounds leave roughly 2e-7 of the
        // segment.
        for (int i = 0; i < 32; i++)
        {
            if (fc <= r2 || fd <= r2) return true;
            if (fc < fd)
            {
                hi = d; d = c; fd = fc;
                c = hi - g * (hi - lo);
                fc = DistanceSquared(box, Vector3.Lerp(p0, p1, c));
            }
            else
            {
                lo = c; c = d; fc = fd;
                d = lo + g * (hi - lo);
                fd = DistanceSquared(box, Vector3.Lerp(p0, p1, d));
            }
        }
        // The last round's new probe has not been compared yet.
        return fc <= r2 || fd <= r2;
    }

    /// <summary>Squared distance between segments p1-q1 and p2-q2.</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon) return r.LengthSquared();
        if (a <= Epsilon)
        {
            s = 0f;
            // The first segment is a point, so this projects it onto the second.
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no single nearest pair on their lines, so s starts at 0
                // and the clamping of t below corrects it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Moving t to an end changes the best s, so it is solved again. For
                // (0,0,0)-(4,0,0) and (6,1,0)-(8,1,0), t = -3 becomes 0, s = 1.5 becomes 1, and
                // the squared distance is 5.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }
}
