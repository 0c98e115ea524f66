using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The faceted shapes of pickups, built once and shared: a cut gem and a star.</summary>
public static class PickupMeshes
{
    private const int gemSides = 8;
    private const int starPoints = 5;

    /// <summary>A brilliant-cut gem about <paramref name="size"/> tall: a flat table, a crown and a pointed pavilion, each face flat.</summary>
    public static readonly Mesh gem = BuildGem(0.6f);

    /// <summary>A plump five-pointed star, 1 across, standing in the XY plane and 0.3 thick.</summary>
    public static readonly Mesh star = BuildStar(0.5f, 0.24f, 0.3f);

    private static Mesh BuildGem(float size)
    {
        var facets = new Facets("gem");
        float girdle = size * 0.5f, table = girdle * 0.55f;
        float crownTop = size * 0.22f, bottom = -size * 0.5f;
        var centre = new Vector3(0f, crownTop, 0f);
        for (int i = 0; i < gemSides; i++)
        {
            var t0 = Ring(i, table, crownTop, 0.5f);
            var t1 = Ring(i + 1, table, crownTop, 0.5f);
            var g0 = Ring(i, girdle, 0f, 0f);
            var g1 = Ring(i + 1, girdle, 0f, 0f);
            facets.Add(centre, t0, t1);
            facets.Add(t0, g0, g1, t1);
            facets.Add(g0, new Vector3(0f, bottom, 0f), g1);
        }
        return facets.ToMesh();
    }

    private static Vector3 Ring(int i, float radius, float y, float turn)
    {
        float a = MathF.Tau * (i + turn) / gemSides;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }

    private static Mesh BuildStar(float outer, float inner, float thickness)
    {
        var facets = new Facets("star");
        int n = starPoints * 2;
        var front = new Vector3(0f, 0f, -thickness * 0.5f);
        var back = new Vector3(0f, 0f, thickness * 0.5f);
        for (int i = 0; i < n; i++)
        {
            var a = Outline(i, outer, inner);
            var b = Outline(i + 1, outer, inner);
            // Faces lean in to a raised centre, so the star catches the light like a cut shape.
            facets.Add(front * 1.6f, a + front * 0.4f, b + front * 0.4f);
            facets.Add(back * 1.6f, a + back * 0.4f, b + back * 0.4f);
            facets.Add(a + front * 0.4f, a + back * 0.4f, b + back * 0.4f, b + front * 0.4f);
        }
        return facets.ToMesh();
    }

    /// <summary>Point i of the star's outline, tips and notches in turn, the first tip straight up.</summary>
    private static Vector3 Outline(int i, float outer, float inner)
    {
        float a = MathF.PI * 0.5f + MathF.PI * i / starPoints;
        float r = i % 2 == 0 ? outer : inner;
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
    }

    /// <summary>Flat faces of a shape round the origin, each turned to face away from it.</summary>
    private sealed class Facets(string name)
    {
        private readonly List<Vector3> vertices = new(256);
        private readonly List<Vector3> normals = new(256);
        private readonly List<int> triangles = new(384);

        public void Add(Vector3 a, Vector3 b, Vector3 c)
        {
            var n = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(n, (a + b + c) / 3f) < 0f)
            {
                (b, c) = (c, b);
                n = -n;
            }
            n = Vector3.Normalize(n);
            int first = vertices.Count;
            vertices.Add(a); vertices.Add(b); vertices.Add(c);
            normals.Add(n); normals.Add(n); normals.Add(n);
            triangles.Add(first); triangles.Add(first + 1); triangles.Add(first + 2);
        }

        public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            Add(a, b, c);
            Add(a, c, d);
        }

        public Mesh ToMesh()
        {
            var mesh = new Mesh(name)
            {
                vertices = vertices.ToArray(),
                normals = normals.ToArray(),
                uv = new Vector2[vertices.Count],
            };
            mesh.triangles = triangles.ToArray();
            return mesh;
        }
    }
}
