/*
 * Draws a coloured rim from four flat bands, one along each side of the window, on a canvas of its
 * own. Build places the bands through Edge and returns a FeverScreenCue that holds the canvas.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Fever's screen cue: a bright orange rim round the window, under the HUD; a wider, fainter band read as a pale veil.</summary>
public static class FeverScreenCueBuilder
{
    private static readonly Color rim = new(1f, 0.4f, 0.02f, 0.9f);

    public static FeverScreenCue Build()
    {
        var canvas = UiFactory.Canvas("FeverScreenCueCanvas", 3);
        const float width = 24f;
        Edge(canvas, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0f), new Vector2(width, 0f), rim);
        Edge(canvas, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(width, 0f), rim);
        Edge(canvas, "Top", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 0f), new Vector2(0f, width), rim);
        Edge(canvas, "Bottom", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(0f, width), rim);
        return canvas.gameObject.AddComponent<FeverScreenCue>(c => c.canvas = canvas);
    }

    /// <summary>
    /// Stretches a band along one side. The size is zero on the axis the anchors span, so "Left"
    /// with (24, 0) is 24 wide and as tall as the window. The pivot lies on that same side, so the
    /// thickness grows inwards.
    /// </summary>
    private static void Edge(Canvas canvas, string side, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Color colour)
    {
        var band = UiFactory.Panel(canvas, side, anchorMin, Vector2.Zero, size, colour, roundness: 0f);
        // The rim lies over the playfield and must not catch taps.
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
