using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Flies an interface item along a curve to another rect (a coin into its counter): the item's
/// pivot goes from a canvas point to the target's centre, read again every frame so a moving
/// target is still met. The curve bends sideways by <c>arc</c> times the distance (positive
/// bends to the left of the way). The flight is a value tween whose target is the item:
/// <see cref="Tween.Kill"/> on the item stops it, and destroying the item stops it silently.
/// </summary>
public static partial class UiFlight
{
    private static readonly List<Flight> flights = new(32);

    public static Tweener Fly(RectTransform item, Vector2 fromCanvasPoint, RectTransform target, float duration,
        Ease ease = Ease.InOutQuad, Action? onArrive = null, float arc = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(target);
        var f = FreeFlight();
        f.item = item;
        f.target = target;
        f.from = fromCanvasPoint;
        f.lastTo = target.GetCanvasRect().center;
        f.arc = arc;
        f.onArrive = onArrive;
        item.anchoredPosition = item.AnchoredPositionAt(fromCanvasPoint);
        var t = Tween.Value(0f, 1f, duration, f.step).SetEase(ease).SetTarget(item).OnComplete(f.arrive);
        f.tweener = t;
        f.generation = t.generation;
        return t;
    }

    /// <summary>The point at <paramref name="t"/> (0..1) of the bent way from one point to another.</summary>
    public static Vector2 PointOnCurve(Vector2 from, Vector2 to, float arc, float t)
    {
        var way = to - from;
        var control = from + way * 0.5f + new Vector2(way.Y, -way.X) * arc;
        float u = 1f - t;
        return u * u * from + 2f * u * t * control + t * t * to;
    }

    internal static void Reset() => flights.Clear();

    private static Flight FreeFlight()
    {
        for (int i = 0; i < flights.Count; i++)
            if (flights[i].isFree) return flights[i];
        var f = new Flight();
        flights.Add(f);
        return f;
    }
}
