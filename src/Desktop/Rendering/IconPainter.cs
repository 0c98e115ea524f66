/*
 * Paints pictograms from simple shapes given in unit coordinates, with x to the right and y
 * downward. Draw sends the icon through the Paint switch twice, first with a silhouette pen for
 * the outline and then with a colour pen on top; DrawSilhouette makes only the first kind of pass.
 * Pen fits the unit box into the target rect, so the shape methods hold no pixel sizes. Shadow
 * takes another route: Blob emits its gradient directly through Rlgl and fills the whole rect, not
 * a centred square.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The vector icons, shared by the interface and by sprites in the world. Each is drawn in a
/// unit box in its natural colours, multiplied by the tint (white keeps them as they are),
/// over a dark outline. The box is the largest square that fits the rect, centred.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// A fraction of the shape box's side, not of the whole rect; Pen reserves this much on either
    /// side of the box.
    /// </summary>
    private const float outlineWidth = 0.05f;
    private static readonly RColor outline = new(34, 30, 56, 255);

    public static void Draw(IconKind kind, Rectangle rect, RColor tint)
    {
        if (kind == IconKind.Shadow) { Blob(rect, tint); return; }
        // Only the tint's alpha reaches the outline, so a coloured tint leaves it dark while a
        // fading icon fades as a whole: a tint alpha of 128 gives 255 * 128 / 255 = 128.
        var outlineColor = new RColor(outline.R, outline.G, outline.B, (byte)(outline.A * tint.A / 255));
        // The outline pass finishes before the colours start. Interleaving the two would lay the
        // outline of one shape over the fill of its neighbour.
        Paint(kind, Pen(rect, tint, true, outlineColor));
        Paint(kind, Pen(rect, tint, false, outlineColor));
    }

    /// <summary>The icon's outline shape in one colour: its drop shadow.</summary>
    public static void DrawSilhouette(IconKind kind, Rectangle rect, RColor color)
    {
        // A shadow has no outline shape, so asking for its silhouette draws nothing.
        if (kind != IconKind.Shadow) Paint(kind, Pen(rect, color, true, color));
    }

    // A radial gradient: solid in the middle, fading to nothing at the rim of the rect.
    private static void Blob(Rectangle rect, RColor tint)
    {
        const int segments = 40;
        // The share of the radius that stays at full strength; the fade takes up the remaining 55
        // percent.
        const float core = 0.45f;
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var radii = new Vector2(rect.Width * 0.5f, rect.Height * 0.5f);
        // A white tint keeps the alpha of 150; a tint alpha of 128 lowers it to 150 * 128 / 255 =
        // 75, in integer division.
        var inner = ColorConvert.Multiply(new RColor(30, 30, 70, 150), tint);
        // The rim keeps the inner red, green and blue, so only the alpha is interpolated and the
        // colour does not shift on the way out.
        var outer = new RColor(inner.R, inner.G, inner.B, (byte)0);
        // raylib's 1x1 white texture, so any texture coordinate gives plain vertex colour.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.TexCoord2f(0f, 0f);
        for (int i = 0; i < segments; i++)
        {
            // Scaling by a radius per axis makes an ellipse: a rect of 200 by 50 gives radii of
            // 100 and 25.
            var d0 = Direction(i, segments) * radii;
            var d1 = Direction(i + 1, segments) * radii;
            // A wedge is one solid triangle up to the core and two more that form the fading band,
            // so the blob takes 40 * 9 = 360 vertices. In these triangles d1 is placed before d0
            // to wind them counter-clockwise on a y-down screen, which raylib expects; reversed,
            // they would be culled.
            Vertex(centre, inner); Vertex(centre + d1 * core, inner); Vertex(centre + d0 * core, inner);
            Vertex(centre + d0 * core, inner); Vertex(centre + d1 * core, inner); Vertex(centre + d1, outer);
            Vertex(centre + d0 * core, inner); Vertex(centre + d1, outer); Vertex(centre + d0, outer);
        }
        Rlgl.End();
        // Resets the texture so that later drawing does not carry on with the one chosen here.
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Steps round the circle by a full turn over count, 9 degrees for 40. An i equal to count
    /// comes back to the start, which closes the last wedge.
    /// </summary>
    private static Vector2 Direction(int i, int count)
    {
        float a = MathF.Tau * i / count;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>
    /// Rlgl gives a vertex the colour current at that moment, so the colour has to be set first.
    /// </summary>
    private static void Vertex(Vector2 p, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static IconPen Pen(Rectangle rect, RColor tint, bool silhouette, RColor flat)
    {
        float side = MathF.Min(rect.Width, rect.Height);
        // The outline grows outward, so the shapes keep a margin of it inside the box.
        float inner = side / (1f + 2f * outlineWidth);
        // For a rect of 110 by 220 the side is 110 and inner is 110 / 1.1 = 100, which leaves
        // margins of 5 left and right and 60 above and below.
        var origin = new Vector2(rect.X + (rect.Width - inner) * 0.5f, rect.Y + (rect.Height - inner) * 0.5f);
        return new IconPen(origin, inner, tint, silhouette, flat, outlineWidth);
    }

    /// <summary>
    /// Runs once per pass, so a shape method must produce the same geometry both times or the
    /// outline will not match the fill. Panel and Shadow have no case and draw nothing here; a new
    /// kind needs a case of its own to appear.
    /// </summary>
    private static void Paint(IconKind kind, IconPen pen)
    {
        switch (kind)
        {
            case IconKind.Gem: Gem(pen); break;
            case IconKind.Key: Key(pen); break;
            case IconKind.Glove: Glove(pen); break;
            case IconKind.Star: Star(pen); break;
            case IconKind.Lock: Lock(pen); break;
            case IconKind.Heart: Heart(pen); break;
            case IconKind.Skull: Skull(pen); break;
            case IconKind.Coin: Coin(pen); break;
            case IconKind.Gear: Gear(pen); break;
            case IconKind.Sound: Speaker(pen, true); break;
            case IconKind.SoundOff: Speaker(pen, false); break;
            case IconKind.Vibration: Phone(pen, true); break;
            case IconKind.VibrationOff: Phone(pen, false); break;
            case IconKind.Video: Video(pen); break;
            case IconKind.Close: Close(pen); break;
            case IconKind.Retry: Retry(pen); break;
            case IconKind.ArrowUp: ArrowUp(pen); break;
            case IconKind.Check: Check(pen); break;
            case IconKind.Restart: Restart(pen); break;
            case IconKind.Clock: Clock(pen); break;
            case IconKind.Palm: Palm(pen); break;
            case IconKind.Cactus: Cactus(pen); break;
            case IconKind.Tree: Tree(pen); break;
        }
    }

    // A cut stone: a crown of three facets over a pavilion of three, and a glint.
    private static void Gem(IconPen pen)
    {
        // The hull also serves as two of the facets: no later polygon covers the crown's right
        // corner or the lower left, so its blue stays visible there.
        Span<Vector2> hull = [new(0.24f, 0.16f), new(0.76f, 0.16f), new(0.98f, 0.4f), new(0.5f, 0.92f), new(0.02f, 0.4f)];
        pen.Polygon(hull, new RColor(60, 200, 255, 255));
        Span<Vector2> table = [new(0.24f, 0.16f), new(0.76f, 0.16f), new(0.66f, 0.4f), new(0.34f, 0.4f)];
        pen.Polygon(table, new RColor(150, 236, 255, 255), true);
        Span<Vector2> left = [new(0.24f, 0.16f), new(0.34f, 0.4f), new(0.02f, 0.4f)];
        pen.Polygon(left, new RColor(110, 222, 255, 255), true);
        Span<Vector2> mid = [new(0.34f, 0.4f), new(0.66f, 0.4f), new(0.5f, 0.92f)];
        pen.Polygon(mid, new RColor(40, 170, 245, 255), true);
        Span<Vector2> right = [new(0.66f, 0.4f), new(0.98f, 0.4f), new(0.5f, 0.92f)];
        pen.Polygon(right, new RColor(24, 120, 215, 255), true);
        Span<Vector2> glint = [new(0.3f, 0.22f), new(0.42f, 0.22f), new(0.36f, 0.34f)];
        pen.Polygon(glint, new RColor(255, 255, 255, 230), true);
    }

    private static void Key(IconPen pen)
    {
        var gold = new RColor(255, 200, 40, 255);
        var dark = new RColor(220, 150, 20, 255);
        // The shaft starts at x 0.42, within the band of the bow, which spans 0.37 to 0.53 on that
        // side, so the two join without a gap. Both are centred on y 0.49.
        pen.RoundRect(0.42f, 0.42f, 0.54f, 0.14f, 0.05f, gold);
        pen.RoundRect(0.7f, 0.5f, 0.1f, 0.2f, 0.03f, gold);
        pen.RoundRect(0.84f, 0.5f, 0.1f, 0.14f, 0.03f, gold);
        pen.Ring(0.28f, 0.49f, 0.09f, 0.25f, 0f, 360f, gold);
        pen.Ring(0.28f, 0.49f, 0.09f, 0.14f, 200f, 290f, new RColor(255, 240, 170, 255), true);
        pen.RoundRect(0.5f, 0.51f, 0.44f, 0.04f, 0.02f, dark, true);
    }

    // A boxing glove: the fist, the thumb tucked against it, a white cuff with a band.
    private static void Glove(IconPen pen)
    {
        var red = new RColor(240, 50, 60, 255);
        pen.RoundRect(0.18f, 0.06f, 0.7f, 0.62f, 0.3f, red);
        pen.Circle(0.2f, 0.5f, 0.15f, new RColor(215, 35, 48, 255));
        // The cuff starts at y 0.64, above the fist's lower edge at 0.68, and is drawn later so
        // that it covers the join.
        pen.RoundRect(0.3f, 0.64f, 0.48f, 0.3f, 0.07f, new RColor(250, 250, 255, 255));
        pen.RoundRect(0.3f, 0.72f, 0.48f, 0.08f, 0.02f, new RColor(255, 205, 45, 255), true);
        pen.Circle(0.44f, 0.24f, 0.09f, new RColor(255, 150, 150, 255), true);
        pen.Circle(0.4f, 0.2f, 0.04f, new RColor(255, 235, 235, 255), true);
    }

    private static void Star(IconPen pen)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        // The centre sits below the middle because a star reaches farther up than down: its tips
        // run from y 0.04 to about 0.94.
        StarPoints(points, new Vector2(0.5f, 0.54f), 0.5f, 0.22f);
        pen.Polygon(points, new RColor(255, 205, 40, 255));
        // StarPoints overwrites the ten entries, so one buffer serves for both the outer and the
        // inner star.
        StarPoints(points, new Vector2(0.5f, 0.54f), 0.3f, 0.13f);
        pen.Polygon(points, new RColor(255, 235, 120, 255), true);
    }

    /// <summary>
    /// Alternates tips and notches in steps of 36 degrees from straight up: i = 0 is the top tip, i
    /// = 1 a notch at -54 degrees and i = 2 the next tip at -18. The span must hold ten points for
    /// the star to close evenly.
    /// </summary>
    private static void StarPoints(Span<Vector2> points, Vector2 centre, float outer, float inner)
    {
        for (int i = 0; i < points.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
    }

    private static void Lock(IconPen pen)
    {
        var steel = new RColor(200, 205, 225, 255);
        // Angles run clockwise from the right because y points down, so 180 to 360 is the upper
        // half. The band meets the legs below it exactly: 0.24 to 0.35 on the left and 0.65 to
        // 0.76 on the right.
        pen.Ring(0.5f, 0.44f, 0.15f, 0.26f, 180f, 360f, steel);
        pen.RoundRect(0.24f, 0.4f, 0.11f, 0.1f, 0f, steel);
        pen.RoundRect(0.65f, 0.4f, 0.11f, 0.1f, 0f, steel);
        // Drawn after the legs, which end at y 0.5, so the body hides their lower ends.
        pen.RoundRect(0.14f, 0.44f, 0.72f, 0.5f, 0.1f, new RColor(255, 196, 40, 255));
        pen.Circle(0.5f, 0.62f, 0.08f, new RColor(90, 60, 20, 255), true);
        Span<Vector2> slot = [new(0.46f, 0.64f), new(0.54f, 0.64f), new(0.57f, 0.82f), new(0.43f, 0.82f)];
        pen.Polygon(slot, new RColor(90, 60, 20, 255), true);
    }

    private static void Heart(IconPen pen)
    {
        var red = new RColor(255, 60, 95, 255);
        pen.Circle(0.3f, 0.36f, 0.24f, red);
        pen.Circle(0.7f, 0.36f, 0.24f, red);
        // The circles overlap between x 0.46 and 0.54, and the triangle's top edge runs through
        // both lobes, so the three shapes merge into one.
        Span<Vector2> point = [new(0.08f, 0.46f), new(0.92f, 0.46f), new(0.5f, 0.94f)];
        pen.Polygon(point, red);
        pen.Circle(0.28f, 0.3f, 0.08f, new RColor(255, 190, 205, 255), true);
    }

    private static void Skull(IconPen pen)
    {
        var bone = new RColor(248, 246, 236, 255);
        var hole = new RColor(40, 34, 60, 255);
        pen.Circle(0.5f, 0.42f, 0.38f, bone);
        pen.RoundRect(0.28f, 0.58f, 0.44f, 0.34f, 0.08f, bone);
        pen.Circle(0.35f, 0.46f, 0.11f, hole, true);
        pen.Circle(0.65f, 0.46f, 0.11f, hole, true);
        Span<Vector2> nose = [new(0.5f, 0.58f), new(0.56f, 0.7f), new(0.44f, 0.7f)];
        pen.Polygon(nose, hole, true);
        // The gaps between teeth start at x 0.39, 0.48 and 0.57; at 0.04 wide, the row ends at
        // 0.61 and is centred on 0.5.
        for (int i = 0; i < 3; i++) pen.RoundRect(0.39f + i * 0.09f, 0.78f, 0.04f, 0.12f, 0.01f, hole, true);
    }

    private static void Coin(IconPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.48f, new RColor(255, 190, 30, 255));
        pen.Circle(0.5f, 0.5f, 0.36f, new RColor(255, 215, 70, 255), true);
        // The shine follows the outermost 0.06 of the inner disc, along its upper left.
        pen.Ring(0.5f, 0.5f, 0.3f, 0.36f, 200f, 300f, new RColor(255, 245, 180, 255), true);
        pen.RoundRect(0.44f, 0.3f, 0.12f, 0.4f, 0.05f, new RColor(230, 150, 20, 255), true);
    }

    private static readonly RColor offRed = new(255, 70, 70, 255);
    private static readonly RColor white = new(250, 250, 255, 255);

    // Six square teeth round a hub, one outline so it reads at button size.
    private static void Gear(IconPen pen)
    {
        const int teeth = 6;
        Span<Vector2> rim = stackalloc Vector2[teeth * 4];
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth;
            // Half is 15 degrees for six teeth. A tooth therefore spans 19.5 degrees either side
            // of its centre at the root and 12 at the tip, and 21 degrees of root remain between
            // neighbours.
            float half = MathF.PI / teeth * 0.5f;
            rim[i * 4] = centre + Polar(a - half * 1.3f, 0.34f);
            rim[i * 4 + 1] = centre + Polar(a - half * 0.8f, 0.48f);
            rim[i * 4 + 2] = centre + Polar(a + half * 0.8f, 0.48f);
            rim[i * 4 + 3] = centre + Polar(a + half * 1.3f, 0.34f);
        }
        pen.Polygon(rim, new RColor(225, 230, 245, 255));
        // The hub has the teeth's root radius, so it rounds out the straight edges that the
        // polygon leaves between them.
        pen.Circle(0.5f, 0.5f, 0.34f, new RColor(225, 230, 245, 255));
        pen.Ring(0.5f, 0.5f, 0.2f, 0.3f, 200f, 290f, white, true);
        pen.Circle(0.5f, 0.5f, 0.13f, new RColor(70, 74, 110, 255), true);
    }

    private static Vector2 Polar(float angle, float r) => new(MathF.Cos(angle) * r, MathF.Sin(angle) * r);

    private static void Speaker(IconPen pen, bool on)
    {
        var body = new RColor(255, 210, 60, 255);
        pen.RoundRect(0.08f, 0.36f, 0.2f, 0.28f, 0.04f, body);
        // The cone begins at x 0.24, inside the box that ends at 0.28, so no seam shows.
        Span<Vector2> cone = [new(0.24f, 0.36f), new(0.52f, 0.12f), new(0.52f, 0.88f), new(0.24f, 0.64f)];
        pen.Polygon(cone, body);
        // The cross takes the place of the sound waves, to the right of the cone's edge at x 0.52.
        if (!on) { Cross(pen, 0.76f, 0.5f, 0.16f, offRed); return; }
        pen.Ring(0.5f, 0.5f, 0.14f, 0.22f, -45f, 45f, white);
        pen.Ring(0.5f, 0.5f, 0.3f, 0.38f, -45f, 45f, white);
    }

    private static void Phone(IconPen pen, bool on)
    {
        pen.RoundRect(0.3f, 0.1f, 0.4f, 0.8f, 0.08f, new RColor(120, 200, 255, 255));
        pen.RoundRect(0.36f, 0.18f, 0.28f, 0.56f, 0.03f, new RColor(40, 60, 110, 255), true);
        pen.Circle(0.5f, 0.82f, 0.035f, white, true);
        if (!on) { Cross(pen, 0.5f, 0.5f, 0.32f, offRed); return; }
        for (int side = 0; side < 2; side++)
        {
            // The marks lie at x 0.1 to 0.16 and 0.84 to 0.9, which leaves the same gap of 0.14 on
            // both sides of the phone.
            float x = side == 0 ? 0.1f : 0.84f;
            pen.RoundRect(x, 0.3f, 0.06f, 0.16f, 0.03f, white);
            pen.RoundRect(x, 0.54f, 0.06f, 0.16f, 0.03f, white);
        }
    }

    // A screen with a play mark: the price of an upgrade paid by watching a video.
    private static void Video(IconPen pen)
    {
        pen.RoundRect(0.04f, 0.16f, 0.92f, 0.68f, 0.16f, new RColor(255, 80, 130, 255));
        Span<Vector2> play = [new(0.4f, 0.32f), new(0.7f, 0.5f), new(0.4f, 0.68f)];
        pen.Polygon(play, white, true);
    }

    private static void Close(IconPen pen)
    {
        pen.Circle(0.5f, 0.5f, 0.46f, new RColor(255, 80, 80, 255));
        Cross(pen, 0.5f, 0.5f, 0.2f, white, true);
    }

    // A circling arrow: round again.
    private static void Retry(IconPen pen)
    {
        var c = white;
        // The sweep of 270 degrees leaves a gap at the upper left, and the arrowhead covers the
        // end at -60 degrees.
        pen.Ring(0.5f, 0.54f, 0.22f, 0.36f, -60f, 210f, c);
        Span<Vector2> head = [new(0.6f, 0.08f), new(0.92f, 0.3f), new(0.56f, 0.42f)];
        pen.Polygon(head, c);
    }

    private static void ArrowUp(IconPen pen)
    {
        var green = new RColor(90, 230, 90, 255);
        Span<Vector2> head = [new(0.5f, 0.04f), new(0.94f, 0.5f), new(0.06f, 0.5f)];
        pen.Polygon(head, green);
        // The shaft starts at y 0.44, above the head's base at 0.5, so the two overlap.
        pen.RoundRect(0.32f, 0.44f, 0.36f, 0.5f, 0.06f, green);
        Span<Vector2> shine = [new(0.5f, 0.14f), new(0.62f, 0.28f), new(0.38f, 0.28f)];
        pen.Polygon(shine, new RColor(200, 255, 200, 255), true);
    }

    /// <summary>Two crossed bars: "off" over a switch, or the close mark.</summary>
    private static void Cross(IconPen pen, float cx, float cy, float half, RColor c, bool detail = false)
    {
        // Thickness follows the size of the cross: a half of 0.2 gives bars 0.09 wide, a half of
        // 0.32 gives 0.144.
        Bar(pen, new Vector2(cx - half, cy - half), new Vector2(cx + half, cy + half), half * 0.45f, c, detail);
        Bar(pen, new Vector2(cx - half, cy + half), new Vector2(cx + half, cy - half), half * 0.45f, c, detail);
    }

    /// <summary>
    /// Builds a rectangle by pushing both ends sideways by half the width along the normal. The
    /// ends must differ, since normalising a zero vector yields NaN corners.
    /// </summary>
    private static void Bar(IconPen pen, Vector2 a, Vector2 b, float width, RColor c, bool detail)
    {
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X) * (width * 0.5f);
        Span<Vector2> quad = [a + n, b + n, b - n, a - n];
        pen.Polygon(quad, c, detail);
    }

    // A tick made of two convex strokes meeting at the bottom.
    private static void Check(IconPen pen)
    {
        var green = new RColor(70, 215, 90, 255);
        Span<Vector2> shortStroke = [new(0.06f, 0.52f), new(0.2f, 0.38f), new(0.46f, 0.64f), new(0.38f, 0.86f)];
        pen.Polygon(shortStroke, green);
        // Starts below and to the left of the short stroke's end, so the strokes overlap at the
        // bend.
        Span<Vector2> longStroke = [new(0.3f, 0.78f), new(0.8f, 0.12f), new(0.96f, 0.26f), new(0.42f, 0.9f)];
        pen.Polygon(longStroke, green);
    }

    // A circular arrow: three quarters of a ring and its head.
    private static void Restart(IconPen pen)
    {
        // This local hides the class's white field, so a change to the field does not reach this
        // icon.
        var white = new RColor(250, 250, 255, 255);
        pen.Ring(0.5f, 0.54f, 0.24f, 0.38f, -30f, 240f, white);
        Span<Vector2> head = [new(0.62f, 0.02f), new(0.98f, 0.26f), new(0.58f, 0.42f)];
        pen.Polygon(head, white);
    }

    private static void Clock(IconPen pen)
    {
        pen.Circle(0.5f, 0.54f, 0.44f, new RColor(255, 205, 40, 255));
        pen.Circle(0.5f, 0.54f, 0.34f, new RColor(250, 250, 255, 255), true);
        // Both hands meet around the face's centre at (0.5, 0.54): the upright one is centred on x
        // 0.5 and the level one on y 0.54.
        pen.RoundRect(0.46f, 0.28f, 0.08f, 0.3f, 0.03f, new RColor(40, 34, 60, 255), true);
        pen.RoundRect(0.46f, 0.5f, 0.24f, 0.08f, 0.03f, new RColor(40, 34, 60, 255), true);
        pen.RoundRect(0.4f, 0.02f, 0.2f, 0.1f, 0.03f, new RColor(255, 205, 40, 255));
    }

    // An island: sand, a leaning trunk and a crown of leaves.
    private static void Palm(IconPen pen)
    {
        var leaf = new RColor(60, 200, 90, 255);
        pen.Circle(0.5f, 1.1f, 0.42f, new RColor(255, 215, 120, 255));
        Span<Vector2> trunk = [new(0.46f, 0.3f), new(0.56f, 0.3f), new(0.6f, 0.8f), new(0.48f, 0.8f)];
        pen.Polygon(trunk, new RColor(170, 110, 60, 255));
        // The crown follows the trunk to hide its top: the middle leaf circle reaches down to y
        // 0.34, while the trunk starts at 0.3.
        pen.Circle(0.3f, 0.28f, 0.16f, leaf);
        pen.Circle(0.7f, 0.28f, 0.16f, leaf);
        pen.Circle(0.5f, 0.18f, 0.16f, new RColor(90, 225, 110, 255));
    }

    private static void Cactus(IconPen pen)
    {
        var green = new RColor(70, 180, 80, 255);
        pen.RoundRect(0.38f, 0.08f, 0.24f, 0.86f, 0.12f, green);
        pen.RoundRect(0.12f, 0.3f, 0.16f, 0.36f, 0.08f, green);
        // An arm is an upright joined by a level bar that runs into the stem; this one ends at x
        // 0.46, past the stem's left edge at 0.38.
        pen.RoundRect(0.12f, 0.54f, 0.34f, 0.12f, 0.06f, green);
        pen.RoundRect(0.72f, 0.2f, 0.16f, 0.34f, 0.08f, green);
        pen.RoundRect(0.54f, 0.42f, 0.34f, 0.12f, 0.06f, green);
        pen.RoundRect(0.46f, 0.16f, 0.05f, 0.7f, 0.02f, new RColor(120, 215, 120, 255), true);
    }

    private static void Tree(IconPen pen)
    {
        pen.RoundRect(0.42f, 0.6f, 0.16f, 0.36f, 0.04f, new RColor(150, 95, 50, 255));
        Span<Vector2> low = [new(0.5f, 0.22f), new(0.94f, 0.74f), new(0.06f, 0.74f)];
        pen.Polygon(low, new RColor(40, 150, 70, 255));
        // The upper tier comes last because its base at y 0.46 has to cover the lower tier's tip
        // at 0.22.
        Span<Vector2> high = [new(0.5f, 0.02f), new(0.82f, 0.46f), new(0.18f, 0.46f)];
        pen.Polygon(high, new RColor(60, 185, 90, 255));
    }
}
