namespace BrawlerRun.Engine;

/// <summary>
/// A start colour per particle: somewhere between two colours, or, when a palette is given,
/// one of its entries (confetti wants distinct colours, not the blends between them).
/// </summary>
public readonly record struct ParticleColorRange(Color a, Color b, Color[]? palette = null)
{
    public ParticleColorRange(Color color) : this(color, color) { }

    public static implicit operator ParticleColorRange(Color color) => new(color);

    public static ParticleColorRange Palette(params Color[] colors) => new(Color.white, Color.white, colors);

    public Color Pick()
    {
        if (palette is { Length: > 0 }) return palette[Rng.Range(0, palette.Length)];
        return a == b ? a : Color.Lerp(a, b, Rng.value);
    }
}
