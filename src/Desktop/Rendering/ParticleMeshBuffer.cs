using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Mesh particles baked into one dynamic vertex and index buffer: each particle's copy of its
/// mesh is placed in the world here, so a whole system draws with the lit shader in one call
/// at an identity model matrix. Full buffers are drawn and started over, keeping order.
/// </summary>
internal sealed unsafe class ParticleMeshBuffer
{
    public const int vertexCapacity = 16384;
    public const int indexCapacity = vertexCapacity * 3;
    private readonly MeshParticleVertex[] vertices = new MeshParticleVertex[vertexCapacity];
    private readonly ushort[] indices = new ushort[indexCapacity];
    private uint vao, vbo, ebo;
    private int vertexCount, indexCount;

    public int drawCalls { get; private set; }

    public void Load()
    {
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertexCapacity * MeshParticleVertex.stride, true);
        Attribute(0, 3, Rlgl.FLOAT, false, 0);
        Attribute(1, 2, Rlgl.FLOAT, false, 12);
        Attribute(2, 3, Rlgl.FLOAT, false, 20);
        Attribute(3, 4, Rlgl.UNSIGNED_BYTE, true, 32);
        ebo = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    public void Unload()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        Rlgl.UnloadVertexArray(vao);
        vao = vbo = ebo = 0;
    }

    public void BeginFrame() => drawCalls = 0;

    /// <summary>Whether a mesh is small enough to bake at all.</summary>
    public static bool Fits(BrawlerRun.Engine.Mesh mesh) => mesh.vertices.Length <= vertexCapacity && TriangleIndexCount(mesh) <= indexCapacity;

    /// <summary>Adds one copy of <paramref name="mesh"/> at a pose of uniform <paramref name="scale"/>, tinted by the particle's colour.</summary>
    public void Add(BrawlerRun.Engine.Mesh mesh, in Matrix4x4 pose, float scale, BrawlerRun.Engine.Color color)
    {
        int count = mesh.vertices.Length;
        if (vertexCount + count > vertexCapacity || indexCount + TriangleIndexCount(mesh) > indexCapacity) Flush();
        WriteVertices(mesh, pose, scale, color);
        WriteIndices(mesh);
        vertexCount += count;
    }

    /// <summary>Uploads and draws what has been added since the last flush; the lit shader and its material must be set.</summary>
    public void Flush()
    {
        if (indexCount == 0) { vertexCount = 0; return; }
        fixed (MeshParticleVertex* data = vertices) Rlgl.UpdateVertexBuffer(vbo, data, vertexCount * MeshParticleVertex.stride, 0);
        if (Rlgl.EnableVertexArray(vao))
        {
            fixed (ushort* data = indices) Rlgl.UpdateVertexBufferElements(ebo, data, indexCount * sizeof(ushort), 0);
            Rlgl.DrawVertexArrayElements(0, indexCount, null);
            drawCalls++;
        }
        vertexCount = indexCount = 0;
    }

    private void WriteVertices(BrawlerRun.Engine.Mesh mesh, in Matrix4x4 pose, float scale, BrawlerRun.Engine.Color tint)
    {
        var source = mesh.vertices.AsSpan();
        var normals = mesh.normals;
        var uv = mesh.uv;
        var colors = mesh.colors;
        uint plain = ParticleColors.Straight(tint);
        // The pose is uniform scale, turn, then move: its linear part over the scale turns normals.
        float unscale = scale > 0f ? 1f / scale : 0f;
        var target = vertices.AsSpan(vertexCount, source.Length);
        for (int i = 0; i < source.Length; i++)
        {
            ref var v = ref target[i];
            v.position = Vector3.Transform(source[i], pose);
            v.normal = i < normals.Length ? Vector3.TransformNormal(normals[i], pose) * unscale : Vector3.UnitY;
            v.uv = i < uv.Length ? uv[i] : Vector2.Zero;
            v.color = colors != null && i < colors.Length ? ParticleColors.Straight(Tinted(colors[i], tint)) : plain;
        }
    }

    private static BrawlerRun.Engine.Color Tinted(BrawlerRun.Engine.Color c, BrawlerRun.Engine.Color tint) =>
        new(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a);

    private void WriteIndices(BrawlerRun.Engine.Mesh mesh)
    {
        var baseVertex = vertexCount;
        foreach (var sub in mesh.submeshes)
        {
            if (sub == null) continue;
            int n = sub.Length - sub.Length % 3;
            for (int i = 0; i < n; i++) indices[indexCount++] = (ushort)(baseVertex + sub[i]);
        }
    }

    private static int TriangleIndexCount(BrawlerRun.Engine.Mesh mesh)
    {
        int n = 0;
        foreach (var sub in mesh.submeshes) if (sub != null) n += sub.Length - sub.Length % 3;
        return n;
    }

    private static void Attribute(uint index, int components, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(index, components, type, normalized, MeshParticleVertex.stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }
}
