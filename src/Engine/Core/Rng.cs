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

    /// <summary>
    /// Draws from a source of its own until disposed, then the game's sequence (and its count of
    /// draws) carries on untouched: for what only some runs do (a window's item pictures), which
    /// must not change play.
    /// </summary>
    public static Aside UseAside(int seed)
    {
        var kept = new Aside(random, draws);
        random = new System.Random(seed);
        return kept;
    }

    public readonly struct Aside(System.Random kept, long keptDraws) : IDisposable
    {
        public void Dispose()
        {
            random = kept;
            draws = keptDraws;
        }
    }
}
