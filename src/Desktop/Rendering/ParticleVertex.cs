using System.Numerics;
using System.Runtime.InteropServices;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>One corner of a particle quad as the GPU reads it: world position, atlas UV, premultiplied RGBA bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct ParticleVertex
{
    public const int stride = 24;
    public Vector3 position;
    public Vector2 uv;
    public uint color;
}
