using System.Numerics;
using System.Runtime.InteropServices;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>One vertex of a mesh particle, already placed in the world: position, UV, normal, straight RGBA bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct MeshParticleVertex
{
    public const int stride = 36;
    public Vector3 position;
    public Vector2 uv;
    public Vector3 normal;
    public uint color;
}
