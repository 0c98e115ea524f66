using System.Numerics;
using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// One dynamic vertex buffer of particle quads, refilled every frame and drawn in as few calls
/// as it takes: when it fills up it draws what it holds and starts over, so order is kept.
/// The index buffer is fixed (two triangles per quad) and made once.
/// </summary>
internal sealed unsafe class ParticleQuadBuffer
{
    // 16-bit indices reach 65536 vertices: 16384 quads.
    public const int capacity = 8192;
    private readonly ParticleVertex[] vertices = new ParticleVertex[capacity * 4];
    private uint vao, vbo, ebo;
    private int quads;

    public int drawCalls { get; private set; }

    public void Load()
    {
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, vertices.Length * ParticleVertex.stride, true);
        Attribute(0, 3, Rlgl.FLOAT, false, 0);
        Attribute(1, 2, Rlgl.FLOAT, false, 12);
        Attribute(3, 4, Rlgl.UNSIGNED_BYTE, true, 20);
        var indices = QuadIndices();
        fixed (ushort* data = indices) ebo = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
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

    public void Begin()
    {
        quads = 0;
        drawCalls = 0;
    }

    /// <summary>Adds a quad from corners in <see cref="ParticleQuads"/> order, UVs from an atlas rectangle.</summary>
    public void Add(ReadOnlySpan<Vector3> corners, Vector4 uv, uint color)
    {
        if (quads == capacity) Flush();
        int v = quads * 4;
        vertices[v] = new ParticleVertex { position = corners[0], uv = new Vector2(uv.X, uv.Y), color = color };
        vertices[v + 1] = new ParticleVertex { position = corners[1], uv = new Vector2(uv.Z, uv.Y), color = color };
        vertices[v + 2] = new ParticleVertex { position = corners[2], uv = new Vector2(uv.Z, uv.W), color = color };
        vertices[v + 3] = new ParticleVertex { position = corners[3], uv = new Vector2(uv.X, uv.W), color = color };
        quads++;
    }

    /// <summary>Uploads and draws what has been added since the last flush; the shader and states must be set.</summary>
    public void Flush()
    {
        if (quads == 0) return;
        fixed (ParticleVertex* data = vertices) Rlgl.UpdateVertexBuffer(vbo, data, quads * 4 * ParticleVertex.stride, 0);
        if (Rlgl.EnableVertexArray(vao))
        {
            Rlgl.DrawVertexArrayElements(0, quads * 6, null);
            drawCalls++;
        }
        quads = 0;
    }

    private static void Attribute(uint index, int components, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(index, components, type, normalized, ParticleVertex.stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    private static ushort[] QuadIndices()
    {
        var indices = new ushort[capacity * 6];
        for (int q = 0; q < capacity; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        return indices;
    }
}
