using System.Numerics;
using System.Text;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop;

/// <summary>
/// Draws lines of text centred on a point, with a soft drop shadow, in the interface font.
/// Text goes through one reused UTF-8 buffer, so drawing allocates nothing.
/// </summary>
public sealed unsafe class TextDrawer
{
    /// <summary>Glyph size in the atlas; large so scaled-down text stays crisp (with mipmaps).</summary>
    public const int atlasSize = 96;

    private const float lineSpacing = 1.2f;
    private const float letterSpacing = 0.02f;
    private const float shadowOffset = 0.06f;
    private const float shadowAlpha = 0.5f;

    private Font font;
    private readonly bool ownsFont;
    private byte[] utf8 = new byte[256];

    public TextDrawer(string? fontPath)
    {
        font = Raylib.GetFontDefault();
        if (fontPath == null) return;
        var codepoints = Codepoints();
        var loaded = Raylib.LoadFontEx(fontPath, atlasSize, codepoints, codepoints.Length);
        if (loaded.Texture.Id == 0 || loaded.Texture.Id == font.Texture.Id) return;
        font = loaded;
        ownsFont = true;
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    }

    public bool usesSystemFont => ownsFont;

    /// <summary>Latin-1 and the punctuation and symbols an interface reaches for.</summary>
    private static int[] Codepoints()
    {
        int[] extra = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x2713];
        var list = new List<int>(256);
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(extra);
        return list.ToArray();
    }

    public void DrawCentred(string text, Vector2 centre, float size, RColor color)
    {
        if (text.Length == 0 || size < 1f || color.A == 0) return;
        int length = Encode(text);
        int lines = 1;
        for (int i = 0; i < length; i++) if (utf8[i] == (byte)'\n') lines++;
        float lineHeight = size * lineSpacing;
        float y = centre.Y - lines * lineHeight / 2f + (lineHeight - size) / 2f;
        int start = 0;
        for (int i = 0; i <= length; i++)
        {
            if (i < length && utf8[i] != (byte)'\n') continue;
            byte kept = utf8[i];
            utf8[i] = 0;
            DrawLine(start, centre.X, y, size, color);
            utf8[i] = kept;
            start = i + 1;
            y += lineHeight;
        }
    }

    private void DrawLine(int start, float centreX, float y, float size, RColor color)
    {
        fixed (byte* buffer = utf8)
        {
            var line = (sbyte*)(buffer + start);
            float spacing = size * letterSpacing;
            var measured = Raylib.MeasureTextEx(font, line, size, spacing);
            var at = new Vector2(MathF.Round(centreX - measured.X / 2f), MathF.Round(y));
            float offset = MathF.Max(1f, MathF.Round(size * shadowOffset));
            // Two offsets at half strength blur the shadow's edge a little.
            var shadow = new RColor((byte)0, (byte)0, (byte)0, (byte)(color.A * shadowAlpha * 0.5f));
            Raylib.DrawTextEx(font, line, at + new Vector2(offset, offset), size, spacing, shadow);
            Raylib.DrawTextEx(font, line, at + new Vector2(offset * 0.5f, offset * 1.5f), size, spacing, shadow);
            Raylib.DrawTextEx(font, line, at, size, spacing, color);
        }
    }

    /// <summary>Writes the text as null-terminated UTF-8 into the buffer; grows it only for a longer text.</summary>
    private int Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[needed * 2];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        return n;
    }

    public void Unload()
    {
        if (ownsFont) Raylib.UnloadFont(font);
    }
}
