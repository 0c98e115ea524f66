using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Bakes placed, painted copies of primitive meshes into one mesh, so a prop of many shapes
/// costs one draw: each copy keeps its shape's triangles and carries its paint as vertex
/// colour (the renderer multiplies it with the material's colour, so give it a white one).
/// </summary>
internal sealed class PropMesh(string name)
{
    private readonly List<Vector3> vertices = new(1024);
    private readonly List<Vector3> normals = new(1024);
    private readonly List<Vector2> uv = new(1024);
    private readonly List<Color> colors = new(1024);
    private readonly List<int> triangles = new(2048);

    /// <summary>
    /// A copy of <paramref name="shape"/> scaled, then turned, then moved to <paramref name="at"/>.
    /// Scales stay positive: a mirrored copy would turn its faces inside out.
    /// </summary>
    public PropMesh Add(Mesh shape, Color paint, Vector3 at, Vector3? scale = null, Quaternion? rotation = null)
    {
        var s = scale ?? Vector3.One;
        var r = rotation ?? Quaternion.Identity;
        int first = vertices.Count;
        for (int i = 0; i < shape.vertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(shape.vertices[i] * s, r) + at);
            // Normals bend the other way under an uneven scale.
            var n = i < shape.normals.Length ? shape.normals[i] : Vector3.UnitY;
            normals.Add(Vector3.Normalize(Vector3.Transform(n / s, r)));
            uv.Add(i < shape.uv.Length ? shape.uv[i] : Vector2.Zero);
            colors.Add(paint);
        }
        foreach (var submesh in shape.submeshes)
            foreach (int index in submesh) triangles.Add(first + index);
        return this;
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh(name)
        {
            vertices = vertices.ToArray(),
            normals = normals.ToArray(),
            uv = uv.ToArray(),
            colors = colors.ToArray(),
        };
        mesh.triangles = triangles.ToArray();
        return mesh;
    }
}
