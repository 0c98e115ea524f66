namespace BrawlerRun.Engine;

/// <summary>A multiplier over a particle's life, from <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
public readonly record struct ParticleCurve(float start, float end, ParticleEase ease = ParticleEase.Linear)
{
    public static readonly ParticleCurve one = new(1f, 1f);

    public float Evaluate(float normalizedAge) => MathUtil.LerpUnclamped(start, end, ParticleEasing.Apply(ease, normalizedAge));
}
