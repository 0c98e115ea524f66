using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Whether a screen's veil covers the world this frame: an image over the whole window, on
/// any canvas drawn, at least <see cref="coveringAlpha"/> opaque. World labels are bright and
/// outlined, so under a dimmed screen they would read through it like part of the screen;
/// they are left out instead, while the meshes show dimmed behind it.
/// </summary>
internal sealed class WorldVeil
{
    /// <summary>A veil this opaque hides the labels; the damage flash and fades just starting do not.</summary>
    public const float coveringAlpha = 0.5f;
    private readonly List<Canvas> canvases = new(16);
    private readonly List<UIDrawItem> items = new(256);

    public bool Covers(int width, int height)
    {
        Canvas.GetDrawOrder(canvases);
        bool covered = false;
        for (int i = 0; i < canvases.Count && !covered; i++) covered = HasVeil(canvases[i], width, height);
        canvases.Clear();
        items.Clear();
        return covered;
    }

    private bool HasVeil(Canvas canvas, int width, int height)
    {
        canvas.GetDrawList(items);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.graphic is not Image image || image.color.a * item.alpha < coveringAlpha) continue;
            if (CoversWindow(image.rectTransform.GetDrawRect(), width, height)) return true;
        }
        return false;
    }

    private static bool CoversWindow(Rect r, int width, int height) =>
        r.xMin <= 0.5f && r.yMin <= 0.5f && r.xMax >= width - 0.5f && r.yMax >= height - 0.5f;
}
