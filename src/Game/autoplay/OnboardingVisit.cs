using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The bot meets the onboarding as a player does: when a step shows it presses the button the
/// arrow points at. An upgrade is bought by that press; the shop and the missions popup are
/// handed to their visits, which open, use and close them. Then the bot plays on.
/// </summary>
public sealed class OnboardingVisit
{
    private OnBoardingManger? manager;

    /// <summary>Presses made on steps, for the summary.</summary>
    public int stepsPressed;

    /// <summary>While a step shows, or waits for the calendar to close, the run waits.</summary>
    public bool holdsRun => manager != null && EngineObject.Alive(manager) && (manager.shownStep != null || manager.isWaiting);

    /// <summary>A step is on show: its press goes before anything else on the start screen.</summary>
    public bool showsStep => manager != null && EngineObject.Alive(manager) && manager.shownStep != null;

    public void NewScene() => manager = EngineObject.FindObjectOfType<OnBoardingManger>();

    /// <summary>The press the step on show asks for, if any; call after <see cref="ScreenButtons.Scan"/>.</summary>
    public bool Next(ScreenButtons buttons, ShopVisit shop, MissionsVisit missions, out Vector2 at)
    {
        at = default;
        if (!showsStep) return false;
        switch (manager!.shownStep)
        {
            case UpgradeButton upgrade:
                return upgrade.upgButton != null && Pressed(buttons.Reachable(upgrade.upgButton, out at));
            case ShopButton:
                if (!shop.isIntroduced) shop.Introduce();
                return Pressed(shop.Next(buttons, out at));
            case MissionsButton:
                if (!missions.isIntroduced) missions.Introduce();
                return Pressed(missions.Next(buttons, out at));
            default:
                return false;
        }
    }

    private bool Pressed(bool found)
    {
        if (found) stepsPressed++;
        return found;
    }
}
