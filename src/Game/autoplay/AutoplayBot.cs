using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Plays the game through the primary pointer alone, as a player's thumb would: it steers
/// along the lane <see cref="LaneChooser"/> picks, taps through the boss fight, and presses
/// the end screens' buttons (the gift's and the chest room's choices by <see cref="AfterLevelChoices"/>). It reads the scene and the hub, and never calls the game to
/// move it on. Call <see cref="Step"/> once before every frame.
/// </summary>
public sealed class AutoplayBot : IDisposable
{
    public const string reviveButton = "ReviveButton", noThanksButton = "NoThanksButton", retryButton = "RetryButton", nextButton = "NextButton",
        environmentButton = "EnvironmentButton";
    private const float thumbY = 0.75f, maxMovePerFrame = 30f;
    private const int scanEvery = 6, tapEvery = 4, startDelay = 10;
    /// <summary>How long the thumb waits on the start screen for a VIP offer that waits for its video.</summary>
    private const int vipOfferWait = 60 * 5;

    private readonly ScreenButtons buttons = new();
    public readonly ShopVisit shop = new();
    public readonly AfterLevelChoices afterLevel = new();
    public readonly DailyVisit daily = new();
    public readonly MissionsVisit missions = new();
    public readonly OnboardingVisit onboarding = new();
    private PlayerController? player;
    private PlayerMovementController? movement;
    private LevelTemplate? level;
    private SplineComputer? main;
    private VipLevelPopup? vipOffer;
    private int frame, sceneLoad = -1;
    private float pointerX;
    private bool touching, inBossFight, revivedThisLevel;
    /// <summary>The minigame's choice for this scene: 0 not made yet, 1 watch the video, 2 take the plain claim.</summary>
    private int minigameChoice;
    private int pressPhase;
    private Vector2 pressAt;

    /// <summary>Take a revive when the game-over screen offers one (once a level).</summary>
    public bool wantsRevive = true;

    /// <summary>A lane to steer into on purpose (a run that must hit a hazard), or none.</summary>
    public float? forcedLane;

    /// <summary>How well it plays: 1 never slips; below it, it steers late and now and then misses a gate row (drawn from the game's Rng).</summary>
    public float skill = 1f;

    /// <summary>On the start screen, buy every starting-level upgrade the gems (or a video) allow before the run.</summary>
    public bool buysUpgrades;

    public const string upgradeButton = "UpgradeLevelButton";
    public int upgradesBought;
    private bool upgradeWanted;
    private readonly float[] lateTargets = new float[32];
    private PlacementTemplate? missedRow;
    private PlacementTemplate? lookedAtRow;
    private float missedLane;

    public AutoplayBot()
    {
        GameEvents.OnPlayerBossFight.Add(this, BossFightStarted);
        GameEvents.OnBossDefeated.Add(this, BossFightEnded);
        GameEvents.OnLevelFailed.Add(this, LevelFailed);
    }

    public void Dispose() => GameEventBase.RemoveAll(this);

    public void Step()
    {
        if (SceneManager.loadCount != sceneLoad || !ReferenceEquals(player, PlayerController.instance) || level == null) NewScene();
        frame++;
        if (pressPhase > 0) { ContinuePress(); return; }
        if (!Running() && frame % scanEvery == 0 && PressAButton()) return;
        if (inBossFight) { TapBoss(); return; }
        if (movement == null || player == null || level == null || main == null) { Lift(); return; }
        // The flag stays up from the last level until the first tap starts this one.
        if (movement.firstTap && GameEvents.levelEnded) { Lift(); return; }
        if (!movement.firstTap && (shop.holdsRun || daily.holdsRun || missions.holdsRun || onboarding.holdsRun || upgradeWanted || (vipOffer is { waitingForVideo: true } && frame < vipOfferWait))) { Lift(); return; }
        Steer();
    }

    private void NewScene()
    {
        sceneLoad = SceneManager.loadCount;
        player = PlayerController.instance;
        movement = player != null ? player.GetComponent<PlayerMovementController>() : null;
        var setup = LevelSetup.instance;
        level = setup != null ? LevelTemplateLoader.Load(setup.gameObject.name) : null;
        main = setup?.transform.Find("MainTrack")?.GetComponent<SplineComputer>();
        vipOffer = EngineObject.FindObjectOfType<VipLevelPopup>();
        frame = 0;
        touching = false;
        inBossFight = false;
        pressPhase = 0;
        minigameChoice = 0;
        pointerX = Screen.width * 0.5f;
        Input.SetPointer(new Vector2(pointerX, Screen.height * thumbY), false);
        upgradeWanted = buysUpgrades && !SaveLoadManager.isRevive;
        // Saving up for the next upgrade comes before the shop's items.
        shop.reserve = buysUpgrades ? GameDesign.Instance?.GetNextPlayerLevelUpgradeCost(true) ?? 0 : 0;
        missedRow = lookedAtRow = null;
        shop.NewScene();
        afterLevel.NewScene();
        daily.NewScene();
        missions.NewScene();
        onboarding.NewScene();
    }

    /// <summary>True while the brawler runs the track: the screens' buttons wait till it stops.</summary>
    private bool Running() => movement != null && movement.firstTap && !GameEvents.levelEnded && !inBossFight;

