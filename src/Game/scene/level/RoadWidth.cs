using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The road's width under a placement, read from the road pieces already built on its spline:
/// the piece whose range holds it, or the nearest one (nothing holds a hole, which is a gap).
/// </summary>
public static class RoadWidth
{
    /// <summary>Width used when the placement stands outside a built level.</summary>
    public const float fallback = 3f;

    private static readonly List<SplineMesh> pieces = new();

    public static float At(GameObject placed, PlacementTemplate p)
    {
        var track = placed.transform.parent?.Find(p.on == null ? "MainTrack" : $"Pathway {p.on}");
        if (track == null) return fallback;
        pieces.Clear();
        track.GetComponentsInChildren(pieces, includeInactive: true);
        float width = fallback;
        double nearest = double.MaxValue;
        foreach (var piece in pieces)
        {
            double away = Math.Max(0.0, Math.Max(piece.clipFrom - p.at, p.at - piece.clipTo));
            if (away >= nearest || piece.channels.Count == 0) continue;
            nearest = away;
            width = piece.GetChannel(0).minScale.X;
        }
        pieces.Clear();
        return width;
    }
}
