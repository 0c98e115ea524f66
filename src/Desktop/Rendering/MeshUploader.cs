using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Uploads engine meshes to the GPU once, and again only when their version changes. Each
/// submesh becomes its own raylib mesh with just the vertices it uses; one too big for 16-bit
/// indices goes up as plain triangles instead. Meshes the game has let go of are unloaded
/// by <see cref="Sweep"/>.
/// </summary>
internal sealed unsafe class MeshUploader
{
    private const int maxIndexedVertices = ushort.MaxValue;
    private readonly List<GpuMesh> live = new(256);
    private readonly SubmeshCompactor compactor = new();
    private int sweepCursor;

    public int uploadCount { get; private set; }

    public GpuMesh Get(BrawlerRun.Engine.Mesh mesh)
    {
        if (mesh.hostData is not GpuMesh gpu)
        {
            gpu = new GpuMesh(new WeakReference<BrawlerRun.Engine.Mesh>(mesh));
            mesh.hostData = gpu;
            live.Add(gpu);
        }
        if (gpu.version != mesh.version) Upload(mesh, gpu);
        return gpu;
    }

    /// <summary>Checks a few cached meshes per call and frees those whose engine mesh is gone.</summary>
    public void Sweep(int budget = 8)
    {
        for (int n = 0; n < budget && live.Count > 0; n++)
        {
            if (sweepCursor >= live.Count) sweepCursor = 0;
            var gpu = live[sweepCursor];
            if (gpu.owner.TryGetTarget(out _)) { sweepCursor++; continue; }
            gpu.Unload();
            live[sweepCursor] = live[^1];
            live.RemoveAt(live.Count - 1);
        }
    }

    public void UnloadAll()
    {
        foreach (var gpu in live)
        {
            gpu.Unload();
            if (gpu.owner.TryGetTarget(out var mesh) && mesh.hostData == gpu) mesh.hostData = null;
        }
        live.Clear();
    }

    private void Upload(BrawlerRun.Engine.Mesh mesh, GpuMesh gpu)
    {
        gpu.Release();
        int count = mesh.submeshes.Length;
        // A mesh rebuilt every frame keeps its arrays, so re-uploading allocates nothing managed.
        if (gpu.parts.Length != count)
        {
            gpu.parts = new RMesh[count];
            gpu.indexed = new bool[count];
        }
        for (int i = 0; i < count; i++)
            gpu.parts[i] = BuildPart(mesh, mesh.submeshes[i] ?? [], out gpu.indexed[i]);
        gpu.version = mesh.version;
        Enclose(mesh.vertices, gpu);
        uploadCount++;
    }

    // From the vertices themselves: a mesh's own bounds are only as fresh as its last MarkChanged.
    private static void Enclose(Vector3[] vertices, GpuMesh gpu)
    {
        if (vertices.Length == 0) { gpu.center = Vector3.Zero; gpu.radius = 0f; return; }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        gpu.center = (min + max) * 0.5f;
        gpu.radius = (max - min).Length() * 0.5f;
    }

    private RMesh BuildPart(BrawlerRun.Engine.Mesh mesh, int[] triangles, out bool indexed)
    {
        indexed = false;
        int indexCount = triangles.Length - triangles.Length % 3;
        if (indexCount == 0 || mesh.vertices.Length == 0) return default;
        if (!compactor.Compact(triangles, indexCount, mesh.vertices.Length)) return default;
        int vertexCount = compactor.count;
        indexed = vertexCount <= maxIndexedVertices;
        var part = indexed ? Indexed(mesh, triangles, indexCount, vertexCount) : Unrolled(mesh, triangles, indexCount);
        Raylib.UploadMesh(&part, false);
        FreeCpuCopy(ref part);
        return part;
    }

    private RMesh Indexed(BrawlerRun.Engine.Mesh mesh, int[] triangles, int indexCount, int vertexCount)
    {
        var part = Allocate(vertexCount, indexCount / 3, true);
        for (int i = 0; i < vertexCount; i++) WriteVertex(ref part, i, mesh, compactor.Source(i));
        for (int i = 0; i < indexCount; i++) part.Indices[i] = (ushort)compactor.Local(triangles[i]);
        return part;
    }

    private static RMesh Unrolled(BrawlerRun.Engine.Mesh mesh, int[] triangles, int indexCount)
    {
        var part = Allocate(indexCount, indexCount / 3, false);
        for (int i = 0; i < indexCount; i++) WriteVertex(ref part, i, mesh, triangles[i]);
        return part;
    }

    private static RMesh Allocate(int vertexCount, int triangleCount, bool withIndices)
    {
        var part = new RMesh { VertexCount = vertexCount, TriangleCount = triangleCount };
        part.Vertices = Raylib.New<float>((uint)vertexCount * 3);
        part.Normals = Raylib.New<float>((uint)vertexCount * 3);
        part.TexCoords = Raylib.New<float>((uint)vertexCount * 2);
        part.Colors = Raylib.New<byte>((uint)vertexCount * 4);
        if (withIndices) part.Indices = Raylib.New<ushort>((uint)triangleCount * 3);
        return part;
    }

    // Missing normals, UVs or colours get neutral values so every part has every attribute.
    private static void WriteVertex(ref RMesh part, int slot, BrawlerRun.Engine.Mesh mesh, int source)
    {
        var p = mesh.vertices[source];
        var n = source < mesh.normals.Length ? mesh.normals[source] : Vector3.UnitY;
        var uv = source < mesh.uv.Length ? mesh.uv[source] : Vector2.Zero;
        var colors = mesh.colors;
        var c = colors != null && source < colors.Length ? colors[source] : BrawlerRun.Engine.Color.white;
        part.Vertices[slot * 3] = p.X; part.Vertices[slot * 3 + 1] = p.Y; part.Vertices[slot * 3 + 2] = p.Z;
        part.Normals[slot * 3] = n.X; part.Normals[slot * 3 + 1] = n.Y; part.Normals[slot * 3 + 2] = n.Z;
        part.TexCoords[slot * 2] = uv.X; part.TexCoords[slot * 2 + 1] = uv.Y;
        var rc = ColorConvert.ToRaylib(c);
        part.Colors[slot * 4] = rc.R; part.Colors[slot * 4 + 1] = rc.G; part.Colors[slot * 4 + 2] = rc.B; part.Colors[slot * 4 + 3] = rc.A;
    }

    // The GPU has its copy; the CPU arrays would only hold memory (UnloadMesh skips nulls).
    private static void FreeCpuCopy(ref RMesh part)
    {
        Raylib.MemFree(part.Vertices); part.Vertices = null;
        Raylib.MemFree(part.Normals); part.Normals = null;
        Raylib.MemFree(part.TexCoords); part.TexCoords = null;
        Raylib.MemFree(part.Colors); part.Colors = null;
        if (part.Indices != null) { Raylib.MemFree(part.Indices); part.Indices = null; }
    }
}
