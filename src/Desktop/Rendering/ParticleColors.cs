using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// Particle colours as packed RGBA vertex bytes, premultiplied: rgb times alpha, and alpha
/// kept for blended particles but cut down for additive ones. With one premultiplied blend
/// (one, one minus source alpha) both kinds then draw in the same batch, in one order.
/// </summary>
public static class ParticleColors
{
    /// <summary>
    /// How much an additive particle still covers what is behind it. Pure adding is lost on
    /// this game's white road and pale sky, so glows keep some cover to show their colour
    /// there while still brightening darker things.
    /// </summary>
    public const float glowCover = 0.85f;

    public static uint Premultiplied(Color c, bool additive)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        uint r = Byte(c.r * a), g = Byte(c.g * a), b = Byte(c.b * a);
        uint alpha = Byte(additive ? a * glowCover : a);
        return r | g << 8 | b << 16 | alpha << 24;
    }

    /// <summary>Straight (not premultiplied) RGBA bytes, for the lit shader's vertex colour.</summary>
    public static uint Straight(Color c) => Byte(c.r) | Byte(c.g) << 8 | Byte(c.b) << 16 | Byte(c.a) << 24;

    private static uint Byte(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