    private bool PressAButton()
    {
        buttons.Scan();
        bool revive = wantsRevive && !revivedThisLevel;
        if (revive && buttons.Find(reviveButton, out var at)) { revivedThisLevel = true; return BeginPress(at); }
        if (buttons.FindFinishedAdClose(out at) || afterLevel.Next(buttons, out at) || buttons.Find(noThanksButton, out at) || buttons.Find(retryButton, out at) || buttons.Find(nextButton, out at) ||
            buttons.Find(environmentButton, out at)
            || (DailyMissionClaimUI.instance is { isPresenting: false } && buttons.Find(DailyMissionClaimBuilder.claimButton, out at))) return BeginPress(at);
        if (MinigameButton(out at)) return BeginPress(at);
        if (movement == null || movement.firstTap) return false;
        // The calendar pops up over the start screen on a new day: it goes first.
        if (daily.Next(buttons, out at)) return BeginPress(at);
        // An onboarding step waits for its button, before anything else; the shop's and the missions' are visits.
        if (onboarding.showsStep) return onboarding.Next(buttons, shop, missions, out at) && BeginPress(at);
        // A VIP level on offer is played: the video first.
        if (buttons.Find(VipLevelPopupBuilder.playButton, out at)) return BeginPress(at);
        if (upgradeWanted)
        {
            if (buttons.Find(upgradeButton, out at))
            {
                upgradesBought++;
                return BeginPress(at);
            }
            upgradeWanted = false; // nothing more it can afford: on to the missions, the shop or the run
        }
        if (missions.holdsRun && !shop.isInside) return missions.Next(buttons, out at) && BeginPress(at);
        return shop.Next(buttons, out at) && BeginPress(at);
    }

    /// <summary>
    /// The gems minigame: the bot's own draws pick, once a scene, the video or the plain
    /// claim, which comes later (and is taken too should the video never start).
    /// </summary>
    private bool MinigameButton(out Vector2 at)
    {
        bool video = buttons.Find(GemsMultiplierMinigameBuilder.videoButtonName, out at);
        if (video && minigameChoice == 0) minigameChoice = afterLevel.Chance(50) ? 1 : 2;
        if (video && minigameChoice == 1) return true;
        return minigameChoice != 0 && buttons.Find(GemsMultiplierMinigameBuilder.claimButtonName, out at);
    }

    /// <summary>A press is three frames: the thumb up over the button, down, up again (the click).</summary>
    private bool BeginPress(Vector2 at)
    {
        pressAt = at;
        pressPhase = 1;
        touching = false;
        Input.SetPointer(at, false);
        return true;
    }

    private void ContinuePress()
    {
        Input.SetPointer(pressAt, pressPhase == 1);
        pressPhase = pressPhase == 1 ? 2 : 0;
    }

    private void TapBoss()
    {
        var at = new Vector2(Screen.width * 0.5f, Screen.height * thumbY);
        Input.SetPointer(at, frame % tapEvery < tapEvery / 2);
    }

    private void Lift()
    {
        touching = false;
        Input.SetPointer(new Vector2(pointerX, Screen.height * thumbY), false);
    }

    private void Steer()
    {
        float y = Screen.height * thumbY;
        if (frame < startDelay) { Input.SetPointer(new Vector2(pointerX, y), false); return; }
        if (!touching) { touching = true; pointerX = Screen.width * 0.5f; Input.SetPointer(new Vector2(pointerX, y), true); return; }
        float target = forcedLane ?? Slip(LaneChooser.Choose(level!, main!, movement!, player!));
        float error = target - movement!.splineFollower.offset.X;
        pointerX += Math.Clamp(error * Screen.width / movement.xSpeed, -maxMovePerFrame, maxMovePerFrame);
        if (pointerX < 5f || pointerX > Screen.width - 5f)
        {
            // Out of screen: lift the thumb and put it down in the middle again.
            Lift();
            return;
        }
        Input.SetPointer(new Vector2(pointerX, y), true);
    }

    /// <summary>
    /// A less skilled thumb: it follows the lane it wanted some frames ago, and when a new gate
    /// row comes up it sometimes runs at a lane of its own instead until the row is passed.
    /// </summary>
    private float Slip(float wanted)
    {
        if (skill >= 1f) return wanted;
        int late = Math.Clamp((int)MathF.Round((1f - skill) * 40f), 0, lateTargets.Length - 1);
        lateTargets[frame % lateTargets.Length] = wanted;
        float target = lateTargets[(frame - late + lateTargets.Length * 4) % lateTargets.Length];
        var row = NextGateRow();
        if (row != null && !ReferenceEquals(row, lookedAtRow))
        {
            lookedAtRow = row;
            if (Rng.value > skill)
            {
                missedRow = row;
                missedLane = Rng.Range(-1.5f, 1.5f);
            }
        }
        return row != null && ReferenceEquals(row, missedRow) ? missedLane : target;
    }

    /// <summary>The first gate row ahead on the main track within sight, if any.</summary>
    private PlacementTemplate? NextGateRow()
    {
        if (movement!.splineFollower.spline != main) return null;
        double here = movement.splineFollower.percent * main!.length;
        PlacementTemplate? next = null;
        foreach (var p in level!.placements)
        {
            if (p.on != null || p.kind is not ("gates" or "gate")) continue;
            double ahead = p.at * main.length - here;
            if (ahead < -1 || ahead > 20) continue;
            if (next == null || p.at < next.at) next = p;
        }
        return next;
    }

    /// <summary>A new level (not a revive in the same scene) may be revived again.</summary>
    public void NewLevel() => revivedThisLevel = false;

    private void BossFightStarted(FinalGameType type) => inBossFight = true;

    private void BossFightEnded(FinalGameType type, float multiplier) => inBossFight = false;

    private void LevelFailed(int level, string mechanicId, bool revive, bool boss) => inBossFight = false;
}
