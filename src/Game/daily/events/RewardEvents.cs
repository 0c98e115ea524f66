using System.Text.Json;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The dated reward events of content/design/rewardEvents.json. A file that cannot be read
/// stops the game like any design record; an event that cannot be used (a start date that is
/// no date, a month longer than its rewards, a run past the calendar's end) is left out with
/// one warning naming it, and the others play on.
/// </summary>
public sealed class RewardEvents
{
    public const string name = "rewardEvents";
    /// <summary>Days an event may run: a year, which keeps every key and date sum small.</summary>
    public const int maxDays = 366;
    public const int longestMonth = 31;

    public readonly List<DailyRewardData> events = new();

    private static RewardEvents? loaded;

    static RewardEvents() => StaticState.Register(() => loaded = null);

    /// <summary>The events of the content folder, read and checked once per process.</summary>
    public static RewardEvents Load() => loaded ??= Read(Resources.Exists(DesignRecords.folder, name, ".json") ? Resources.ReadText(DesignRecords.folder, name, ".json") : null);

    /// <summary>Puts these events in place of the content folder's (a test's own events).</summary>
    public static void Use(RewardEvents events) => loaded = events;

    public static RewardEvents Read(string? text)
    {
        var file = DesignRecords.FileName(name);
        var result = new RewardEvents();
        if (text == null) throw new ContentException(file, "", "file not found");
        JsonElement list;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("events", out var found) || found.ValueKind != JsonValueKind.Array)
                throw new ContentException(file, "events", "missing: the file holds an object with a list \"events\"");
            list = found.Clone();
        }
        catch (JsonException e)
        {
            throw new ContentException(file, "", $"{e.Message.Split(" Path:")[0]}", e);
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        int index = 0;
        foreach (var element in list.EnumerateArray())
        {
            var field = $"events[{index++}]";
            try
            {
                var data = DesignJson.Read<DailyRewardData>(element.GetRawText(), file);
                Check(data, file, field);
                if (!names.Add(data.eventName)) throw new ContentException(file, $"{field}.{nameof(DailyRewardData.eventName)}", $"\"{data.eventName}\" is used by an earlier event");
                data.LoadResources();
                result.events.Add(data);
            }
            catch (ContentException e)
            {
                // The reader names fields from the event's own root; put the event in front.
                var where = e.field.Length == 0 || e.field.StartsWith(field, StringComparison.Ordinal) ? (e.field.Length == 0 ? field : e.field) : $"{field}.{e.field}";
                Debug.LogWarning($"{file}: {where}: {e.problem}; the event is left out");
            }
        }
        return result;
    }

    /// <summary>Throws a <see cref="ContentException"/> naming the first field the panels cannot work with.</summary>
    public static void Check(DailyRewardData data, string file, string at)
    {
        string F(string member) => $"{at}.{member}";
        if (data.eventName.Length == 0 || data.eventName.Length > 40 || !data.eventName.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
            throw new ContentException(file, F(nameof(data.eventName)), $"\"{data.eventName}\" must be 1 to 40 letters, digits or _: it names the event's saved keys");
        int days = data.EventDaysDuration;
        if (days == 0 || days > maxDays) throw new ContentException(file, F(nameof(data.rewardsData)), $"has {days} days, must have 1 to {maxDays}");
        if (data.resourcesData.Length == 0) throw new ContentException(file, F(nameof(data.resourcesData)), "empty list");
        CheckRewards(data, file, F(nameof(data.rewardsData)), data.rewardsData);
        if (data.layout == EventLayout.doubleRow && data.doubleRewardsData.Length != days)
            throw new ContentException(file, F(nameof(data.doubleRewardsData)), $"has {data.doubleRewardsData.Length} entries, needs one per day ({days}) for the double-row layout");
        CheckRewards(data, file, F(nameof(data.doubleRewardsData)), data.doubleRewardsData);
        var start = data.eventDateStart;
        if (data.useMonthLength)
        {
            int needed = LongestMonthShown(start, days);
            if (days < needed) throw new ContentException(file, F(nameof(data.rewardsData)), $"has {days} entries; one tile per day of the month needs {needed}");
        }
        // The run's last day must be a date: day numbers of the last year, counted from its start.
        if (start.year != 0 && CalendarClock.DayNumber(start.ToDate(new DateTime(start.year, 1, 1))) + days > PlayerDataRepair.maxDay)
            throw new ContentException(file, F(nameof(data.eventDateStart)), $"{start} runs {days} days past the calendar's last day");
    }

    /// <summary>The most days a month the event shows in can have: a recurring month any, a recurring year a leap one.</summary>
    private static int LongestMonthShown(DateTimeWrapper start, int days)
    {
        if (start.month == 0) return longestMonth;
        var first = new DateTime(start.year == 0 ? 2000 : start.year, start.month, start.Day);
        var last = first.AddDays(Math.Min(days - 1, (DateTime.MaxValue - first).TotalDays - 1));
        int longest = 0;
        for (var month = new DateTime(first.Year, first.Month, 1); month <= last; month = month.AddMonths(1))
        {
            longest = Math.Max(longest, DateTime.DaysInMonth(month.Year, month.Month));
            if (month.Year == 9999 && month.Month == 12) break;
        }
        return longest;
    }

    private static void CheckRewards(DailyRewardData data, string file, string field, RewardData[] rewards)
    {
        for (int i = 0; i < rewards.Length; i++)
        {
            if ((int)rewards[i].type >= data.resourcesData.Length)
                throw new ContentException(file, $"{field}[{i}].{nameof(RewardData.type)}", $"{rewards[i].type} has no entry in resourcesData ({data.resourcesData.Length})");
            RecordChecks.Gems(file, $"{field}[{i}].{nameof(RewardData.rewardQuantity)}", rewards[i].rewardQuantity);
        }
    }
}
