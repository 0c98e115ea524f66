/*
 * Maps age to the weight that curves and gradients blend by, clamping it first; Bell peaks at
 * mid-life and returns to about 0, the others end at 1.
 */
namespace BrawlerRun.Engine;

/// <summary>The ease curves over normalized life (0 at birth, 1 at death).</summary>
public static class ParticleEasing
{
    public static float Apply(ParticleEase ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            ParticleEase.EaseIn => t * t,
            ParticleEase.EaseOut => t * (2f - t),
            ParticleEase.EaseInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            ParticleEase.Bell => MathF.Sin(t * MathF.PI),
            _ => t,
        };
    }
}
