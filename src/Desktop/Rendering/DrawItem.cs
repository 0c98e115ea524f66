using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>One submesh to draw with one material at one pose.</summary>
internal struct DrawItem
{
    public GpuMesh mesh;
    public int part;
    public Material material;
    public uint textureId;
    public Matrix4x4 model;
    /// <summary>Distance ahead of the camera, for back-to-front order.</summary>
    public float depth;
    /// <summary>A negatively scaled pose turns the mesh inside out: its winding flips too.</summary>
    public bool mirrored;
}
