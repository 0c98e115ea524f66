using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The one scissor rect the interface pass has on: a mask's clip for the graphics below it,
/// narrowed for a moment by a filled image. Changes only when the rect does, as each change
/// flushes raylib's batch.
/// </summary>
internal sealed class ScissorState
{
    private bool on;
    private int x, y, w, h;
    private bool baseClipped;
    private Rect baseClip;

    /// <summary>The clip the masks above the next graphic give it.</summary>
    public void SetBase(bool clipped, Rect clip)
    {
        baseClipped = clipped;
        baseClip = clip;
        Apply(clipped, clip);
    }

    /// <summary>Narrows the base clip (by a fill) until <see cref="Restore"/>.</summary>
    public void Narrow(Rect rect) => Apply(true, baseClipped ? Rect.Intersect(baseClip, rect) : rect);

    public void Restore() => Apply(baseClipped, baseClip);

    /// <summary>Lifts the scissor for a moment (drawing into a texture) and keeps it for <see cref="Resume"/>.</summary>
    public void Suspend()
    {
        if (on) Raylib.EndScissorMode();
    }

    public void Resume()
    {
        if (on) Raylib.BeginScissorMode(x, y, w, h);
    }

    public void Off()
    {
        baseClipped = false;
        if (on) Raylib.EndScissorMode();
        on = false;
    }

    private void Apply(bool clipped, Rect r)
    {
        if (!clipped) { if (on) Raylib.EndScissorMode(); on = false; return; }
        int nx = (int)MathF.Floor(r.x), ny = (int)MathF.Floor(r.y);
        int nw = Math.Max(0, (int)MathF.Ceiling(r.xMax) - nx), nh = Math.Max(0, (int)MathF.Ceiling(r.yMax) - ny);
        if (nx < 0) { nw = Math.Max(0, nw + nx); nx = 0; }
        if (ny < 0) { nh = Math.Max(0, nh + ny); ny = 0; }
        if (on && nx == x && ny == y && nw == w && nh == h) return;
        (x, y, w, h, on) = (nx, ny, nw, nh, true);
        Raylib.BeginScissorMode(x, y, w, h);
    }
}
