namespace BrawlerRun.Desktop;

/// <summary>What the analytics files say of one level, over every folder read.</summary>
internal sealed class LevelReport(string id)
{
    public readonly string id = id;
    public int starts, completions, revives, gemsEarned, gemsSpent;
    public readonly SortedDictionary<string, int> failures = new(StringComparer.Ordinal);
    public readonly SortedDictionary<string, int> videos = new(StringComparer.Ordinal);

    public int failed
    {
        get
        {
            int n = 0;
            foreach (var c in failures.Values) n += c;
            return n;
        }
    }

    /// <summary>Counts another level's figures into this one (a total, or a level file's).</summary>
    public void Add(LevelReport other)
    {
        starts += other.starts;
        completions += other.completions;
        revives += other.revives;
        gemsEarned += other.gemsEarned;
        gemsSpent += other.gemsSpent;
        foreach (var (k, n) in other.videos) videos[k] = videos.GetValueOrDefault(k) + n;
        foreach (var (k, n) in other.failures) failures[k] = failures.GetValueOrDefault(k) + n;
    }

    /// <summary>Normal levels by number, then VIP levels by number, then anything else.</summary>
    public static int Order(string a, string b)
    {
        static (int kind, int number) Key(string id)
        {
            bool vip = id.StartsWith("VIP_", StringComparison.Ordinal);
            return int.TryParse(vip ? id[4..] : id, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) ? (vip ? 1 : 0, n) : (2, 0);
        }
        var (ka, kb) = (Key(a), Key(b));
        int c = ka.CompareTo(kb);
        return c != 0 ? c : string.CompareOrdinal(a, b);
    }
}
