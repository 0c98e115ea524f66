using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BrawlerRun.Game;

/// <summary>
/// A start date is authored "year-month-day", the day from 1: "2026-12-28"; a year of 0000
/// or a month of 00 stands for the current one ("0000-00-01" is the 1st of every month).
/// </summary>
public sealed class DateTimeWrapperJsonConverter : JsonConverter<DateTimeWrapper>
{
    public const string format = "year-month-day such as 2026-12-28 (0000 and 00 for every year and month)";

    public override DateTimeWrapper Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String) throw new JsonException($"expected a date {format}, found {DesignJson.Describe(reader.TokenType)}");
        var text = reader.GetString()!;
        return Parse(text) ?? throw new JsonException($"\"{text}\" is not a date {format}");
    }

    /// <summary>The date, or null when the text is not one: a day the month can have every time it comes round.</summary>
    public static DateTimeWrapper? Parse(string text)
    {
        var parts = text.Split('-');
        if (parts.Length != 3 || parts[0].Length != 4 || parts[1].Length != 2 || parts[2].Length != 2) return null;
        if (!Number(parts[0], out int year) || !Number(parts[1], out int month) || !Number(parts[2], out int day)) return null;
        if (month > 12 || day < 1) return null;
        // A recurring month must have the day in every month; a recurring year in every year (no 29 February).
        int longest = month == 0 ? 28 : year == 0 ? (month == 2 ? 28 : DateTime.DaysInMonth(2001, month)) : DateTime.DaysInMonth(year, month);
        return day > longest ? null : new DateTimeWrapper(day - 1, month, year);
    }

    private static bool Number(string s, out int value) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    public override void Write(Utf8JsonWriter writer, DateTimeWrapper value, JsonSerializerOptions options) =>
        writer.WriteStringValue(string.Format(CultureInfo.InvariantCulture, "{0:0000}-{1:00}-{2:00}", value.year, value.month, value.Day));
}
