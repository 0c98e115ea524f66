namespace BrawlerRun.Engine;

/// <summary>Clips everything below it to its rect, with no graphic of its own: outside it nothing is drawn or hit.</summary>
public sealed class RectMask2D : Behaviour
{
    /// <summary>Whether this object clips its children (an enabled Mask or RectMask2D on it).</summary>
    internal static bool Clips(GameObject go)
    {
        var mask = go.GetComponent<Mask>();
        if (mask != null && mask.enabled) return true;
        var rect = go.GetComponent<RectMask2D>();
        return rect != null && rect.enabled;
    }
}
