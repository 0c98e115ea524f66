using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The bot's daily claims on the start screen: every open slot of the calendar when it shows,
/// then today's tile of each running reward event (free, never a video), then back to play.
/// </summary>
public sealed class DailyVisit
{
    private const int maxPresses = 30;
    private readonly List<UIOpenDailyRewards> openers = new();
    private int presses;

    /// <summary>Off: the bot leaves the calendar and the events alone.</summary>
    public bool enabled = true;

    public int slotsClaimed, eventTilesClaimed;

    /// <summary>While something daily waits for the bot the run waits.</summary>
    public bool holdsRun => enabled && presses < maxPresses && (CalendarShown() || EventWaiting(out _));

    public void NewScene() => presses = 0;

    /// <summary>The next press, if any; call after <see cref="ScreenButtons.Scan"/>.</summary>
    public bool Next(ScreenButtons buttons, out Vector2 at)
    {
        at = default;
        if (!enabled || presses >= maxPresses) return false;
        if (PrizesSpawner.Instance is { isShowing: true }) return false;
        if (CalendarShown()) return Press(CalendarPress(buttons, out at));
        if (!EventWaiting(out var opener)) return false;
        var panel = opener!.dailyPanels[opener.dailyPanelToUse];
        if (!panel.IsActive) return Press(buttons.Reachable(opener.mainButton, out at));
        if (panel.notificationPanel.isShown) return Press(buttons.Find(RewardEventsBuilder.acceptName, out at));
        if (!panel.IsCurrentRewardClaimed(opener.eventIndex) && buttons.Find(RewardEventsBuilder.claimName, out at))
        {
            eventTilesClaimed++;
            return Press(true);
        }
        return Press(buttons.Find(RewardEventsBuilder.closeName, out at));
    }

    private bool CalendarPress(ScreenButtons buttons, out Vector2 at)
    {
        for (int i = 0; i < DailyRewardsScriptableObject.days; i++)
        {
            if (!buttons.Find(DailyRewardsBuilder.slotName + i, out at)) continue;
            slotsClaimed++;
            return true;
        }
        return buttons.Find(DailyRewardsBuilder.closeName, out at);
    }

    private bool Press(bool found)
    {
        if (found) presses++;
        return found;
    }

    private static bool CalendarShown() => DailyRewardsUI.Instance is { isShown: true };

    /// <summary>An event's panel open, or its opener shown with today's tile not taken.</summary>
    private bool EventWaiting(out UIOpenDailyRewards? waiting)
    {
        waiting = null;
        openers.Clear();
        var roots = GameLoop.Roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].activeInHierarchy) roots[i].GetComponentsInChildren(openers);
        foreach (var opener in openers)
        {
            if (!opener.isActiveAndEnabled || opener.dailyPanels.Length == 0) continue;
            var panel = opener.dailyPanels[opener.dailyPanelToUse];
            if (panel.IsActive || !panel.IsCurrentRewardClaimed(opener.eventIndex)) { waiting = opener; return true; }
        }
        return false;
    }
}
