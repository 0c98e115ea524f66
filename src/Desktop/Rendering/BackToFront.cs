/*
 * Sorts draw items by descending depth, so depth 9 comes before depth 2.
 */
namespace BrawlerRun.Desktop.Rendering;

/// <summary>Transparent draws, farthest first.</summary>
internal static class BackToFront
{
    public static readonly Comparison<DrawItem> comparison = Compare;

    private static int Compare(DrawItem a, DrawItem b) => b.depth.CompareTo(a.depth);
}
