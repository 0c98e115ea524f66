namespace BrawlerRun.Engine;

/// <summary>Waits a number of real seconds, whatever the time scale. Reusable: cache it.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public readonly float seconds = seconds;
}
