/*
 * Supplies splines and point lists for tests. Make turns positions into a SplineComputer on a new
 * game object, and Straight and Winding pass their points through it; Arc returns bare positions,
 * which need Make to become a spline. Near is the matching check and fails when two vectors lie
 * further apart than its tolerance.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Engine.Tests;

/// <summary>Splines the tests run on.</summary>
internal static class Tracks
{
    /// <summary>Unevenly spaced, turning both ways and climbing a little.</summary>
    public static readonly Vector3[] winding =
    [
        new(0, 0, 0), new(0, 0, 10), new(6, 1, 18), new(14, 2, 20), new(20, 1, 28), new(20, 0, 45),
    ];

    public static SplineComputer Make(params Vector3[] points)
    {
        var spline = new GameObject("spline").AddComponent<SplineComputer>();
        var sp = new SplinePoint[points.Length];
        for (int i = 0; i < sp.Length; i++) sp[i] = new SplinePoint(points[i]);
        spline.SetPoints(sp);
        return spline;
    }

    public static SplineComputer Straight(float length) => Make(Vector3.Zero, new(0, 0, length * 0.5f), new(0, 0, length));

    public static SplineComputer Winding() => Make(winding);

    /// <summary>Points on a flat circle of <paramref name="radius"/> about the origin, from +Z turning right.</summary>
    public static Vector3[] Arc(float radius, float degrees, float stepDegrees)
    {
        // Counts both ends: 90 degrees in steps of 30 is 3 steps and gives 4 points.
        int n = (int)MathF.Round(degrees / stepDegrees) + 1;
        var points = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            float a = i * stepDegrees * MathUtil.Deg2Rad;
            // The curve starts at the origin and its centre is (radius, 0, 0): radius 10 reaches
            // (10, 0, 10) at 90 degrees.
            points[i] = new Vector3(radius - radius * MathF.Cos(a), 0, radius * MathF.Sin(a));
        }
        return points;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Xunit.Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
