using System.Numerics;

namespace BrawlerRun.Game;

/// <summary>Interpolation formulas shared across the game.</summary>
public static class StaticMath
{
    /// <summary>
    /// Maps value from [from1, to1] onto [from2, to2], unclamped. A source range of zero
    /// width maps everything to from2, as the game's divide-by-zero rule asks, instead of NaN.
    /// </summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2)
    {
        if (to1 == from1) return from2;
        return (value - from1) / (to1 - from1) * (to2 - from2) + from2;
    }

    /// <summary>
    /// Remap, then below from2 gives from2, else above to2 gives to2. With from2 &gt; to2 the
    /// result is therefore either from2 or to2.
    /// </summary>
    public static float RemapClamped(float value, float from1, float to1, float from2, float to2)
    {
        float mapped = Remap(value, from1, to1, from2, to2);
        if (mapped < from2) return from2;
        if (mapped > to2) return to2;
        return mapped;
    }

    /// <summary>Not clamped: t outside [0, 1] extrapolates.</summary>
    public static float Lerp(float a, float b, float t) => (b - a) * t + a;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => (b - a) * t + a;

    /// <summary>The quadratic Bézier curve from a to c, pulled towards b.</summary>
    public static float QuadraticCurve(float a, float b, float c, float t) => Lerp(Lerp(a, b, t), Lerp(b, c, t), t);

    public static Vector3 QuadraticCurve(Vector3 a, Vector3 b, Vector3 c, float t) => Lerp(Lerp(a, b, t), Lerp(b, c, t), t);
}
