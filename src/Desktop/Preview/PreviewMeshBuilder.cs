using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Preview;

/// <summary>
/// Collects triangles for the preview's hand-made meshes. Each triangle is given with the
/// way it should face and wound clockwise seen from that side, the engine's front-face rule.
/// </summary>
internal sealed class PreviewMeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<BrawlerRun.Engine.Color> colors = new();
    private readonly List<List<int>> submeshes = [new()];
    private int current;

    public void Submesh(int index)
    {
        while (submeshes.Count <= index) submeshes.Add(new List<int>());
        current = index;
    }

    public int Vertex(Vector3 p, Vector3 n, Vector2 uv, BrawlerRun.Engine.Color? color = null)
    {
        positions.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        colors.Add(color ?? BrawlerRun.Engine.Color.white);
        return positions.Count - 1;
    }

    /// <summary>A triangle facing <paramref name="facing"/>, its order fixed to clockwise from that side.</summary>
    public void Triangle(int a, int b, int c, Vector3 facing)
    {
        var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var list = submeshes[current];
        if (Vector3.Dot(cross, facing) >= 0f) { list.Add(a); list.Add(b); list.Add(c); }
        else { list.Add(a); list.Add(c); list.Add(b); }
    }

    public void Quad(int a, int b, int c, int d, Vector3 facing)
    {
        Triangle(a, b, c, facing);
        Triangle(a, c, d, facing);
    }

    /// <summary>A flat quad: four corners in order round it, one normal, UVs across the corners.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, BrawlerRun.Engine.Color? color = null, Vector2 uvScale = default)
    {
        var s = uvScale == default ? Vector2.One : uvScale;
        Quad(Vertex(a, normal, Vector2.Zero, color), Vertex(b, normal, new Vector2(s.X, 0f), color),
            Vertex(c, normal, s, color), Vertex(d, normal, new Vector2(0f, s.Y), color), normal);
    }

    public BrawlerRun.Engine.Mesh ToMesh(string name)
    {
        var mesh = new BrawlerRun.Engine.Mesh(name)
        {
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            colors = colors.ToArray(),
            submeshes = submeshes.Select(s => s.ToArray()).ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }
}
