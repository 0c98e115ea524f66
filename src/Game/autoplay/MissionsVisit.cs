using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The bot's looks at the missions popup: now and then on the start screen, or whenever the
/// button's badge says a prize waits, it opens the popup, claims every mission that is done
/// (and the word's reward, which opens over it), watches a moment and closes it again.
/// </summary>
public sealed class MissionsVisit
{
    /// <summary>Every this many start screens the bot looks in even without the badge.</summary>
    public int visitEvery = 3;

    /// <summary>Off: the bot never goes in.</summary>
    public bool enabled = true;

    public int visits, claimed;

    /// <summary>Button scans inside before leaving: the bars fill in a third of a second, the claim buttons after.</summary>
    private const int scansInside = 8, maxScans = 60, maxScansForButton = 40;
    private int startScreens, scans;
    private bool wanted, inside, introduced;

    /// <summary>While a visit is wanted or under way the run waits.</summary>
    public bool holdsRun => wanted;

    /// <summary>The onboarding handed this visit over.</summary>
    public bool isIntroduced => wanted && introduced;

    /// <summary>A new scene: a start screen (not a revive) may get a visit.</summary>
    public void NewScene()
    {
        inside = wanted = introduced = false;
        scans = 0;
        if (!enabled || SaveLoadManager.isRevive) return;
        var manager = EngineObject.FindObjectOfType<DailyMissionManager>();
        if (manager == null || GameDesign.Instance?.MissionsEnabled() != true) return;
        startScreens++;
        wanted = startScreens % visitEvery == 0 || manager.IsTherePrizeToClaim();
    }

    /// <summary>The onboarding points at the missions button: the bot looks in whatever its schedule.</summary>
    public void Introduce()
    {
        inside = false;
        scans = 0;
        wanted = introduced = true;
    }

    /// <summary>The next press of the visit, if any; call after <see cref="ScreenButtons.Scan"/>.</summary>
    public bool Next(ScreenButtons buttons, out Vector2 at)
    {
        at = default;
        if (!wanted) return false;
        scans++;
        if (!inside)
        {
            // A thumb waits for the loading curtain to lift before it looks for the button (the onboarding's veil is no wait: the button is over it).
            if (!introduced && ViewsManager.Instance?.CheckUiAvailability() == false) { scans--; return false; }
            if (buttons.Find(MissionsBuilder.button, out at)) { inside = true; visits++; scans = 0; return true; }
            if (scans > maxScansForButton) wanted = false;
            return false;
        }
        // The word's reward is claimed by the bot's screen presses; its gems land before it closes.
        if (DailyMissionClaimUI.instance?.isShowing == true && scans < maxScans) return false;
        for (int k = 0; k < PlayerDataRepair.missionSlots; k++)
        {
            if (!buttons.Find(MissionsBuilder.claimButton + k, out at)) continue;
            claimed++;
            return true;
        }
        if (scans < scansInside) return false;
        wanted = false;
        return buttons.Find(MissionsBuilder.closeButton, out at);
    }
}
