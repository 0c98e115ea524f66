using System.Runtime.CompilerServices;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Opaque draws nearest first, so what lies behind fails the depth test before it is shaded: under
/// a software rasteriser shading is most of a frame, and the road and islands would otherwise be
/// shaded twice over the sea. Equal depths keep texture, then material, together.
/// </summary>
internal static class OpaqueOrder
{
    /// <summary>Made once: sorting with a cached delegate allocates nothing per frame.</summary>
    public static readonly Comparison<DrawItem> comparison = Compare;

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.depth != b.depth) return a.depth.CompareTo(b.depth);
        if (a.textureId != b.textureId) return a.textureId.CompareTo(b.textureId);
        return RuntimeHelpers.GetHashCode(a.material).CompareTo(RuntimeHelpers.GetHashCode(b.material));
    }
}
