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

    /// <summary>
    /// Draws from a source of its own until disposed, then the game's sequence carries on
    /// untouched: for what only some runs do (a window's item pictures), which must not change play.
    /// </summary>
    public static Aside UseAside(int seed)
    {
        var kept = random;
        random = new System.Random(seed);
        return new Aside(kept);
    }

    public readonly struct Aside(System.Random kept) : IDisposable
    {
        public void Dispose() => random = kept;
    }
}
