/*
 * Maps a tween's linear progress to eased progress, one formula per curve. Evaluate settles both
 * ends before choosing the curve, and Tweener.Apply scales the start-to-end distance by the
 * result. The back and elastic curves leave the 0..1 range on the way, so callers must accept such
 * values.
 */
namespace BrawlerRun.Engine;

/// <summary>The ease curves. Every curve gives exactly 0 at 0 and exactly 1 at 1, so a finished tween lands on its value.</summary>
public static class Easing
{
    private const float backOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        // Without this, OutElastic would end near 1.0005.
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InBack => t * t * ((backOvershoot + 1f) * t - backOvershoot),
            Ease.OutBack => 1f + Square(t - 1f) * ((backOvershoot + 1f) * (t - 1f) + backOvershoot),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
            Ease.OutBounce => Bounce(t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
            Ease.OutSine => MathF.Sin(t * MathF.PI * 0.5f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) * 0.5f,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas, each shifted to its own lowest point and raised so neighbours meet at 1. For
    /// t = 0.5 the second applies: t becomes about -0.045, giving about 0.766.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
