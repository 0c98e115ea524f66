using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>A control the pointer drags (a slider, a scroll view). Points are window pixels.</summary>
internal interface IDragHandler
{
    /// <summary>How far, in window pixels, the pointer must move from its press before the drag begins (0: at the press).</summary>
    float dragThreshold { get; }

    bool canDrag { get; }

    void OnBeginDrag(Vector2 pressPoint);

    void OnDrag(Vector2 point);

    void OnEndDrag(Vector2 point);
}
