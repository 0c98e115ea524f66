using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A round tube bent along a circular arc in the XY plane, its middle at the origin and its
/// ends curling up (+Y): a smile as it is, a frown or a worried brow turned over. Made once
/// per shape and shared.
/// </summary>
internal static class ArcMesh
{
    private const int segments = 10, sides = 8;
    private static readonly Dictionary<(float, float, float), Mesh> cache = new();

    /// <param name="width">Distance between the two ends.</param>
    /// <param name="bend">Height of the ends above the middle; 0 gives a straight bar.</param>
    /// <param name="thickness">Radius of the tube.</param>
    public static Mesh Get(float width, float bend, float thickness)
    {
        var key = (width, bend, thickness);
        if (cache.TryGetValue(key, out var found)) return found;
        var mesh = Build(width, bend, thickness);
        cache[key] = mesh;
        return mesh;
    }

    private static Mesh Build(float width, float bend, float thickness)
    {
        var centres = new Vector3[segments + 1];
        var tangents = new Vector3[segments + 1];
        Spine(width, bend, centres, tangents);
        var vertices = new List<Vector3>((segments + 3) * (sides + 1));
        var normals = new List<Vector3>(vertices.Capacity);
        var uv = new List<Vector2>(vertices.Capacity);
        var triangles = new List<int>(segments * sides * 6 + sides * 6);

        // Each end closes in a short rounded tip beyond the last ring.
        Ring(centres[0] - tangents[0] * thickness * 0.85f, tangents[0], 0.001f, 0f, vertices, normals, uv, -tangents[0]);
        for (int i = 0; i <= segments; i++) Ring(centres[i], tangents[i], thickness, (i + 1f) / (segments + 2f), vertices, normals, uv, null);
        Ring(centres[^1] + tangents[^1] * thickness * 0.85f, tangents[^1], 0.001f, 1f, vertices, normals, uv, tangents[^1]);

        int rings = segments + 3;
        for (int r = 0; r + 1 < rings; r++)
            for (int s = 0; s < sides; s++)
            {
                int a = r * (sides + 1) + s, b = a + 1, c = a + sides + 2, d = a + sides + 1;
                Facing(vertices, normals, triangles, a, b, c);
                Facing(vertices, normals, triangles, a, c, d);
            }

        var mesh = new Mesh("Arc") { vertices = vertices.ToArray(), normals = normals.ToArray(), uv = uv.ToArray() };
        mesh.triangles = triangles.ToArray();
        return mesh;
    }

    private static void Spine(float width, float bend, Vector3[] centres, Vector3[] tangents)
    {
        float half = width * 0.5f;
        for (int i = 0; i <= segments; i++)
        {
            // A parabola through the middle and both ends, close enough to an arc at these bends.
            float x = -half + width * i / segments;
            float y = half > 0f ? bend * (x / half) * (x / half) : 0f;
            centres[i] = new Vector3(x, y, 0f);
            float slope = half > 0f ? 2f * bend * x / (half * half) : 0f;
            tangents[i] = Vector3.Normalize(new Vector3(1f, slope, 0f));
        }
    }

    private static void Ring(Vector3 centre, Vector3 tangent, float radius, float v, List<Vector3> vertices, List<Vector3> normals, List<Vector2> uv, Vector3? tipNormal)
    {
        var side = Vector3.UnitZ;
        var up = Vector3.Normalize(Vector3.Cross(side, tangent));
        for (int s = 0; s <= sides; s++)
        {
            float a = MathF.Tau * s / sides;
            var n = up * MathF.Cos(a) + side * MathF.Sin(a);
            vertices.Add(centre + n * radius);
            normals.Add(tipNormal ?? n);
            uv.Add(new Vector2((float)s / sides, v));
        }
    }

    /// <summary>Adds the triangle wound so that its front faces the way its normals point.</summary>
    private static void Facing(List<Vector3> v, List<Vector3> n, List<int> triangles, int a, int b, int c)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (face.LengthSquared() < 1e-14f) return;
        bool front = Vector3.Dot(face, n[a] + n[b] + n[c]) > 0f;
        triangles.Add(a);
        triangles.Add(front ? b : c);
        triangles.Add(front ? c : b);
    }
}
