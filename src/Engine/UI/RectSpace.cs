using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// A rect transform resolved against its parents: where its pivot sits on the canvas, how
/// many canvas units one of its local units spans, its own size and pivot, and the canvas's
/// window pixels per canvas unit. A value, so the layout walk allocates nothing.
/// </summary>
internal readonly struct RectSpace(Vector2 origin, Vector2 scale, Vector2 size, Vector2 pivot, float scaleFactor)
{
    public readonly Vector2 origin = origin;
    public readonly Vector2 scale = scale;
    public readonly Vector2 size = size;
    public readonly Vector2 pivot = pivot;
    public readonly float scaleFactor = scaleFactor;

    /// <summary>The top-left corner in the rect's own units (its pivot is the origin).</summary>
    public Vector2 localMin => -pivot * size;

    public Rect canvasRect => Rect.FromCorners(origin + localMin * scale, origin + (localMin + size) * scale);

    public Rect screenRect => Rect.FromCorners((origin + localMin * scale) * scaleFactor, (origin + (localMin + size) * scale) * scaleFactor);
}
