/*
 * Paints the window back to front: a flat clear, the gradient of the first backdrop found, then
 * the texts over it. Both searches walk the game loop's roots afresh on each Draw, so no scene
 * object is looked up once and kept. Sizes and positions are worked out from the current window,
 * which lets a resize take effect on the next frame.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop;

/// <summary>
/// Draws the active scene into the window: the backdrop as a vertical gradient, then every
/// active screen text, sized from the portrait reference to the window.
/// </summary>
public sealed class SceneDrawer(TextDrawer text)
{
    public const float referenceWidth = HostOptions.defaultWindowWidth;
    public const float referenceHeight = HostOptions.defaultWindowHeight;

    /// <summary>Behind a scene that has no backdrop.</summary>
    private static readonly RColor emptyBackground = new(28, 32, 44, 255);

    private readonly List<ScreenText> texts = new(64);

    public void Draw()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.ClearBackground(emptyBackground);
        var backdrop = FindBackdrop();
        if (backdrop != null) Raylib.DrawRectangleGradientV(0, 0, w, h, ToRaylib(backdrop.top), ToRaylib(backdrop.bottom));
        DrawTexts(w, h);
    }

    private static Backdrop? FindBackdrop()
    {
        // Roots are searched in order and the first match wins, so a second backdrop is not drawn.
        var roots = GameLoop.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<Backdrop>();
            if (found != null) return found;
        }
        return null;
    }

    private void DrawTexts(int w, int h)
    {
        texts.Clear();
        var roots = GameLoop.Roots;
        for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(texts);
        // The tighter side decides, so text does not outgrow the window: twice the reference width
        // at the reference height gives min(2, 1) = 1.
        float scale = MathF.Min(w / referenceWidth, h / referenceHeight);
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            // Anchors are fractions of the window from its top-left corner: (0.5, 0.25) in 400 x
            // 800 lands at (200, 200).
            text.DrawCentred(t.text, new Vector2(t.anchor.X * w, t.anchor.Y * h), t.fontSize * scale, ToRaylib(t.color));
        }
    }

    public static RColor ToRaylib(Engine.Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// Clamping comes first because a byte cannot hold a channel outside 0 to 1: 1.2 becomes 255,
    /// and 0.5 becomes 128.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
