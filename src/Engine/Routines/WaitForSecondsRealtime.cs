namespace BrawlerRun.Engine;

/// <summary>Waits a number of real seconds, whatever the time scale. Reusable: cache it.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public readonly float seconds = seconds;

    private static readonly Dictionary<float, WaitForSecondsRealtime> kept = new();
    private const int keptAtMost = 256;

    /// <summary>One shared wait for each length, so a routine's yield makes nothing once the length has been seen.</summary>
    public static WaitForSecondsRealtime Of(float seconds)
    {
        if (kept.TryGetValue(seconds, out var wait)) return wait;
        if (kept.Count >= keptAtMost) kept.Clear();
        return kept[seconds] = new WaitForSecondsRealtime(seconds);
    }
}
