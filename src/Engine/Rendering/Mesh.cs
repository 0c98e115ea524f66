using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Triangles with per-vertex normals, texture coordinates and colours, split into submeshes
/// (one per material slot). The host uploads a mesh once and again only when
/// <see cref="version"/> changes.
/// </summary>
public sealed class Mesh(string name = "mesh")
{
    public string name = name;
    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Vector2[] uv = [];
    public Color[]? colors;

    /// <summary>Triangle indices per submesh; submesh i is drawn with material slot i.</summary>
    public int[][] submeshes = [[]];

    /// <summary>Bumped on every change so the host knows to upload again.</summary>
    public int version;

    /// <summary>The host's uploaded form of this mesh.</summary>
    public object? hostData;

    public Bounds bounds;

    public int[] triangles
    {
        get => submeshes[0];
        set { submeshes = [value]; MarkChanged(); }
    }

    public void MarkChanged()
    {
        version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { bounds = default; return; }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles (area weighted).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        foreach (var sub in submeshes)
            for (int i = 0; i + 2 < sub.Length; i += 3)
            {
                int a = sub[i], b = sub[i + 1], c = sub[i + 2];
                // Clockwise front faces in this left-handed frame.
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
        version++;
    }
}
