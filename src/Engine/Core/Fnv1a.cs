namespace BrawlerRun.Engine;

/// <summary>
/// FNV-1a (32 bits) over a string's UTF-16 units: the same value in every run and process,
/// unlike string.GetHashCode, so seeds and saved hashes can come from names.
/// </summary>
public static class Fnv1a
{
    private const uint offsetBasis = 2166136261u;
    private const uint prime = 16777619u;

    public static uint Hash(string text)
    {
        uint h = offsetBasis;
        foreach (char c in text) h = (h ^ c) * prime;
        return h;
    }
}
