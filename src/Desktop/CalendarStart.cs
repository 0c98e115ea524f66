using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop;

/// <summary>
/// Sets the game's calendar before the boot: a replay's recorded start and zone, else --now in
/// this machine's zone, else the machine's clock.
/// </summary>
public static class CalendarStart
{
    public static void Apply(HostOptions o)
    {
        if (o.timeZone != null) CalendarClock.UseZone(TimeZoneInfo.FindSystemTimeZoneById(o.timeZone));
        if (o.nowUtc is { } utc) CalendarClock.SetUtc(utc);
        else if (o.now is { } local) CalendarClock.Set(local);
        else CalendarClock.SetUtc(WallClock.UtcNow);
    }

    /// <summary>The recording's header keeps the start so the replay lives the same days.</summary>
    public static void Record(ReplayFile header)
    {
        header.options.Add(new("now", CalendarClock.UtcNow.ToString("O", CultureInfo.InvariantCulture)));
        header.options.Add(new("zone", CalendarClock.zone.Id));
    }

    /// <summary>False when the replay's calendar values cannot be read or name a zone this machine lacks.</summary>
    public static bool Load(ReplayFile file, HostOptions o)
    {
        if (file.Option("now") is { } now)
        {
            if (!DateTime.TryParse(now, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var utc)) return false;
            o.nowUtc = utc.ToUniversalTime();
        }
        if (file.Option("zone") is { } zone)
        {
            if (!TimeZoneInfo.TryFindSystemTimeZoneById(zone, out _)) return false;
            o.timeZone = zone;
        }
        return true;
    }
}
