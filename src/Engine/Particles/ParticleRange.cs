namespace BrawlerRun.Engine;

/// <summary>A start value picked at random between two bounds for each particle.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public ParticleRange(float value) : this(value, value) { }

    public static implicit operator ParticleRange(float value) => new(value);

    // A fixed value draws nothing, so a constant setting does not shift the random sequence.
    public float Pick() => min == max ? min : Rng.Range(min, max);
}
