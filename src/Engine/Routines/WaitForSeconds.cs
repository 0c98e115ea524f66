namespace BrawlerRun.Engine;

/// <summary>Waits a number of scaled seconds (slow motion stretches it). Reusable: cache it.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public readonly float seconds = seconds;

    private static readonly Dictionary<float, WaitForSeconds> kept = new();
    private const int keptAtMost = 256;

    /// <summary>One shared wait for each length, so a routine's yield makes nothing once the length has been seen.</summary>
    public static WaitForSeconds Of(float seconds)
    {
        if (kept.TryGetValue(seconds, out var wait)) return wait;
        if (kept.Count >= keptAtMost) kept.Clear();
        return kept[seconds] = new WaitForSeconds(seconds);
    }
}
