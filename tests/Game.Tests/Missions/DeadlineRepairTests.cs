/*
 * Checks how PlayerDataRepair.Repair treats the daily mission deadline of a save: dates next to
 * either end of the calendar are replaced, while an unset deadline and a plausible one stay. Each
 * case builds its own PlayerData, calls Repair directly, then compares the returned flag and the
 * fields.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Missions;

public sealed class DeadlineRepairTests : GameTest
{
    /// <summary>
    /// The second date is one day after DateTime.MinValue, which itself counts as no deadline and
    /// is left alone below.
    /// </summary>
    [Theory]
    [InlineData(9999, 12, 31)]
    [InlineData(1, 1, 2)]
    public void A_deadline_at_the_calendars_ends_becomes_the_next_midnight_with_one_line_and_the_word_keeps_its_letters(int year, int month, int day)
    {
        CalendarClock.UseZone(TimeZoneInfo.Utc);
        CalendarClock.Set(new DateTime(2026, 8, 3, 14, 0, 0));
        var lines = new List<string>();
        Debug.LogCallback onLog = (message, _, _) => lines.Add(message);
        Debug.logMessageReceived += onLog;
        var data = new PlayerData { dailyMissionExpirationTime = new DateTime(year, month, day), dailyMissionWordCounter = 2, dailyMissionLetterCounter = 3 };
        Assert.True(PlayerDataRepair.Repair(data));
        Debug.logMessageReceived -= onLog;
        // From 14:00 on 3 August the next midnight is the start of 4 August.
        Assert.Equal(new DateTime(2026, 8, 4), data.dailyMissionExpirationTime);
        Assert.Equal((2, 3), (data.dailyMissionWordCounter, data.dailyMissionLetterCounter));
        Assert.Single(lines, l => l.Contains(nameof(PlayerData.dailyMissionExpirationTime), StringComparison.Ordinal));
    }

    [Fact]
    public void No_deadline_yet_and_a_deadline_of_the_game_are_left_alone()
    {
        foreach (var deadline in new[] { DateTime.MinValue, new DateTime(2026, 8, 4) })
        {
            var data = new PlayerData { dailyMissionExpirationTime = deadline };
            Assert.False(PlayerDataRepair.Repair(data));
            Assert.Equal(deadline, data.dailyMissionExpirationTime);
        }
    }
}
