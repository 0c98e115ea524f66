using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// One span of the curve as a cubic p(u) = a + b u + c u² + d u³ for u in [0, 1], so position
/// and its derivatives are a handful of multiply-adds.
/// </summary>
internal struct CubicSegment
{
    public Vector3 a, b, c, d;
    public float size0, size1;

    public readonly Vector3 Position(float u) => a + u * (b + u * (c + u * d));

    public readonly Vector3 Velocity(float u) => b + u * (2f * c + 3f * u * d);

    public readonly Vector3 Acceleration(float u) => 2f * c + 6f * u * d;

    public readonly float Size(float u) => size0 + (size1 - size0) * u;

    /// <summary>
    /// The span from p1 to p2 of a centripetal Catmull-Rom curve: it passes through every point
    /// and never loops or cusps between unevenly spaced points.
    /// </summary>
    public static CubicSegment CentripetalCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float size1, float size2)
    {
        // A repeated point makes an empty span, not a little loop.
        if (Vector3.DistanceSquared(p1, p2) < 1e-8f) return new CubicSegment { a = p1, size0 = size1, size1 = size2 };
        float dt1 = Knot(p1, p2, 1f);
        float dt0 = Knot(p0, p1, dt1);
        float dt2 = Knot(p2, p3, dt1);
        // Tangents of the non-uniform curve, rescaled to the span's unit parameter.
        var m1 = dt1 * ((p1 - p0) / dt0 - (p2 - p0) / (dt0 + dt1) + (p2 - p1) / dt1);
        var m2 = dt1 * ((p2 - p1) / dt1 - (p3 - p1) / (dt1 + dt2) + (p3 - p2) / dt2);
        return new CubicSegment
        {
            a = p1,
            b = m1,
            c = 3f * (p2 - p1) - 2f * m1 - m2,
            d = 2f * (p1 - p2) + m1 + m2,
            size0 = size1,
            size1 = size2,
        };
    }

    // Square root of the chord: the centripetal spacing. Repeated points borrow a neighbour's spacing.
    private static float Knot(Vector3 from, Vector3 to, float fallback)
    {
        float k = MathF.Sqrt(Vector3.Distance(from, to));
        return k < 1e-4f ? fallback : k;
    }
}
