using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The game's one typeface (DejaVu Sans Bold) rasterised at a few sizes with the Latin-1
/// characters, bilinear filtered; text picks the smallest size at least as big as it is
/// drawn, so it is only ever scaled down a little. Falls back to raylib's built-in font.
/// Glyph advances are kept on the managed side so measuring costs no native calls.
/// </summary>
internal sealed unsafe class FontBank : ITextMeasure
{
    public const string preferredPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const int firstCodepoint = 32, lastCodepoint = 255;
    /// <summary>Capital height over font size, to size text by its letters.</summary>
    public const float capHeight = 0.63f;
    private static readonly int[] sizes = [32, 64, 128];

    private Font[] fonts = [];
    private float[][] advances = [];
    private bool loadedOwn;

    public int count => fonts.Length;

    public void Load()
    {
        var path = FindFontFile();
        if (path != null) LoadFrom(path);
        if (fonts.Length == 0) UseDefault();
        advances = new float[fonts.Length][];
        for (int i = 0; i < fonts.Length; i++) Index(i);
    }

    public void Unload()
    {
        if (loadedOwn) foreach (var f in fonts) Raylib.UnloadFont(f);
        fonts = [];
        loadedOwn = false;
    }

    /// <summary>The font to draw text of this pixel size with.</summary>
    public int Pick(float pixelSize)
    {
        for (int i = 0; i < fonts.Length; i++)
            if (fonts[i].BaseSize >= pixelSize * 0.97f) return i;
        return fonts.Length - 1;
    }

    public Font Get(int index) => fonts[index];

    public float LineHeight(float size) => size * 1.12f;

    public float LineWidth(ReadOnlySpan<char> line, float size) => LineWidth(Pick(size), line, size);

    public float LineWidth(int font, ReadOnlySpan<char> line, float size)
    {
        if (line.Length == 0) return 0f;
        var adv = advances[font];
        float scale = size / fonts[font].BaseSize, w = 0f;
        foreach (char c in line) w += adv[Codepoint(c)] * scale;
        return w + Spacing(size) * (line.Length - 1);
    }

    /// <summary>Extra pixels between letters: a bold outline eats into the gaps.</summary>
    public static float Spacing(float size) => size * 0.02f;

    /// <summary>Draws one line with its top-left corner at <paramref name="origin"/>.</summary>
    public void DrawLine(int font, ReadOnlySpan<char> line, Vector2 origin, float size, RColor color)
    {
        var f = fonts[font];
        var adv = advances[font];
        float scale = size / f.BaseSize, spacing = Spacing(size), x = origin.X;
        foreach (char c in line)
        {
            int cp = Codepoint(c);
            if (cp != ' ') Raylib.DrawTextCodepoint(f, cp, new Vector2(x, origin.Y), size, color);
            x += adv[cp] * scale + spacing;
        }
    }

    private static int Codepoint(char c) => c >= firstCodepoint && c <= lastCodepoint ? c : '?';

    private void Index(int font)
    {
        var f = fonts[font];
        var adv = new float[lastCodepoint + 1];
        for (int cp = firstCodepoint; cp <= lastCodepoint; cp++)
        {
            int g = Raylib.GetGlyphIndex(f, cp);
            adv[cp] = f.Glyphs[g].AdvanceX != 0 ? f.Glyphs[g].AdvanceX : f.Recs[g].Width;
        }
        advances[font] = adv;
    }

    private void LoadFrom(string path)
    {
        var codepoints = new int[lastCodepoint - firstCodepoint + 1];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = firstCodepoint + i;
        var list = new List<Font>(sizes.Length);
        foreach (int size in sizes)
        {
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (font.GlyphCount == 0 || font.Texture.Id == 0) continue;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            list.Add(font);
        }
        fonts = list.ToArray();
        loadedOwn = fonts.Length > 0;
    }

    private void UseDefault()
    {
        var font = Raylib.GetFontDefault();
        fonts = [font];
        loadedOwn = false;
    }

    private static string? FindFontFile()
    {
        if (File.Exists(preferredPath)) return preferredPath;
        try
        {
            var info = new ProcessStartInfo("fc-match", ["-f", "%{file}", "DejaVu Sans:bold"]) { RedirectStandardOutput = true, UseShellExecute = false };
            using var p = Process.Start(info);
            if (p == null) return null;
            var file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; }
    }
}
