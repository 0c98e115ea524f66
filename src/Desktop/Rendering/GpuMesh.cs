using RMesh = Raylib_cs.Mesh;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// A mesh as uploaded: one raylib mesh per submesh, so submesh i draws with material slot i.
/// Kept in the engine mesh's hostData and rebuilt when its version moves on.
/// </summary>
internal sealed class GpuMesh(WeakReference<BrawlerRun.Engine.Mesh> owner)
{
    public readonly WeakReference<BrawlerRun.Engine.Mesh> owner = owner;
    public int version = int.MinValue;
    public RMesh[] parts = [];
    /// <summary>Whether part i has an index buffer (otherwise its vertices are plain triangles).</summary>
    public bool[] indexed = [];
    /// <summary>A sphere round every vertex, in the mesh's own space, for view culling.</summary>
    public System.Numerics.Vector3 center;
    public float radius;

    /// <summary>Frees the GPU buffers; the arrays stay for the next upload of the same shape.</summary>
    public void Release()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].VaoId != 0) Raylib_cs.Raylib.UnloadMesh(parts[i]);
            parts[i] = default;
        }
    }

    public void Unload()
    {
        Release();
        parts = [];
        indexed = [];
    }
}
