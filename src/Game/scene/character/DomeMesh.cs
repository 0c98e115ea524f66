using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The top of a ball down to a given angle from its pole, open underneath: the crown of a cap
/// or helmet sitting on a round head without covering the face. Made once per shape and shared.
/// </summary>
internal static class DomeMesh
{
    private const int segments = 24, rings = 10;
    private static readonly Dictionary<(float, float), Mesh> cache = new();

    /// <param name="coverage">Degrees from the top down to the rim: 90 is a half ball.</param>
    public static Mesh Get(float radius, float coverage)
    {
        var key = (radius, coverage);
        if (cache.TryGetValue(key, out var found)) return found;
        var mesh = Build(radius, coverage * MathUtil.Deg2Rad);
        cache[key] = mesh;
        return mesh;
    }

    private static Mesh Build(float radius, float coverage)
    {
        int columns = segments + 1;
        var vertices = new Vector3[(rings + 1) * columns];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        for (int j = 0; j <= rings; j++)
        {
            float polar = coverage * j / rings;
            for (int i = 0; i <= segments; i++)
            {
                float a = MathF.Tau * i / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(a), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(a));
                int k = j * columns + i;
                vertices[k] = n * radius;
                normals[k] = n;
                uv[k] = new Vector2((float)i / segments, (float)j / rings);
            }
        }
        var triangles = new List<int>(rings * segments * 6);
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < segments; i++)
            {
                int a = j * columns + i, b = a + 1, c = a + columns + 1, d = a + columns;
                Facing(vertices, normals, triangles, a, b, c);
                Facing(vertices, normals, triangles, a, c, d);
            }
        var mesh = new Mesh("Dome") { vertices = vertices, normals = normals, uv = uv };
        mesh.triangles = triangles.ToArray();
        return mesh;
    }

    private static void Facing(Vector3[] v, Vector3[] n, List<int> triangles, int a, int b, int c)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (face.LengthSquared() < 1e-14f) return;
        bool front = Vector3.Dot(face, n[a] + n[b] + n[c]) > 0f;
        triangles.Add(a);
        triangles.Add(front ? b : c);
        triangles.Add(front ? c : b);
    }
}
