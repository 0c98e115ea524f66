/*
 * Sorting the ids on construction lets plain field comparison and hashing treat (7, 3) and (3, 7)
 * as one key.
 */
namespace BrawlerRun.Engine;

/// <summary>Two library bodies by id, in either order.</summary>
internal readonly struct BodyPair : IEquatable<BodyPair>
{
    public readonly ulong low, high;

    public BodyPair(ulong a, ulong b)
    {
        if (a < b) { low = a; high = b; } else { low = b; high = a; }
    }

    public bool Equals(BodyPair other) => low == other.low && high == other.high;

    public override bool Equals(object? obj) => obj is BodyPair p && Equals(p);

    /// <summary>
    /// Wraps on overflow; the cast keeps only the low 32 bits.
    /// </summary>
    public override int GetHashCode() => unchecked((int)(low * 0x9E3779B97F4A7C15UL ^ high));
}
