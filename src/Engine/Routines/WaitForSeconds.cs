namespace BrawlerRun.Engine;

/// <summary>Waits a number of scaled seconds (slow motion stretches it). Reusable: cache it.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public readonly float seconds = seconds;
}
