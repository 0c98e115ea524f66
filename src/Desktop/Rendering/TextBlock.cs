using System.Numerics;
using BrawlerRun.Engine;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Lines of text with an outline: the text is drawn offset in eight directions in the
/// outline colour (sixteen for a thick outline, whose corners would otherwise show facets),
/// then once in its own colour on top.
/// </summary>
internal static class TextBlock
{
    private const float thickOutline = 2.5f;
    private static readonly Vector2[] eight = Ring(8);
    private static readonly Vector2[] sixteen = Ring(16);

    public static void DrawCentered(FontBank fonts, int font, string text, Vector2 centre, float size, RColor fill, RColor edge, float outline)
    {
        int lines = TextLayout.LineCount(text);
        float lineHeight = fonts.LineHeight(size);
        float top = centre.Y - lineHeight * lines * 0.5f;
        int index = 0;
        for (int at = 0; at <= text.Length; index++)
        {
            at = TextLayout.NextLine(text, at, out var line);
            float width = fonts.LineWidth(font, line, size);
            DrawLine(fonts, font, line, new Vector2(centre.X - width * 0.5f, top + index * lineHeight), size, fill, edge, outline);
        }
    }

    public static void DrawInRect(FontBank fonts, string text, Rect rect, TextAnchor alignment, float size, RColor fill, RColor edge, float outline)
    {
        int font = fonts.Pick(size);
        int lines = TextLayout.LineCount(text);
        float lineHeight = fonts.LineHeight(size);
        int index = 0;
        for (int at = 0; at <= text.Length; index++)
        {
            at = TextLayout.NextLine(text, at, out var line);
            float width = fonts.LineWidth(font, line, size);
            var origin = TextLayout.LineOrigin(rect, alignment, width, index, lines, lineHeight);
            DrawLine(fonts, font, line, origin, size, fill, edge, outline);
        }
    }

    private static void DrawLine(FontBank fonts, int font, ReadOnlySpan<char> line, Vector2 origin, float size, RColor fill, RColor edge, float outline)
    {
        if (line.Length == 0) return;
        // The glyph box is taller than the capitals; nudge down so capitals sit on the centre line.
        origin.Y += size * 0.04f;
        if (outline > 0f && edge.A > 0)
            foreach (var d in outline > thickOutline ? sixteen : eight) fonts.DrawLine(font, line, origin + d * outline, size, edge);
        fonts.DrawLine(font, line, origin, size, fill);
    }

    private static Vector2[] Ring(int count)
    {
        var ring = new Vector2[count];
        for (int i = 0; i < count; i++) ring[i] = new Vector2(MathF.Cos(i * MathF.Tau / count), MathF.Sin(i * MathF.Tau / count));
        return ring;
    }
}
