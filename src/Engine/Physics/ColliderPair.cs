namespace BrawlerRun.Engine;

/// <summary>Two colliders by id, in either order: the key of a trigger contact.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public readonly int low, high;

    public ColliderPair(int a, int b)
    {
        if (a < b) { low = a; high = b; } else { low = b; high = a; }
    }

    public bool Equals(ColliderPair other) => low == other.low && high == other.high;

    public override bool Equals(object? obj) => obj is ColliderPair p && Equals(p);

    public override int GetHashCode() => unchecked(low * -1640531535 ^ high);
}
