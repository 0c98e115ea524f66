using System.Numerics;
using BrawlerRun.Engine;
using RColor = Raylib_cs.Color;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) to raylib bytes and shader vectors.</summary>
public static class ColorConvert
{
    public static RColor ToRaylib(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    public static RColor ToRaylib(Color c, float alphaScale) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alphaScale));

    public static Vector4 ToVector4(Color c) => new(c.r, c.g, c.b, c.a);

    public static Vector3 ToVector3(Color c) => new(c.r, c.g, c.b);

    /// <summary>Each channel scaled by <paramref name="k"/>, alpha kept: darker or lighter shades of one colour.</summary>
    public static RColor Shade(RColor c, float k) => new(Byte(c.R * k / 255f), Byte(c.G * k / 255f), Byte(c.B * k / 255f), c.A);

    /// <summary>Channel-wise product of two raylib colours (a palette colour tinted by a graphic's colour).</summary>
    public static RColor Multiply(RColor a, RColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static RColor WithAlpha(RColor c, float alpha) => new(c.R, c.G, c.B, Byte(alpha * c.A / 255f));

    public static RColor Lerp(RColor a, RColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
