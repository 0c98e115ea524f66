/*
 * Generates the preview's meshes from formulas. Each shape fills a fresh PreviewMeshBuilder and
 * ends in ToMesh; Sphere and Capsule first write a half outline, which Lathe turns round the Y
 * axis. Corners may be listed in either direction round a face, because the builder winds them by
 * the facing vector passed along, so that vector must point outward. Road chains short straight
 * pieces whose ends come from Frame, which the scene also calls to place things on the same curve.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Preview;

/// <summary>Simple shapes for the preview scene: boxes, spheres, capsules and a curving road.</summary>
internal static class PreviewMeshes
{
    private static readonly (Vector3 n, Vector3 u, Vector3 v)[] faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    public static BrawlerRun.Engine.Mesh Box(Vector3 size)
    {
        var b = new PreviewMeshBuilder();
        // Vector products go component by component, so each axis picks out its own half size.
        // Size (2, 4, 6) gives h = (1, 2, 3), and the +X face is centred on (1, 0, 0) with corners
        // at (1, ±2, ±3). Faces share no vertices, which keeps the edges hard.
        var h = size * 0.5f;
        foreach (var (n, u, v) in faces)
        {
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            b.FlatQuad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
        }
        return b.ToMesh("box");
    }

    public static BrawlerRun.Engine.Mesh Sphere(float radius, int segments = 24)
    {
        var profile = new List<(Vector2 p, Vector2 n)>();
        // Pole to pole is half a turn, so it takes half the steps: 24 segments give 12 rings of 15
        // degrees. Below 2 segments, rings is 0 and the angle becomes 0 / 0.
        int rings = segments / 2;
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings;
            var n = new Vector2(MathF.Sin(a), MathF.Cos(a));
            profile.Add((n * radius, n));
        }
        return Lathe(profile, segments, "sphere");
    }

    /// <summary>A cut gem: eight flat faces round the Y axis, taller than wide.</summary>
    public static BrawlerRun.Engine.Mesh Diamond(float radius, float height)
    {
        var b = new PreviewMeshBuilder();
        var top = new Vector3(0f, height * 0.5f, 0f);
        var bottom = -top;
        for (int i = 0; i < 4; i++)
        {
            float a0 = MathF.PI * 0.5f * i, a1 = MathF.PI * 0.5f * (i + 1);
            var p0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)) * radius;
            var p1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)) * radius;
            Facet(b, top, p0, p1);
            Facet(b, bottom, p0, p1);
        }
        return b.ToMesh("diamond");
    }

    private static void Facet(PreviewMeshBuilder b, Vector3 tip, Vector3 p0, Vector3 p1)
    {
        // The cross product can point inward. The solid surrounds the origin, so an outward normal
        // agrees with the face's centre: tip (0, 1, 0), p0 (1, 0, 0) and p1 (0, 0, 1) give the
        // direction (-1, -1, -1) against a centre of (1/3, 1/3, 1/3), and n is flipped.
        var n = Vector3.Normalize(Vector3.Cross(p0 - tip, p1 - tip));
        var centre = (tip + p0 + p1) / 3f;
        if (Vector3.Dot(n, centre) < 0f) n = -n;
        b.Triangle(b.Vertex(tip, n, new Vector2(0.5f, 0f)), b.Vertex(p0, n, Vector2.Zero), b.Vertex(p1, n, Vector2.One), n);
    }

    /// <summary>
    /// A tapering flag in the XY plane from x = 0 outward, in columns so it can wave: submesh 0
    /// faces -Z, submesh 1 (the same corners) faces +Z, so it shows from both sides.
    /// </summary>
    public static BrawlerRun.Engine.Mesh Pennant(float length, float height, int columns)
    {
        var b = new PreviewMeshBuilder();
        for (int side = 0; side < 2; side++)
        {
            b.Submesh(side);
            var n = side == 0 ? -Vector3.UnitZ : Vector3.UnitZ;
            int first = -1;
            for (int c = 0; c <= columns; c++)
            {
                // The height falls evenly to a fifth at the tip: 0.9 gives half = 0.45 at t = 0
                // and 0.09 at t = 1. columns must be at least 1, or t is 0 / 0.
                float t = c / (float)columns, half = height * 0.5f * (1f - 0.8f * t);
                int top = b.Vertex(new Vector3(t * length, half, 0f), n, new Vector2(t * 2f, 0f));
                int bottom = b.Vertex(new Vector3(t * length, -half, 0f), n, new Vector2(t * 2f, 1f));
                // Top and bottom are added in pairs, so first + 1 is the previous bottom.
                // Resetting first to -1 keeps a quad from joining the two sides.
                if (first >= 0) b.Quad(first, top, bottom, first + 1, n);
                first = top;
            }
        }
        return b.ToMesh("pennant");
    }

    /// <summary>Upright capsule, <paramref name="height"/> from end to end.</summary>
    public static BrawlerRun.Engine.Mesh Capsule(float radius, float height, int segments = 24)
    {
        var profile = new List<(Vector2 p, Vector2 n)>();
        // Half the straight wall: radius 0.48 and height 1.35 give 0.195. A height under two radii
        // gives 0, and the result is a sphere, taller than asked.
        float half = MathF.Max(0f, height * 0.5f - radius);
        int cap = segments / 4;
        // Both loops include the equator, once at +half and once at -half, and the strip Lathe
        // lays between those two rows is the wall. segments must be at least 4, or cap is 0.
        for (int i = 0; i <= cap; i++) Add(profile, MathF.PI * 0.5f * i / cap, radius, half);
        for (int i = 0; i <= cap; i++) Add(profile, MathF.PI * 0.5f + MathF.PI * 0.5f * i / cap, radius, -half);
        return Lathe(profile, segments, "capsule");
    }

    private static void Add(List<(Vector2 p, Vector2 n)> profile, float a, float radius, float y)
    {
        var n = new Vector2(MathF.Sin(a), MathF.Cos(a));
        profile.Add((n * radius + new Vector2(0f, y), n));
    }

    // A profile (distance from the Y axis, height) turned round the Y axis, top to bottom.
    private static BrawlerRun.Engine.Mesh Lathe(List<(Vector2 p, Vector2 n)> profile, int segments, string name)
    {
        var b = new PreviewMeshBuilder();
        // The extra column lies on the first one in space but carries U = 1 instead of 0; sharing
        // it would run the texture backwards over the last strip.
        var grid = new int[profile.Count, segments + 1];
        for (int i = 0; i < profile.Count; i++)
            for (int j = 0; j <= segments; j++)
            {
                float phi = MathF.Tau * j / segments;
                var (p, n) = profile[i];
                var dir = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
                grid[i, j] = b.Vertex(dir * p.X + Vector3.UnitY * p.Y, Vector3.Normalize(dir * n.X + Vector3.UnitY * n.Y), new Vector2(j / (float)segments, i / (float)(profile.Count - 1)));
            }
        for (int i = 0; i + 1 < profile.Count; i++)
            for (int j = 0; j < segments; j++)
            {
                float phi = MathF.Tau * (j + 0.5f) / segments;
                var mid = (profile[i].n + profile[i + 1].n) * 0.5f;
                var facing = new Vector3(MathF.Cos(phi) * mid.X, mid.Y, MathF.Sin(phi) * mid.X);
                b.Quad(grid[i, j], grid[i, j + 1], grid[i + 1, j + 1], grid[i + 1, j], facing);
            }
        return b.ToMesh(name);
    }

    /// <summary>
    /// A floating road along a gentle S-curve: submesh 0 the running surface (checker UVs:
    /// 0..2 across, a quarter per metre along), 1 the raised rims in alternating vertex
    /// colours, 2 the slab's sides and underside.
    /// </summary>
    public static BrawlerRun.Engine.Mesh Road(float length, float width, int steps, BrawlerRun.Engine.Color rimA, BrawlerRun.Engine.Color rimB)
    {
        var b = new PreviewMeshBuilder();
        for (int i = 0; i < steps; i++)
        {
            float s0 = length * i / steps, s1 = length * (i + 1) / steps;
            Frame(s0, out var p0, out var r0);
            Frame(s1, out var p1, out var r1);
            Surface(b, p0, r0, p1, r1, width, s0, s1);
            Slab(b, p0, r0, p1, r1, width);
            // Whole-number division changes the colour after two steps: i = 0 and 1 take rimA, 2
            // and 3 rimB, 4 and 5 rimA.
            var rim = (i / 2) % 2 == 0 ? rimA : rimB;
            Rim(b, p0, r0, p1, r1, -width * 0.5f - 0.25f, rim);
            Rim(b, p0, r0, p1, r1, width * 0.5f + 0.25f, rim);
        }
        return b.ToMesh("road");
    }

    /// <summary>A point on the road's centre line and its right-hand direction.</summary>
    public static void Frame(float s, out Vector3 position, out Vector3 right)
    {
        // s is measured along Z, not along the curve. The tangent below is this formula's
        // derivative, so the 38 and the 9 must change in both. At s = 0, x is 0 and right is about
        // (0.97, 0, -0.23).
        position = new Vector3(MathF.Sin(s / 38f) * 9f, 0f, s);
        var tangent = Vector3.Normalize(new Vector3(MathF.Cos(s / 38f) * 9f / 38f, 0f, 1f));
        right = Vector3.Normalize(new Vector3(tangent.Z, 0f, -tangent.X));
    }

    private static void Surface(PreviewMeshBuilder b, Vector3 p0, Vector3 r0, Vector3 p1, Vector3 r1, float width, float s0, float s1)
    {
        // The builder keeps its current submesh between calls, so each road helper selects its own
        // before adding triangles. V comes from s, which carries the checker unbroken from step to
        // step.
        b.Submesh(0);
        float h = width * 0.5f;
        var up = Vector3.UnitY;
        b.Quad(b.Vertex(p0 - r0 * h, up, new Vector2(0f, s0 * 0.25f)), b.Vertex(p0 + r0 * h, up, new Vector2(2f, s0 * 0.25f)),
            b.Vertex(p1 + r1 * h, up, new Vector2(2f, s1 * 0.25f)), b.Vertex(p1 - r1 * h, up, new Vector2(0f, s1 * 0.25f)), up);
    }

    private static void Slab(PreviewMeshBuilder b, Vector3 p0, Vector3 r0, Vector3 p1, Vector3 r1, float width)
    {
        b.Submesh(2);
        // Reaches the rims' outer faces: at width 6, h is 3.5 and a rim spans 3 to 3.5. No top is
        // made here, since the surface and the rims cover it.
        float h = width * 0.5f + 0.5f;
        var down = new Vector3(0f, -1.2f, 0f);
        b.FlatQuad(p0 + r0 * h + down, p1 + r1 * h + down, p1 - r1 * h + down, p0 - r0 * h + down, -Vector3.UnitY);
        b.FlatQuad(p0 + r0 * h, p1 + r1 * h, p1 + r1 * h + down, p0 + r0 * h + down, r0);
        b.FlatQuad(p0 - r0 * h, p1 - r1 * h, p1 - r1 * h + down, p0 - r0 * h + down, -r0);
    }

    // A low box riding the edge, offset sideways by `side` (negative: left).
    private static void Rim(PreviewMeshBuilder b, Vector3 p0, Vector3 r0, Vector3 p1, Vector3 r1, float side, BrawlerRun.Engine.Color color)
    {
        b.Submesh(1);
        const float half = 0.25f, height = 0.45f;
        var up = new Vector3(0f, height, 0f);
        var a0 = p0 + r0 * (side - half); var b0 = p0 + r0 * (side + half);
        var a1 = p1 + r1 * (side - half); var b1 = p1 + r1 * (side + half);
        b.FlatQuad(a0 + up, b0 + up, b1 + up, a1 + up, Vector3.UnitY, color);
        b.FlatQuad(b0, b1, b1 + up, b0 + up, r0, color);
        b.FlatQuad(a0, a1, a1 + up, a0 + up, -r0, color);
    }
}
