using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Draws an icon's shapes in a unit box (0..1, y down) mapped onto a square. An icon is drawn
/// twice: first its body shapes grown by the outline width in one flat colour (the dark
/// outline, or a drop shadow), then every shape in its own colour on top.
/// </summary>
internal unsafe struct IconPen
{
    private const int roundSegments = 6;
    private const int circleSegments = 32;
    private readonly Vector2 origin;
    private readonly float scale;
    private readonly RColor tint;
    private readonly RColor flat;
    private readonly float grow;
    private readonly bool silhouette;

    /// <param name="silhouette">The outline pass: body shapes only, grown by <paramref name="grow"/>, all in <paramref name="flat"/>.</param>
    public IconPen(Vector2 origin, float scale, RColor tint, bool silhouette, RColor flat, float grow)
    {
        this.origin = origin;
        this.scale = scale;
        this.tint = tint;
        this.silhouette = silhouette;
        this.flat = flat;
        this.grow = silhouette ? grow : 0f;
    }

    private RColor Paint(RColor c) => silhouette ? flat : ColorConvert.Multiply(c, tint);

    private Vector2 At(float x, float y) => origin + new Vector2(x, y) * scale;

    public void Circle(float cx, float cy, float r, RColor c, bool detail = false)
    {
        if (detail && silhouette) return;
        Raylib.DrawCircleSector(At(cx, cy), (r + grow) * scale, 0f, 360f, circleSegments, Paint(c));
    }

    public void Ring(float cx, float cy, float inner, float outer, float fromDeg, float toDeg, RColor c, bool detail = false)
    {
        if (detail && silhouette) return;
        float g = grow;
        Raylib.DrawRing(At(cx, cy), MathF.Max(0f, inner - g) * scale, (outer + g) * scale, fromDeg, toDeg, circleSegments, Paint(c));
    }

    public void RoundRect(float x, float y, float w, float h, float r, RColor c, bool detail = false)
    {
        if (detail && silhouette) return;
        float g = grow;
        var rect = new Rectangle(At(x - g, y - g), new Vector2(w + 2 * g, h + 2 * g) * scale);
        float small = MathF.Min(rect.Width, rect.Height);
        float roundness = small > 0 ? Math.Clamp(2f * (r + g) * scale / small, 0f, 1f) : 0f;
        Raylib.DrawRectangleRounded(rect, roundness, roundSegments, Paint(c));
    }

    /// <summary>A polygon that every point of which sees its centroid (convex, or a star), in any winding.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, RColor c, bool detail = false)
    {
        if ((detail && silhouette) || points.Length < 3 || points.Length > 30) return;
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Length;
        var fan = stackalloc Vector2[points.Length + 2];
        fan[0] = At(centre.X, centre.Y);
        for (int i = 0; i < points.Length; i++) fan[i + 1] = Grown(points[i], centre);
        fan[points.Length + 1] = fan[1];
        Raylib.DrawTriangleFan(fan, points.Length + 2, Paint(c));
    }

    private Vector2 Grown(Vector2 p, Vector2 centre)
    {
        var d = p - centre;
        float len = d.Length();
        var q = len > 1e-5f ? p + d / len * grow * 1.4f : p;
        return At(q.X, q.Y);
    }
}
