using System.Globalization;

namespace BrawlerRun.Game;

/// <summary>
/// The labels of one kind of number ("12 KOs", "+3", "45%"), each made once and kept: a counter
/// that redraws every frame looks its text up instead of formatting it again. Warm the range a
/// screen will count through before it counts, and the count makes no strings.
/// </summary>
public sealed class NumberLabels
{
    /// <summary>Labels kept before the oldest are dropped; a counter never needs this many at once.</summary>
    public const int capacity = 8192;

    private readonly Func<int, string> format;
    private readonly Dictionary<int, string> made = new();

    public NumberLabels(Func<int, string> format) { this.format = format; }

    /// <summary>Plain digits between a prefix and a suffix.</summary>
    public NumberLabels(string prefix = "", string suffix = "")
        : this(n => prefix + n.ToString(CultureInfo.InvariantCulture) + suffix) { }

    public int Count => made.Count;

    public string Of(int n)
    {
        if (made.TryGetValue(n, out var label)) return label;
        if (made.Count >= capacity) made.Clear();
        label = format(n);
        made[n] = label;
        return label;
    }

    /// <summary>Makes every label from one number to the other (either way round), if the range fits.</summary>
    public void Warm(int from, int to)
    {
        if (from > to) (from, to) = (to, from);
        if ((long)to - from >= capacity) return;
        for (long n = from; n <= to; n++) Of((int)n);
    }
}
