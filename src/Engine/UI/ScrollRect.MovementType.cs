namespace BrawlerRun.Engine;

public sealed partial class ScrollRect
{
    /// <summary>What happens past the content's ends: nothing stops it, it stretches and springs back, or it stops dead.</summary>
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }
}
