using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Collects vertices and per-submesh triangles for procedural meshes. Triangles are given
/// clockwise as seen from the side they face, the order <see cref="Mesh.RecalculateNormals"/>
/// reads as front. Reuse one builder to keep rebuilds from churning lists.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new(256);
    private readonly List<Vector3> normals = new(256);
    private readonly List<Vector2> uv = new(256);
    private readonly List<int>[] submeshes;

    public MeshBuilder(int submeshCount = 1)
    {
        submeshes = new List<int>[submeshCount];
        for (int i = 0; i < submeshCount; i++) submeshes[i] = new List<int>(384);
    }

    public int vertexCount => vertices.Count;

    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        uv.Clear();
        foreach (var s in submeshes) s.Clear();
    }

    public int Vertex(Vector3 position, Vector3 normal, Vector2 texcoord)
    {
        vertices.Add(position);
        normals.Add(normal);
        uv.Add(texcoord);
        return vertices.Count - 1;
    }

    public void Triangle(int submesh, int a, int b, int c)
    {
        var list = submeshes[submesh];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }

    /// <summary>A quad a-b-c-d going clockwise round its front.</summary>
    public void Quad(int submesh, int a, int b, int c, int d)
    {
        Triangle(submesh, a, b, c);
        Triangle(submesh, a, c, d);
    }

    public void WriteTo(Mesh mesh)
    {
        mesh.vertices = vertices.ToArray();
        mesh.normals = normals.ToArray();
        mesh.uv = uv.ToArray();
        mesh.colors = null;
        var subs = new int[submeshes.Length][];
        for (int i = 0; i < subs.Length; i++) subs[i] = submeshes[i].ToArray();
        mesh.submeshes = subs;
        mesh.MarkChanged();
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        WriteTo(mesh);
        return mesh;
    }
}
