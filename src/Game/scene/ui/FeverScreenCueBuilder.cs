using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Fever's screen cue: two bands on each edge of the window, a bright rim and a fainter glow inside it, under the HUD.</summary>
public static class FeverScreenCueBuilder
{
    private static readonly Color rim = new(1f, 0.45f, 0.05f, 0.55f);
    private static readonly Color glow = new(1f, 0.7f, 0.15f, 0.2f);

    public static FeverScreenCue Build()
    {
        var canvas = UiFactory.Canvas("FeverScreenCueCanvas", 3);
        foreach (var (width, colour) in (ReadOnlySpan<(float, Color)>)[(46f, glow), (16f, rim)])
        {
            Edge(canvas, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(width, 0f), colour);
            Edge(canvas, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(width, 0f), colour);
            Edge(canvas, "Top", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 0f), new Vector2(0f, width), colour);
            Edge(canvas, "Bottom", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(0f, width), colour);
        }
        return canvas.gameObject.AddComponent<FeverScreenCue>(c => c.canvas = canvas);
    }

    private static void Edge(Canvas canvas, string side, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Color colour)
    {
        var band = UiFactory.Panel(canvas, side, anchorMin, Vector2.Zero, size, colour, roundness: 0f);
        band.raycastTarget = false;
        band.shadow = false;
        var rt = band.rectTransform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = Vector2.Zero;
    }
}
