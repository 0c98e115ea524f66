namespace BrawlerRun.Engine;

/// <summary>The game's one random source, seeded by the host (--seed) so runs can be replayed.</summary>
public static class Rng
{
    private static System.Random random = new(12345);

    public static void Seed(int seed) => random = new System.Random(seed);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public static float value => (float)random.NextDouble();
}
