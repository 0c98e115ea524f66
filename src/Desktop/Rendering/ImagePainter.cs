using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Image = BrawlerRun.Engine.Image;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Interface images: a rounded panel (drop shadow, then outline, then fill) or a named icon.
/// A Filled image clips the whole of itself along its fill direction; a radial fill draws a
/// pie of its colour (plus a full ring when it has an outline). Radial origins: 0 top,
/// 1 right, 2 bottom, 3 left.
/// </summary>
internal sealed class ImagePainter(IconNames icons)
{
    public void Draw(Image image)
    {
        var r = image.rectTransform.GetDrawRect();
        if (r.width <= 0.5f || r.height <= 0.5f) return;
        var s = image.rectTransform.GetDrawScale();
        float k = MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y));
        var rect = new Rectangle(r.x, r.y, r.width, r.height);
        bool filled = image.type == Image.Type.Filled && image.fillAmount < 1f;
        if (filled && image.fillAmount <= 0f) return;
        if (filled && IsRadial(image.fillMethod)) { DrawRadial(image, rect, k); return; }
        bool clipped = filled && BeginClip(image, rect, k);
        var kind = icons.Resolve(image.sprite);
        if (kind == IconKind.Panel) DrawPanel(image, rect, k);
        else DrawIcon(image, kind, rect, k);
        if (clipped) Raylib.EndScissorMode();
    }

    private static bool IsRadial(Image.FillMethod m) => m is Image.FillMethod.Radial90 or Image.FillMethod.Radial180 or Image.FillMethod.Radial360;

    private static void DrawPanel(Image image, Rectangle rect, float k)
    {
        float radius = MathF.Max(0f, image.rounded * k);
        float outline = MathF.Max(0f, image.outlineWidth * k);
        if (image.shadow)
        {
            var offset = image.shadowOffset * k;
            RoundedRect(Grow(Move(rect, offset), outline), radius + outline, ColorConvert.ToRaylib(image.shadowColor));
        }
        var fill = ColorConvert.ToRaylib(image.color);
        if (outline > 0f)
        {
            var edge = ColorConvert.ToRaylib(image.outlineColor);
            // Behind an opaque fill the grown panel makes a seamless outline; a see-through
            // fill needs a real ring so the outline colour does not show through it.
            if (fill.A == 255) RoundedRect(Grow(rect, outline), radius + outline, edge);
            else Raylib.DrawRectangleRoundedLinesEx(rect, Roundness(rect, radius), Segments(radius), outline, edge);
        }
        if (fill.A > 0) RoundedRect(rect, radius, fill);
    }

    private static void DrawIcon(Image image, IconKind kind, Rectangle rect, float k)
    {
        if (image.shadow)
            IconPainter.DrawSilhouette(kind, Move(rect, image.shadowOffset * k), ColorConvert.ToRaylib(image.shadowColor));
        IconPainter.Draw(kind, rect, ColorConvert.ToRaylib(image.color));
    }

    private static void DrawRadial(Image image, Rectangle rect, float k)
    {
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        float sweep = image.fillMethod switch { Image.FillMethod.Radial90 => 90f, Image.FillMethod.Radial180 => 180f, _ => 360f } * image.fillAmount;
        float start = -90f + 90f * (image.fillOrigin & 3);
        float from = image.fillClockwise ? start : start - sweep;
        float outline = image.outlineWidth * k;
        if (outline > 0f) Raylib.DrawRing(centre, radius, radius + outline, 0f, 360f, 48, ColorConvert.ToRaylib(image.outlineColor));
        Raylib.DrawCircleSector(centre, radius, from, from + sweep, 48, ColorConvert.ToRaylib(image.color));
    }

    // Scissor to the filled part along the fill direction; across it nothing is cut.
    private static bool BeginClip(Image image, Rectangle rect, float k)
    {
        float margin = (image.outlineWidth + 64f) * k;
        float amount = image.fillAmount;
        float x0 = rect.X - margin, x1 = rect.X + rect.Width + margin, y0 = rect.Y - margin, y1 = rect.Y + rect.Height + margin;
        if (image.fillMethod == Image.FillMethod.Horizontal)
        {
            if (image.fillOrigin == 0) x1 = rect.X + rect.Width * amount; else x0 = rect.X + rect.Width * (1f - amount);
        }
        else if (image.fillOrigin == 0) y1 = rect.Y + rect.Height * amount; else y0 = rect.Y + rect.Height * (1f - amount);
        int ix = (int)MathF.Round(x0), iy = (int)MathF.Round(y0);
        Raylib.BeginScissorMode(Math.Max(ix, 0), Math.Max(iy, 0), Math.Max(0, (int)MathF.Round(x1) - Math.Max(ix, 0)), Math.Max(0, (int)MathF.Round(y1) - Math.Max(iy, 0)));
        return true;
    }

    public static void RoundedRect(Rectangle rect, float radius, RColor color)
    {
        if (color.A == 0) return;
        if (radius <= 0.5f) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, Roundness(rect, radius), Segments(radius), color);
    }

    /// <summary>raylib's roundness: the corner radius over half the shorter side.</summary>
    public static float Roundness(Rectangle rect, float radius)
    {
        float small = MathF.Min(rect.Width, rect.Height);
        return small <= 0f ? 0f : Math.Clamp(2f * radius / small, 0f, 1f);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2.5f), 4, 24);

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private static Rectangle Move(Rectangle r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);
}
