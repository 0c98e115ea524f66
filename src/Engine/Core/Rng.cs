namespace BrawlerRun.Engine;

#pragma warning disable RS0030 // the one generator of play the ban points to

/// <summary>
/// The game's one random source, seeded by the host (--seed) so runs can be replayed. A seeded
/// generator's state is its seed and how many numbers it gave, so those two are its digest.
/// </summary>
public static class Rng
{
    public const int defaultSeed = 12345;

    private static System.Random random = new(defaultSeed);

    public static int seed { get; private set; } = defaultSeed;

    /// <summary>Numbers drawn since the last seeding.</summary>
    public static long draws { get; private set; }

    public static void Seed(int seed)
    {
        random = new System.Random(seed);
        Rng.seed = seed;
        draws = 0;
    }

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        draws++;
        return random.Next(min, maxExclusive);
    }

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + Next() * (max - min);

    public static float value => Next();

    private static float Next()
    {
        draws++;
        return (float)random.NextDouble();
    }
}
