using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The preference keys that remember an event's claims, made from its name and a day. Only
/// presence counts; a claim key holds 255. The run marker holds the day number the run began
/// on, so a later run of a recurring event starts afresh and the same run never resets twice.
/// </summary>
public static class RewardEventKeys
{
    public const int setValue = 255;

    public static string DayCompleted(string eventName, int day) => string.Format(CultureInfo.InvariantCulture, "{0}_Day{1}_Completed", eventName, day);

    /// <summary>The double-row layout's normal (0) or special (1) reward, by the one-based day.</summary>
    public static string PairCompleted(string eventName, int day, int pair) => string.Format(CultureInfo.InvariantCulture, "{0}_Day_{1}_Completed_{2}", eventName, day, pair);

    public static string Started(string eventName) => eventName + "_Started";

    public static bool IsSet(string key) => PlayerPrefs.HasKey(key);

    /// <summary>Set and written at once: a claim is never lost to a crash.</summary>
    public static void Set(string key)
    {
        PlayerPrefs.SetInt(key, setValue);
        PlayerPrefs.Save();
    }

    /// <summary>Clears every claim an event's days can have: the list's zero-based days and the pairs' one-based ones.</summary>
    public static void Reset(DailyRewardData data)
    {
        for (int j = 0; j <= data.EventDaysDuration; j++)
        {
            PlayerPrefs.DeleteKey(DayCompleted(data.eventName, j));
            PlayerPrefs.DeleteKey(PairCompleted(data.eventName, j, 0));
            PlayerPrefs.DeleteKey(PairCompleted(data.eventName, j, 1));
        }
    }

    /// <summary>
    /// Removes the event's claim keys that no claim writes (a day it does not have, a day that is
    /// no number, a value other than 255) and a run marker that is no day, one warning each.
    /// A removed claim only makes that day claimable again.
    /// </summary>
    public static void Repair(DailyRewardData data)
    {
        var prefix = data.eventName + "_Day";
        var started = Started(data.eventName);
        bool changed = false;
        foreach (var key in PlayerPrefs.Keys())
        {
            string? why = null;
            if (key == started) why = PlayerPrefs.GetInt(key, -1) < 0 ? "is not a day number" : null;
            else if (key.StartsWith(prefix, StringComparison.Ordinal))
                why = !Names(data, key[prefix.Length..]) ? $"names no day of the event (days 1 to {data.EventDaysDuration})"
                    : PlayerPrefs.GetInt(key, -1) != setValue ? $"holds something other than {setValue}" : null;
            if (why == null) continue;
            PlayerPrefs.DeleteKey(key);
            changed = true;
            Debug.LogWarning($"Preferences repaired: {key} {why}; removed");
        }
        if (changed) PlayerPrefs.Save();
    }

    /// <summary>True for "{day}_Completed" with a zero-based day and "_{day}_Completed_0" or "_1" with a one-based one.</summary>
    private static bool Names(DailyRewardData data, string rest)
    {
        int days = data.EventDaysDuration;
        const string completed = "_Completed";
        if (rest.StartsWith('_'))
        {
            int at = rest.IndexOf(completed, StringComparison.Ordinal);
            if (at < 0) return false;
            var tail = rest[(at + completed.Length)..];
            return (tail == "_0" || tail == "_1") && Day(rest[1..at], 1, days);
        }
        return rest.EndsWith(completed, StringComparison.Ordinal) && Day(rest[..^completed.Length], 0, days - 1);
    }

    private static bool Day(string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int day) && day >= min && day <= max && day.ToString(CultureInfo.InvariantCulture) == text;
}
