using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// An opener's or a panel's clock line: "LAST DAY!" on an event's last day, else the time to
/// midnight once today's reward is taken, else the ready word. The text changes once a second at most.
/// </summary>
public sealed class TimerText
{
    public const string lastDay = "LAST DAY!";
    private long shownSeconds = -2;
    private int shownState = -1;

    public void Show(Text label, TimeSpan left, bool isLastDay, bool claimed, string ready)
    {
        int state = isLastDay ? 0 : claimed ? 1 : 2;
        long seconds = state == 1 ? (long)Math.Max(0, Math.Ceiling(left.TotalSeconds)) : -1;
        if (state == shownState && seconds == shownSeconds) return;
        shownState = state;
        shownSeconds = seconds;
        label.text = state switch
        {
            0 => lastDay,
            1 => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds / 60 % 60, seconds % 60),
            _ => ready,
        };
    }
}
