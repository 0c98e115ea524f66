namespace BrawlerRun.Engine;

/// <summary>
/// The one place the wall time is read: stamps in the log and in file names. Play never asks
/// it (game time is the host's frame deltas), so a replay plays the same at any hour.
/// </summary>
public static class WallClock
{
#pragma warning disable RS0030 // this is the wall clock the ban points to
    public static DateTime Now => DateTime.Now;

    public static DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
