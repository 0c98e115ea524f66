/*
 * Turns Stopwatch ticks into the real seconds between successive calls, the first measured from
 * construction.
 */
using System.Diagnostics;

#pragma warning disable RS0030 // this is the host's frame clock the ban points to

namespace BrawlerRun.Engine;

/// <summary>The wall clock of a windowed host.</summary>
public sealed class HostClock : IClock
{
    private long last = Stopwatch.GetTimestamp();

    public float NextFrameDelta()
    {
        long now = Stopwatch.GetTimestamp();
        // Ticks are subtracted as integers before narrowing to float, so long uptimes cost no
        // precision.
        float dt = (float)((now - last) / (double)Stopwatch.Frequency);
        last = now;
        return dt;
    }
}
