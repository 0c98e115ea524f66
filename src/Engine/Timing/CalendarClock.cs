namespace BrawlerRun.Engine;

/// <summary>
/// The game's one calendar: the local date and time that daily features read. The host sets it
/// once at start (from the wall clock, or from <c>--now</c>); after that it moves with the
/// frames' real time, so a recorded run replays the same days and tests step it by hand. Days
/// and midnights follow <see cref="zone"/>, daylight-saving days of 23 and 25 hours included.
/// </summary>
public static class CalendarClock
{
    /// <summary>Where an unset clock stands: a fixed noon, so a run that never sets it is still the same every time.</summary>
    public static readonly DateTime defaultStartUtc = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private static readonly DateTime edgeLow = DateTime.MinValue.AddDays(2), edgeHigh = DateTime.MaxValue.AddDays(-2);

    private static DateTime setUtc = defaultStartUtc;
    private static double setAtRealtime;

    public static TimeZoneInfo zone { get; private set; } = TimeZoneInfo.Local;

    static CalendarClock() => StaticState.Register(ResetForTests);

    /// <summary>The instant now.</summary>
    public static DateTime UtcNow => setUtc.AddSeconds(Math.Max(0, Time.realtimeAsDouble - setAtRealtime));

    /// <summary>The local date and time now, in <see cref="zone"/>.</summary>
    public static DateTime Now => ToLocal(UtcNow);

    /// <summary>Today's day number: whole local days since 1 January of year 1.</summary>
    public static double Today => DayNumber(Now);

    /// <summary>Sets the clock to a local time of <see cref="zone"/> (a time skipped by a clock change counts as the hour after).</summary>
    public static void Set(DateTime local) => SetUtc(ToUtc(local));

    public static void SetUtc(DateTime utc)
    {
        setUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        setAtRealtime = Time.realtimeAsDouble;
    }

    /// <summary>Moves the clock on (or back, with a negative span): the tests' and the soak's new day.</summary>
    public static void Advance(TimeSpan by) => SetUtc(UtcNow + by);

    public static void UseZone(TimeZoneInfo timeZone) => zone = timeZone;

    public static DateTime ToLocal(DateTime utc)
    {
        if (utc < edgeLow || utc > edgeHigh) return DateTime.SpecifyKind(utc, DateTimeKind.Unspecified);
        return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone), DateTimeKind.Unspecified);
    }

    public static DateTime ToUtc(DateTime local)
    {
        local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        // The calendar's ends have no neighbours to convert through: a deadline in year 1 or 9999 stays where it is.
        if (local < edgeLow) return DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
        if (local > edgeHigh) return DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        // A spring-forward gap has no instant: take the same wall time an hour on, as a clock on the wall would show.
        if (zone.IsInvalidTime(local)) local = local.AddHours(1);
        while (zone.IsInvalidTime(local)) local = local.AddMinutes(30);
        return TimeZoneInfo.ConvertTimeToUtc(local, zone);
    }

    /// <summary>Whole local days from 1 January of year 1 to this local moment.</summary>
    public static double DayNumber(DateTime local) => local.Date.Ticks / TimeSpan.TicksPerDay;

    /// <summary>The next local midnight after this local moment, as a local time.</summary>
    public static DateTime NextMidnight(DateTime local) => local.Date < edgeHigh ? local.Date.AddDays(1) : DateTime.MaxValue;

    /// <summary>Real time left until the next local midnight: 23 or 25 hours' worth on a clock-change day.</summary>
    public static TimeSpan UntilNextMidnight() => ToUtc(NextMidnight(Now)) - UtcNow;

    /// <summary>Real time from now until a local moment; negative once it has passed.</summary>
    public static TimeSpan Until(DateTime local) => ToUtc(local) - UtcNow;

    private static void ResetForTests()
    {
        setUtc = defaultStartUtc;
        setAtRealtime = 0;
        zone = TimeZoneInfo.Local;
    }
}
