using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Procedural primitives centred on the origin, with outward normals and UVs, built once per
/// set of parameters: repeated calls return the same shared Mesh, so copy before editing one.
/// Triangles are clockwise seen from outside (the renderer culls counter-clockwise faces).
/// </summary>
public static class MeshFactory
{
    private static readonly Dictionary<(string kind, float a, float b, float c, float d, int e), Mesh> cache = new();
    private static readonly MeshBuilder builder = new();

    // Each box face: outward axis and two in-face axes with Cross(t1, t2) == normal.
    private static readonly (Vector3 n, Vector3 t1, Vector3 t2)[] boxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    public static Mesh Box(Vector3 size)
    {
        var key = ("box", size.X, size.Y, size.Z, 0f, 0);
        return Find(key) ?? Store(key, BuildBox(size * 0.5f, 0f, 0));
    }

    /// <summary>A box whose edges and corners are rounded by <paramref name="radius"/> in <paramref name="segments"/> steps.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 3)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);
        segments = Math.Max(segments, 1);
        if (radius <= 0f) return Box(size);
        var key = ("roundedBox", size.X, size.Y, size.Z, radius, segments);
        return Find(key) ?? Store(key, BuildBox(size * 0.5f, radius, segments));
    }

    /// <summary>A flat rectangle on the XZ plane facing +Y.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f)
    {
        var key = ("plane", width, depth, 0f, 0f, 0);
        if (Find(key) is { } found) return found;
        builder.Clear();
        var half = new Vector3(width * 0.5f, 0f, depth * 0.5f);
        Face(Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, half, 0f, 0);
        return Store(key, builder.ToMesh("Plane"));
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24)
    {
        segments = Math.Max(segments, 3);
        var key = ("sphere", radius, 0f, 0f, 0f, segments);
        if (Find(key) is { } found) return found;
        int rings = Math.Max(segments / 2, 2);
        var shape = new Vector2[rings + 1];
        var normals = new Vector2[rings + 1];
        Arc(shape, normals, 0, rings, radius, 0f, 0f, MathF.PI);
        builder.Clear();
        Revolve(shape, normals, segments);
        return Store(key, builder.ToMesh("Sphere"));
    }

    /// <summary>A capsule standing on Y; <paramref name="height"/> is end to end, caps included.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        segments = Math.Max(segments, 3);
        var key = ("capsule", radius, height, 0f, 0f, segments);
        if (Find(key) is { } found) return found;
        float middle = MathF.Max(height * 0.5f - radius, 0f);
        int quarter = Math.Max(segments / 4, 2);
        var shape = new Vector2[2 * (quarter + 1)];
        var normals = new Vector2[shape.Length];
        Arc(shape, normals, 0, quarter, radius, middle, 0f, MathF.PI * 0.5f);
        Arc(shape, normals, quarter + 1, quarter, radius, -middle, MathF.PI * 0.5f, MathF.PI);
        builder.Clear();
        Revolve(shape, normals, segments);
        return Store(key, builder.ToMesh("Capsule"));
    }

    /// <summary>A closed cylinder standing on Y.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(segments, 3);
        var key = ("cylinder", radius, height, 0f, 0f, segments);
        if (Find(key) is { } found) return found;
        float h = height * 0.5f;
        builder.Clear();
        Revolve([new(0f, h), new(radius, h)], [Vector2.UnitY, Vector2.UnitY], segments);
        Revolve([new(radius, h), new(radius, -h)], [Vector2.UnitX, Vector2.UnitX], segments);
        Revolve([new(radius, -h), new(0f, -h)], [-Vector2.UnitY, -Vector2.UnitY], segments);
        return Store(key, builder.ToMesh("Cylinder"));
    }

    /// <summary>A cone with its apex up and its base closed.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        segments = Math.Max(segments, 3);
        var key = ("cone", radius, height, 0f, 0f, segments);
        if (Find(key) is { } found) return found;
        float h = height * 0.5f;
        var side = Vector2.Normalize(new Vector2(height, radius));
        builder.Clear();
        Revolve([new(0f, h), new(radius, -h)], [side, side], segments);
        Revolve([new(radius, -h), new(0f, -h)], [-Vector2.UnitY, -Vector2.UnitY], segments);
        return Store(key, builder.ToMesh("Cone"));
    }

    /// <summary>A ring lying on the XZ plane: <paramref name="radius"/> to the tube's centre, <paramref name="thickness"/> the tube's radius.</summary>
    public static Mesh Torus(float radius = 1f, float thickness = 0.25f, int segments = 32, int sides = 12)
    {
        segments = Math.Max(segments, 3);
        sides = Math.Max(sides, 3);
        var key = ("torus", radius, thickness, 0f, sides, segments);
        if (Find(key) is { } found) return found;
        var shape = new Vector2[sides + 1];
        var normals = new Vector2[sides + 1];
        for (int k = 0; k <= sides; k++)
        {
            // Down the outside first, like every other profile here.
            float a = MathF.Tau * k / sides;
            normals[k] = new Vector2(MathF.Cos(a), -MathF.Sin(a));
            shape[k] = new Vector2(radius, 0f) + normals[k] * thickness;
        }
        builder.Clear();
        Revolve(shape, normals, segments);
        return Store(key, builder.ToMesh("Torus"));
    }

    // Cache --------------------------------------------------------------------------------

    private static Mesh? Find((string, float, float, float, float, int) key) =>
        cache.TryGetValue(key, out var mesh) ? mesh : null;

    private static Mesh Store((string, float, float, float, float, int) key, Mesh mesh)
    {
        cache[key] = mesh;
        return mesh;
    }

    // Boxes --------------------------------------------------------------------------------

    private static Mesh BuildBox(Vector3 half, float radius, int segments)
    {
        builder.Clear();
        foreach (var (n, t1, t2) in boxFaces) Face(n, t1, t2, half, radius, segments);
        return builder.ToMesh(radius > 0f ? "RoundedBox" : "Box");
    }

    /// <summary>
    /// One face as a grid; with a radius, each grid point is pulled onto the rounded box: the
    /// inner box (half - radius) grown by the radius along the point's way out of it.
    /// </summary>
    private static void Face(Vector3 n, Vector3 t1, Vector3 t2, Vector3 half, float radius, int segments)
    {
        float h1 = Along(half, t1), h2 = Along(half, t2), hn = Along(half, n);
        var c1 = Coordinates(h1, radius, segments);
        var c2 = Coordinates(h2, radius, segments);
        var inner = half - new Vector3(radius);
        int first = builder.vertexCount;
        foreach (var b in c2)
            foreach (var a in c1)
            {
                var p = n * hn + t1 * a + t2 * b;
                var uv = new Vector2(Fraction(a, h1), Fraction(b, h2));
                if (radius <= 0f) { builder.Vertex(p, n, uv); continue; }
                var core = Vector3.Clamp(p, -inner, inner);
                var normal = Vector3.Normalize(p - core);
                builder.Vertex(core + normal * radius, normal, uv);
            }
        Grid(first, c1.Length, c2.Length);
    }

    // Rows of a face grid: a quad goes +t1 then +t2, clockwise seen from outside.
    private static void Grid(int first, int columns, int rows)
    {
        for (int j = 0; j + 1 < rows; j++)
            for (int i = 0; i + 1 < columns; i++)
            {
                int a = first + j * columns + i;
                builder.Quad(0, a, a + 1, a + 1 + columns, a + columns);
            }
    }

    // Grid lines across one face axis: the corner band in even angle steps, then the flat middle.
    private static float[] Coordinates(float half, float radius, int segments)
    {
        if (radius <= 0f) return [-half, half];
        float inner = half - radius;
        bool flat = inner > 1e-5f;
        var c = new float[2 * segments + (flat ? 2 : 1)];
        int i = 0;
        for (int k = 0; k <= segments; k++) c[i++] = -inner - radius * MathF.Tan(MathF.PI / 4f * (segments - k) / segments);
        for (int k = flat ? 0 : 1; k <= segments; k++) c[i++] = inner + radius * MathF.Tan(MathF.PI / 4f * k / segments);
        return c;
    }

    private static float Along(Vector3 v, Vector3 axis) => Vector3.Dot(v, Vector3.Abs(axis));

    private static float Fraction(float c, float half) => half > 0f ? (c + half) / (2f * half) : 0.5f;

    // Solids of revolution -----------------------------------------------------------------

    /// <summary>Points of a circular arc in the (radius, height) plane, angles from +Y going outward and down.</summary>
    private static void Arc(Vector2[] shape, Vector2[] normals, int start, int steps, float radius, float centreY, float from, float to)
    {
        for (int k = 0; k <= steps; k++)
        {
            float a = from + (to - from) * k / steps;
            var n = new Vector2(MathF.Sin(a), MathF.Cos(a));
            if (MathF.Abs(n.X) < 1e-6f) n.X = 0f;
            normals[start + k] = n;
            shape[start + k] = new Vector2(n.X * radius, centreY + n.Y * radius);
        }
    }

    /// <summary>
    /// Sweeps a profile (x = distance from the Y axis, y = height), given top to bottom down its
    /// outside, once round the Y axis. Points on the axis close into fans.
    /// </summary>
    private static void Revolve(ReadOnlySpan<Vector2> shape, ReadOnlySpan<Vector2> normals, int segments)
    {
        int first = builder.vertexCount;
        int columns = segments + 1;
        var along = ProfileFractions(shape);
        for (int k = 0; k < shape.Length; k++)
            for (int j = 0; j <= segments; j++)
            {
                float angle = MathF.Tau * j / segments;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                var p = new Vector3(shape[k].X * cos, shape[k].Y, shape[k].X * sin);
                var n = new Vector3(normals[k].X * cos, normals[k].Y, normals[k].X * sin);
                builder.Vertex(p, n, new Vector2((float)j / segments, 1f - along[k]));
            }
        for (int k = 0; k + 1 < shape.Length; k++)
        {
            if (Vector2.DistanceSquared(shape[k], shape[k + 1]) < 1e-12f) continue;
            for (int j = 0; j < segments; j++)
            {
                int a = first + k * columns + j, b = a + 1, c = b + columns, d = a + columns;
                if (shape[k].X > 0f) builder.Triangle(0, a, b, c);
                if (shape[k + 1].X > 0f) builder.Triangle(0, a, c, d);
            }
        }
    }

    private static float[] ProfileFractions(ReadOnlySpan<Vector2> shape)
    {
        var f = new float[shape.Length];
        for (int k = 1; k < shape.Length; k++) f[k] = f[k - 1] + Vector2.Distance(shape[k - 1], shape[k]);
        float total = f[^1];
        if (total > 0f) for (int k = 1; k < f.Length; k++) f[k] /= total;
        return f;
    }
}
