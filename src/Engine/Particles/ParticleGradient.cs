namespace BrawlerRun.Engine;

/// <summary>
/// A tint over a particle's life, from <paramref name="start"/> at birth to <paramref name="end"/>
/// at death, multiplied into the particle's start colour. An end alpha of 0 fades it out.
/// </summary>
public readonly record struct ParticleGradient(Color start, Color end, ParticleEase ease = ParticleEase.Linear)
{
    public static readonly ParticleGradient none = new(Color.white, Color.white);

    /// <summary>Keeps the start colour and fades it out.</summary>
    public static ParticleGradient FadeOut(ParticleEase ease = ParticleEase.Linear) => new(Color.white, Color.white.WithAlpha(0f), ease);

    public Color Evaluate(float normalizedAge) => Color.Lerp(start, end, ParticleEasing.Apply(ease, normalizedAge));

    public Color Tint(Color color, float normalizedAge)
    {
        var t = Evaluate(normalizedAge);
        return new Color(color.r * t.r, color.g * t.g, color.b * t.b, color.a * t.a);
    }
}
