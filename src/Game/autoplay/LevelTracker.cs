using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Watches one level from the outside and says when and how it ended: the saved level
/// index moving on, the scene reloading, a level that ended with nothing to move it on,
/// or the frame cap.
/// </summary>
public sealed class LevelTracker : IDisposable
{
    /// <summary>A level that ended (won or failed) but did not reload within this many frames, with no screen up, is over anyway.</summary>
    public const int settleFrames = 60 * 15;

    private readonly int startLoad, startLevel, startVip, startMoney, frameCap;
    private readonly PlayerData data;
    private readonly string name;
    private readonly bool vip = SaveLoadManager.isVipLevel;
    private FinalGameType? bossForm;
    private string? failedBy;
    private int frames, levelReached, endedFrames;
    private bool died, started, completed;
    private float lastPercent;

    /// <summary>The screens between levels this level went through.</summary>
    public readonly ScreensSeen screens = new();

    /// <summary>The onboarding steps its start screen showed, in order (indices of <see cref="OnBoardingManger.stepNames"/>).</summary>
    private readonly List<int> steps = new(4);
    private OnBoardingManger? onboarding;

    public LevelTracker(int frameCap)
    {
        this.frameCap = frameCap;
        data = SaveLoadManager.Instance!.playerData;
        startLoad = SceneManager.loadCount;
        startLevel = data.currentLevel;
        startVip = data.vipLevelIndex;
        startMoney = data.currentMoney;
        name = LevelSetup.instance?.gameObject.name ?? "?";
        onboarding = EngineObject.FindObjectOfType<OnBoardingManger>();
        GameEvents.OnLevelFailed.Add(this, Failed);
        GameEvents.OnPlayerBossFight.Add(this, BossFight);
        GameEvents.OnLevelCompleted.Add(this, Completed);
    }

    public void Dispose() => GameEventBase.RemoveAll(this);

    private void BossFight(FinalGameType type) => bossForm = type;

    /// <summary>At the level counter's ceiling a won level leaves the index where it was.</summary>
    private void Completed(int level, int score) => completed = true;

    /// <summary>The level index the save had when the level began.</summary>
    public int index => startLevel;

    /// <summary>The level ended because the scene loaded again.</summary>
    public bool reloaded => SceneManager.loadCount != startLoad;

    /// <summary>The start screen's VIP offer was taken: the scene reloaded into the VIP level before any run, which is no level played.</summary>
    public bool tookVipOffer => reloaded && !started && !vip && SaveLoadManager.isVipLevel;

    private bool advanced => completed || data.currentLevel != startLevel || data.vipLevelIndex != startVip;

    /// <summary>Call after every frame; the outcome once the level is over, else null.</summary>
    public LevelOutcome? AfterFrame()
    {
        frames++;
        if (reloaded) return Outcome(advanced ? LevelResult.won : LevelResult.failed); // the new scene's player is not this level's
        Observe();
        bool onAScreen = screens.Observe();
        // A screen that is up moves the level on itself (or sits there until the frame cap calls it stuck).
        if (((started && GameEvents.levelEnded) || advanced) && !onAScreen) endedFrames++; // the flag is stale before the first tap
        else endedFrames = 0;
        if (endedFrames >= settleFrames) return Outcome(advanced ? LevelResult.won : LevelResult.failed);
        return frames >= frameCap ? Outcome(LevelResult.stuck) : null;
    }

    private void Observe()
    {
        var player = PlayerController.instance;
        ObserveOnboarding();
        if (!EngineObject.Alive(player)) return;
        if (failedBy != null && !GameEvents.levelEnded) failedBy = null; // revived: running again
        levelReached = player!.characterLevel;
        started |= player.playerMovement != null && player.playerMovement.firstTap;
        var follower = player.playerMovement?.splineFollower;
        if (follower == null) return;
        lastPercent = (float)follower.percent;
    }

    private void ObserveOnboarding()
    {
        if (!EngineObject.Alive(onboarding)) return;
        int step = onboarding!.shownStepIndex;
        if (step >= 0 && (steps.Count == 0 || steps[^1] != step)) steps.Add(step);
    }

    /// <summary>The steps' names joined by commas, or "-" for none.</summary>
    private string StepNames()
    {
        if (steps.Count == 0) return "-";
        var names = new string[steps.Count];
        for (int i = 0; i < steps.Count; i++) names[i] = OnBoardingManger.stepNames[steps[i]];
        return string.Join(',', names);
    }

    private LevelOutcome Outcome(LevelResult result)
    {
        string at = result switch
        {
            LevelResult.won => "the end",
            _ when failedBy != null => failedBy,
            _ => lastPercent.ToString("0.000", CultureInfo.InvariantCulture),
        };
        return new LevelOutcome(startLevel, name, vip, result, at, levelReached, bossForm, data.currentMoney - startMoney, frames, died, screens.ToString(), StepNames());
    }

    private void Failed(int level, string mechanicId, bool revive, bool boss)
    {
        failedBy = mechanicId;
        died = true;
    }
}
