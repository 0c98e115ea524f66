using System.Runtime.CompilerServices;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>Opaque draws grouped by texture, then material, so uniforms change as little as possible.</summary>
internal static class OpaqueOrder
{
    /// <summary>Made once: sorting with a cached delegate allocates nothing per frame.</summary>
    public static readonly Comparison<DrawItem> comparison = Compare;

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.textureId != b.textureId) return a.textureId.CompareTo(b.textureId);
        int ma = RuntimeHelpers.GetHashCode(a.material), mb = RuntimeHelpers.GetHashCode(b.material);
        if (ma != mb) return ma.CompareTo(mb);
        return a.depth.CompareTo(b.depth);
    }
}
