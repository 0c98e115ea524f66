using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Plays a number of levels with the bot from the current save, one outcome per level.
/// The host calls <see cref="BeforeFrame"/> and <see cref="AfterFrame"/> around every frame.
/// A level that ended but did not reload (nothing on screen moved it on) is loaded again, so a
/// long run never hangs on one level; the save is only ever moved on by the game's own screens.
/// </summary>
public sealed class AutoplaySession : IDisposable
{
    public const int defaultFrameCap = 60 * 240;

    private readonly int levelsWanted, frameCap;
    private readonly Action<string> write;
    public readonly AutoplayBot bot = new();
    private readonly List<LevelOutcome> outcomes = new();
    private readonly int startExceptions;
    private LevelTracker? tracker;
    private int loggedErrors;
    private string? firstError;

    /// <summary>Raised after each level's line, before the next level loads.</summary>
    public event Action<LevelOutcome>? levelEnded;

    public AutoplaySession(int levels, Action<string> write, int frameCap = defaultFrameCap)
    {
        levelsWanted = levels;
        this.write = write;
        this.frameCap = frameCap;
        startExceptions = GameLoop.exceptionCount;
        Debug.logMessageReceived += Logged;
    }

    public IReadOnlyList<LevelOutcome> results => outcomes;
    public bool finished => outcomes.Count >= levelsWanted;
    public int exceptions => GameLoop.exceptionCount - startExceptions;
    public int errors => Volatile.Read(ref loggedErrors);

    public void BeforeFrame()
    {
        if (tracker == null && !SceneManager.isLoadPending && LevelSetup.instance != null && PlayerController.instance != null)
        {
            tracker = new LevelTracker(frameCap);
            bot.NewLevel();
        }
        bot.Step();
    }

    /// <summary>True once the wanted number of levels is played.</summary>
    public bool AfterFrame()
    {
        if (tracker is { tookVipOffer: true })
        {
            tracker.Dispose();
            tracker = null;
            return finished;
        }
        if (tracker?.AfterFrame() is not LevelOutcome outcome) return finished;
        bool reloaded = tracker.reloaded;
        tracker.Dispose();
        tracker = null;
        outcomes.Add(outcome);
        write(outcome.ToString());
        levelEnded?.Invoke(outcome);
        if (!reloaded && !SceneManager.isLoadPending) SceneManager.LoadScene(GameApp.gameSceneIndex);
        return finished;
    }

    public string Summary()
    {
        int won = 0, failed = 0, stuck = 0, frames = 0, gems = 0;
        foreach (var o in outcomes)
        {
            frames += o.frames;
            gems += o.gems;
            switch (o.result)
            {
                case LevelResult.won: won++; break;
                case LevelResult.failed: failed++; break;
                default: stuck++; break;
            }
        }
        var s = string.Create(CultureInfo.InvariantCulture,
            $"{outcomes.Count} levels: {won} won, {failed} failed, {stuck} stuck; gems {gems}, frames {frames}; shop visits {bot.shop.visits}, items bought {bot.shop.itemsBought}, upgrades bought {bot.upgradesBought}; missions visits {bot.missions.visits}, claimed {bot.missions.claimed}; calendar slots claimed {bot.daily.slotsClaimed}, event tiles {bot.daily.eventTilesClaimed}; exceptions {exceptions}, logged errors {errors}");
        s += ScreenCounts() + AfterLevelCounts() + OnboardingCounts();
        return firstError == null ? s : s + $" (first: {firstError})";
    }

    /// <summary>How many levels went through each screen after the run, e.g. "; screens done 30, gift 29, chests 2".</summary>
    private string ScreenCounts()
    {
        var parts = new List<string>();
        foreach (var (_, label) in ScreensSeen.screens)
        {
            int n = 0;
            foreach (var o in outcomes)
                if (Array.IndexOf(o.screens.Split(','), label) >= 0) n++;
            if (n > 0) parts.Add(string.Create(CultureInfo.InvariantCulture, $"{label} {n}"));
        }
        return parts.Count == 0 ? "" : "; screens " + string.Join(", ", parts);
    }

    /// <summary>How many start screens showed each onboarding step, e.g. "; onboarding boss 1, level 1".</summary>
    private string OnboardingCounts()
    {
        var parts = new List<string>();
        foreach (var step in OnBoardingManger.stepNames)
        {
            int n = 0;
            foreach (var o in outcomes)
                if (Array.IndexOf(o.onboarding.Split(','), step) >= 0) n++;
            if (n > 0) parts.Add(string.Create(CultureInfo.InvariantCulture, $"{step} {n}"));
        }
        return parts.Count == 0 ? "" : "; onboarding " + string.Join(", ", parts);
    }

    private string AfterLevelCounts()
    {
        var a = bot.afterLevel;
        return a.videosTaken + a.videosRefused + a.chestsOpened == 0 ? "" :
            string.Create(CultureInfo.InvariantCulture, $"; offers taken {a.videosTaken}, refused {a.videosRefused}, chests opened {a.chestsOpened}");
    }

    private void Logged(string message, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Exception)) return;
        if (Interlocked.Increment(ref loggedErrors) == 1) firstError = message;
    }

    public void Dispose()
    {
        tracker?.Dispose();
        tracker = null;
        bot.Dispose();
        Debug.logMessageReceived -= Logged;
    }
}
