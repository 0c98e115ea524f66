using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Image = BrawlerRun.Engine.Image;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Interface images: a rounded panel (drop shadow, then outline, then fill) or a named icon.
/// Every colour of an image (fill, outline, shadow) takes its canvas groups' alpha; the
/// outline and shadow also take the fill's alpha, so fading an image fades all of it.
///
/// A Filled image clips the whole of itself along its fill direction (narrowing whatever
/// mask clip is on): Horizontal origin 0 fills from the left, 1 from the right; Vertical
/// origin 0 from the top, 1 from the bottom. A radial fill draws a pie of its colour from
/// the centre, starting at its origin (0 top, 1 right, 2 bottom, 3 left) and turning
/// clockwise or not; a round image (corner radius at least half its size) gets a round pie
/// with its outline as a full ring, any other the pie cut to its rect.
/// </summary>
internal sealed class ImagePainter(IconNames icons, ItemPictures? pictures = null, LevelPictures? levels = null)
{
    /// <summary>A locked item's silhouette: a deep blue-grey that reads as "not yet yours" on any tile.</summary>
    private static readonly BrawlerRun.Engine.Color silhouette = new(0.12f, 0.14f, 0.22f, 0.95f);
    private static readonly BrawlerRun.Engine.Color silhouetteRim = new(0.75f, 0.78f, 0.95f, 0.45f);

