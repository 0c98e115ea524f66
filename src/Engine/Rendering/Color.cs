/*
 * Holds an immutable colour with blending and hex conversion; channels are stored unclamped, and
 * only ToHex limits them to 0..1 and rounds them to 8 bits.
 */
using System.Globalization;

namespace BrawlerRun.Engine;

/// <summary>A linear RGBA colour, 0 to 1 per channel.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);

    public static Color Lerp(Color x, Color y, float t)
    {
        // Keeps the blend between the two ends: t = 1.5 gives y.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits get an opaque alpha appended, so FF8000 becomes FF8000FF and both forms
        // unpack alike.
        if (text.Length == 7) v = (v << 8) | 0xFF;
        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    public string ToHex() => $"#{B(r):X2}{B(g):X2}{B(b):X2}{B(a):X2}";

    /// <summary>
    /// Clamping first keeps each channel to two digits: 1.2 gives FF, 0.5 gives 80.
    /// </summary>
    private static int B(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
}
