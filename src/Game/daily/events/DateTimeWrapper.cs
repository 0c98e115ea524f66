using System.Globalization;
using System.Text;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// An event's start date as authored: the day stored from 0 (0 is the 1st), and a month or year
/// of 0 standing for the current one, so a record can recur every month or every year.
/// </summary>
public sealed class DateTimeWrapper : IEquatable<DateTimeWrapper>
{
    public int day;
    public int month;
    public int year;
    private readonly StringBuilder text = new(10);

    public DateTimeWrapper(int day, int month, int year)
    {
        this.day = day;
        this.month = month;
        this.year = year;
    }

    /// <summary>Stores the date's day (from 0, as the field keeps it), month and year.</summary>
    public DateTimeWrapper(DateTime date) : this(date.Day - 1, date.Month, date.Year) { }

    /// <summary>The day of the month, from 1.</summary>
    public int Day => day + 1;

    /// <summary>The date this stands for now, by the calendar clock for a month or year of 0.</summary>
    public DateTime ToDate() => ToDate(CalendarClock.Now);

    public DateTime ToDate(DateTime now) => new(year == 0 ? now.Year : year, month == 0 ? now.Month : month, day + 1);

    public override string ToString()
    {
        text.Clear();
        text.AppendFormat(CultureInfo.InvariantCulture, "{0}/{1}/{2}", day + 1, month, year);
        return text.ToString();
    }

    public bool Equals(DateTimeWrapper? other) => other is not null && day == other.day && month == other.month && year == other.year;

    public override bool Equals(object? obj) => Equals(obj as DateTimeWrapper);

    public override int GetHashCode() => (day * 31 + month) * 10_007 + year;
}
