using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>A text mesh or a sprite in the world, with what orders it.</summary>
internal struct LabelItem
{
    public TextMesh? text;
    public SpriteRenderer? sprite;
    public int sortingOrder;
    public float depth;
    public bool overlay;

    /// <summary>Labels in the world first, then those over it; lower sorting orders first, then the farthest first, so nearer labels cover farther ones.</summary>
    public static readonly Comparison<LabelItem> drawOrder = Compare;

    private static int Compare(LabelItem a, LabelItem b) =>
        a.overlay != b.overlay ? a.overlay.CompareTo(b.overlay) : a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : b.depth.CompareTo(a.depth);
}
