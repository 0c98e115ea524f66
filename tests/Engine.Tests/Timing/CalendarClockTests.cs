using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class CalendarClockTests : EngineTest
{
    /// <summary>A zone of our own with central Europe's rules (clocks on at 02:00 on the last Sunday of March, back at 03:00 on the last Sunday of October), so no test needs the machine's time-zone files.</summary>
    private static readonly TimeZoneInfo berlin = TimeZoneInfo.CreateCustomTimeZone("Test/Berlin", TimeSpan.FromHours(1), "Test Berlin", "CET",
        "CEST", [TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday))]);

    // Other engine tests never read the calendar, so the zone left behind harms none.
    public CalendarClockTests() => CalendarClock.UseZone(berlin);

    [Theory]
    [InlineData("2026-03-28T00:00:00", 24)] // an ordinary Saturday
    [InlineData("2026-03-28T18:00:00", 6)]
    [InlineData("2026-03-29T00:30:00", 22.5)] // clocks go on: the day has 23 hours
    [InlineData("2026-10-25T00:30:00", 24.5)] // clocks go back: 25 hours
    public void Midnight_is_the_next_local_midnight_however_long_the_day(string now, double hoursLeft)
    {
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        CalendarClock.Set(at);
        Assert.Equal(hoursLeft, CalendarClock.UntilNextMidnight().TotalHours, 6);
        // Living through the day ends on the next date, at 00:00.
        CalendarClock.Advance(CalendarClock.UntilNextMidnight());
        Assert.Equal(at.Date.AddDays(1), CalendarClock.Now);
        Assert.Equal(CalendarClock.DayNumber(at) + 1, CalendarClock.Today);
    }

    [Fact]
    public void The_clock_runs_on_with_the_frames_real_time_and_moves_by_hand_both_ways()
    {
        CalendarClock.Set(new DateTime(2026, 12, 31, 23, 59, 50));
        Frames(60 * 11); // eleven seconds of frames
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 1), CalendarClock.Now.AddTicks(-(CalendarClock.Now.Ticks % TimeSpan.TicksPerSecond)));
        double newYear = CalendarClock.Today;
        CalendarClock.Advance(TimeSpan.FromDays(-3));
        Assert.Equal(newYear - 3, CalendarClock.Today);
        CalendarClock.Advance(TimeSpan.FromDays(368));
        Assert.Equal(newYear + 365, CalendarClock.Today);
    }

    [Fact]
    public void A_time_skipped_by_the_clock_change_counts_as_the_hour_after()
    {
        CalendarClock.Set(new DateTime(2026, 3, 29, 2, 30, 0));
        Assert.Equal(new DateTime(2026, 3, 29, 3, 30, 0), CalendarClock.Now);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(9999, 12, 31)]
    public void The_calendars_ends_convert_without_throwing(int year, int month, int day)
    {
        CalendarClock.Set(new DateTime(2026, 6, 1));
        var edge = new DateTime(year, month, day, 12, 0, 0);
        var until = CalendarClock.Until(edge);
        Assert.Equal(year == 1, until < TimeSpan.Zero);
        Assert.Equal(edge.Date.Ticks / TimeSpan.TicksPerDay, CalendarClock.DayNumber(edge));
        _ = CalendarClock.NextMidnight(edge);
    }

    [Fact]
    public void Day_numbers_count_whole_local_days_from_the_first_of_year_one()
    {
        Assert.Equal(0, CalendarClock.DayNumber(new DateTime(1, 1, 1, 23, 59, 59)));
        Assert.Equal(739_974, CalendarClock.DayNumber(new DateTime(2026, 12, 25, 8, 0, 0)));
    }
}