    public void Draw(Image image, float alpha, bool greyed, ScissorState scissor)
    {
        var r = image.rectTransform.GetDrawRect();
        if (r.width <= 0.5f || r.height <= 0.5f) return;
        var s = image.rectTransform.GetDrawScale();
        float k = MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y));
        var rect = new Rectangle(r.x, r.y, r.width, r.height);
        bool filled = image.type == Image.Type.Filled && image.fillAmount < 1f;
        if (filled && image.fillAmount <= 0f) return;
        var look = new Look(image, alpha, greyed);
        bool locked = false;
        if (filled && IsRadial(image.fillMethod)) { DrawRadial(image, rect, k, look, scissor); return; }
        if (filled) scissor.Narrow(FillClip(image, r, k));
        if (levels?.Find(image.sprite, scissor) is { } level)
        {
            LevelPictures.Draw(level, rect, alpha * image.color.a);
            if (filled) scissor.Restore();
            return;
        }
        var picture = pictures != null ? pictures.Find(image.sprite, out locked, image.shadow, scissor) : null;
        if (picture != null) DrawPicture(image, picture, locked, rect, k, alpha, greyed);
        else DrawNamed(image, rect, k, look);
        if (filled) scissor.Restore();
    }

    private void DrawNamed(Image image, Rectangle rect, float k, in Look look)
    {
        var kind = icons.Resolve(image.sprite);
        if (kind == IconKind.Panel) DrawPanel(image, rect, k, look);
        else DrawIcon(image, kind, rect, k, look);
    }

    // An item's picture keeps its own colours: the image's colour gives only its alpha, as a
    // hue meant for an icon would stain it. Its shadow and silhouette follow its shape.
    private static void DrawPicture(Image image, ItemPicture picture, bool locked, Rectangle rect, float k, float alpha, bool greyed)
    {
        float a = alpha * image.color.a;
        if (a <= 0f) return;
        if (image.shadow) ItemPictures.Draw(picture, true, Move(rect, image.shadowOffset * k), Premultiplied(image.shadowColor, a, false));
        DrawPicture(picture, locked, rect, a, greyed);
    }

    public static void DrawPicture(ItemPicture picture, bool locked, Rectangle rect, float alpha, bool greyed)
    {
        if (locked)
        {
            // A pale rim first, so the dark shape also stands out on a dark tile.
            float d = MathF.Max(1f, MathF.Min(rect.Width, rect.Height) * 0.018f);
            var rim = Premultiplied(silhouetteRim, alpha, greyed);
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                ItemPictures.Draw(picture, true, Move(rect, new Vector2(MathF.Cos(a), MathF.Sin(a)) * d), rim);
            }
        }
        ItemPictures.Draw(picture, locked, rect, Premultiplied(locked ? silhouette : BrawlerRun.Engine.Color.white, alpha, greyed));
    }

    private static RColor Premultiplied(BrawlerRun.Engine.Color c, float alpha, bool greyed)
    {
        var t = UiTint.Of(c, alpha, greyed);
        float a = t.A / 255f;
        return new RColor((byte)(t.R * a), (byte)(t.G * a), (byte)(t.B * a), t.A);
    }

    /// <summary>The image's three colours as drawn.</summary>
    private readonly struct Look(Image image, float alpha, bool greyed)
    {
        public readonly RColor fill = UiTint.Of(image.color, alpha, greyed);
        public readonly RColor edge = UiTint.Of(image.outlineColor, alpha * image.color.a, greyed);
        public readonly RColor shadow = UiTint.Of(image.shadowColor, alpha * image.color.a, greyed);
    }

    private static bool IsRadial(Image.FillMethod m) => m is Image.FillMethod.Radial90 or Image.FillMethod.Radial180 or Image.FillMethod.Radial360;

    private static void DrawPanel(Image image, Rectangle rect, float k, in Look look)
    {
        float radius = MathF.Max(0f, image.rounded * k);
        float outline = MathF.Max(0f, image.outlineWidth * k);
        if (image.shadow) RoundedRect(Grow(Move(rect, image.shadowOffset * k), outline), radius + outline, look.shadow);
        if (outline > 0f)
        {
            // Behind an opaque fill the grown panel makes a seamless outline; a see-through
            // fill needs a real ring so the outline colour does not show through it.
            if (look.fill.A == 255) RoundedRect(Grow(rect, outline), radius + outline, look.edge);
            else if (look.edge.A > 0) Raylib.DrawRectangleRoundedLinesEx(rect, Roundness(rect, radius), Segments(radius), outline, look.edge);
        }
        if (look.fill.A > 0) RoundedRect(rect, radius, look.fill);
    }

    private static void DrawIcon(Image image, IconKind kind, Rectangle rect, float k, in Look look)
    {
        if (image.shadow) IconPainter.DrawSilhouette(kind, Move(rect, image.shadowOffset * k), look.shadow);
        IconPainter.Draw(kind, rect, look.fill);
    }

    private static void DrawRadial(Image image, Rectangle rect, float k, in Look look, ScissorState scissor)
    {
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        float half = MathF.Min(rect.Width, rect.Height) * 0.5f;
        bool round = image.rounded * k >= half - 0.5f;
        float sweep = image.fillMethod switch { Image.FillMethod.Radial90 => 90f, Image.FillMethod.Radial180 => 180f, _ => 360f } * image.fillAmount;
        float start = -90f + 90f * (image.fillOrigin & 3);
        // raylib's angles turn clockwise on a y-down screen.
        float from = image.fillClockwise ? start : start - sweep;
        if (round)
        {
            float outline = image.outlineWidth * k;
            if (outline > 0f) Raylib.DrawRing(centre, half, half + outline, 0f, 360f, 48, look.edge);
            Raylib.DrawCircleSector(centre, half, from, from + sweep, 48, look.fill);
            return;
        }
        scissor.Narrow(new Rect(rect.X, rect.Y, rect.Width, rect.Height));
        float reach = 0.5f * MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height);
        Raylib.DrawCircleSector(centre, reach, from, from + sweep, 48, look.fill);
        scissor.Restore();
    }

    // The filled part along the fill direction; across it nothing is cut (room for outline and shadow).
    private static Rect FillClip(Image image, Rect r, float k)
    {
        float margin = (image.outlineWidth + 64f) * k;
        float amount = image.fillAmount;
        float x0 = r.x - margin, x1 = r.xMax + margin, y0 = r.y - margin, y1 = r.yMax + margin;
        if (image.fillMethod == Image.FillMethod.Horizontal)
        {
            if (image.fillOrigin == 0) x1 = r.x + r.width * amount; else x0 = r.x + r.width * (1f - amount);
        }
        else if (image.fillOrigin == 0) y1 = r.y + r.height * amount; else y0 = r.y + r.height * (1f - amount);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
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
