using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>A system with live particles in view, placed in the particle pass's drawing order.</summary>
public struct ParticleDrawEntry
{
    public ParticleSystem system;
    public int sortingOrder;
    /// <summary>Distance of its particles' centre ahead of the camera.</summary>
    public float depth;

    /// <summary>Lower sorting orders first (a higher one draws on top), then the farthest first.</summary>
    public static readonly Comparison<ParticleDrawEntry> drawOrder = Compare;

    private static int Compare(ParticleDrawEntry a, ParticleDrawEntry b)
    {
        int byOrder = a.sortingOrder.CompareTo(b.sortingOrder);
        return byOrder != 0 ? byOrder : b.depth.CompareTo(a.depth);
    }
}
