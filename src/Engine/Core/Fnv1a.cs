namespace BrawlerRun.Engine;

/// <summary>
/// FNV-1a, the one stable hash of the program: names hash the same in every run (string hashes
/// change per process), and the per-frame state digest folds numbers into 64 bits without allocating.
/// </summary>
public static class Fnv1a
{
    public const uint offset32 = 2166136261u;
    public const uint prime32 = 16777619u;
    public const ulong offset64 = 14695981039346656037UL;
    public const ulong prime64 = 1099511628211UL;

    /// <summary>32 bits over the text's UTF-16 units.</summary>
    public static uint Hash32(string text)
    {
        uint h = offset32;
        foreach (char c in text) h = (h ^ c) * prime32;
        return h;
    }

    /// <summary>Folds the four bytes of <paramref name="value"/>, low byte first.</summary>
    public static ulong Add(ulong h, uint value)
    {
        for (int i = 0; i < 4; i++, value >>= 8) h = (h ^ (value & 0xFF)) * prime64;
        return h;
    }

    public static ulong Add(ulong h, int value) => Add(h, unchecked((uint)value));

    public static ulong Add(ulong h, bool value) => Add(h, value ? 1u : 0u);

    public static ulong Add(ulong h, ulong value) => Add(Add(h, (uint)value), (uint)(value >> 32));

    public static ulong Add(ulong h, long value) => Add(h, unchecked((ulong)value));

    /// <summary>The float's bits: -0 and 0 differ, as they can in play.</summary>
    public static ulong Add(ulong h, float value) => Add(h, BitConverter.SingleToUInt32Bits(value));

    public static ulong Add(ulong h, double value) => Add(h, BitConverter.DoubleToUInt64Bits(value));

    public static ulong Add(ulong h, System.Numerics.Vector3 v) => Add(Add(Add(h, v.X), v.Y), v.Z);

    /// <summary>Each UTF-16 unit as two bytes.</summary>
    public static ulong Add(ulong h, string text)
    {
        foreach (char c in text) h = (((h ^ (byte)c) * prime64) ^ (byte)(c >> 8)) * prime64;
        return Add(h, text.Length);
    }
}
