using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// Three levels in a row in the booted game, played by the bot through the pointer alone: one
/// won straight, one lost past its checkpoint and revived by a video, one lost and retried.
/// The save file is read back from disk after each step, and the screens met are logged in order.
/// </summary>
public sealed class LevelLoopTests : GameSceneTest
{
    private const int levelCap = 60 * 240;
    private readonly List<string> screens = new();
    private int sceneLoad = -1;
    private bool bossFight;

    /// <summary>What the level-completed screen found when it opened.</summary>
    private int moneyAtCompleted, payout, knocked;
    private bool keyCollected;

    /// <summary>The leaderboard's total before the level and with it, as the board showed them.</summary>
    private (int before, int after) boardScores;

    private void Boot(int level)
    {
        // The upgrades' onboarding would spend the gems a retry must leave: the boss power was bought, the start level is out of reach.
        Boot(new PlayerData { currentLevel = level, playerBossFightLevel = 1, onBoardingCompleted = true, missionsOnboardingCompleted = true });
        GameEvents.OnPlayerBossFight.Add(this, _ => bossFight = true);
    }

    private void Step(AutoplayBot bot)
    {
        bot.Step();
        Frames();
        Observe();
    }

    private void PlayUntil(AutoplayBot bot, Func<bool> done, string what)
    {
        for (int frame = 0; frame < levelCap; frame++)
        {
            Step(bot);
            if (done()) return;
        }
        Assert.Fail($"{what} never came; screens met: {string.Join(", ", screens)}");
    }

    /// <summary>Plays on until the scene has reloaded and the new level is up.</summary>
    private void PlayToReload(AutoplayBot bot, string what)
    {
        int load = SceneManager.loadCount;
        PlayUntil(bot, () => SceneManager.loadCount != load && LevelSetup.instance != null && PlayerController.instance != null, what);
    }

    /// <summary>Steers the thumb into the first hazard of the kind past the checkpoint, from just past the checkpoint on.</summary>
    private void PlayIntoHazardPastCheckpoint(AutoplayBot bot, LevelTemplate level, string kind)
    {
        var hazard = level.placements.First(p => p.kind == kind && p.at > level.checkpoint!.at);
        for (int frame = 0; frame < levelCap && !Showing<GameOverUI>(); frame++)
        {
            double at = PlayerController.instance!.playerMovement.splineFollower.percent;
            bot.forcedLane = at > level.checkpoint!.at + 0.01 ? hazard.x : null;
            Step(bot);
        }
        bot.forcedLane = null;
        Assert.True(Showing<GameOverUI>(), $"the run steered into the {kind} never ended");
        Assert.True(PlayerController.instance!.playerMovement.splineFollower.percent > level.checkpoint!.at);
    }

    private static LevelTemplate CurrentLevel() => LevelTemplateLoader.Load(LevelSetup.instance!.gameObject.name);

    /// <summary>The screen on now, in the order a player meets them; consecutive repeats are one entry.</summary>
    private void Observe()
    {
        if (SceneManager.loadCount != sceneLoad)
        {
            if (sceneLoad >= 0) Add("reload");
            sceneLoad = SceneManager.loadCount;
            bossFight = false;
        }
        var completed = LevelCompleted.instance;
        if (completed != null && completed.canvas!.enabled)
        {
            if (screens[^1] is not ("level completed" or "payout")) Opened(completed);
            Add(SaveLoadManager.Instance!.playerData.currentMoney > moneyAtCompleted ? "payout" : "level completed");
            return;
        }
        if (EngineObject.FindObjectOfType<LeaderboardManager>() is { canvas.enabled: true } board)
        {
            boardScores = (board.playerScore, board.newPlayerScore);
            Add("leaderboard");
            return;
        }
        if (Playing(out bool rewarded))
        {
            if (rewarded) Add("video"); // an interstitial may come between any two screens: not one of them
            return;
        }
        string? now = Showing<GameOverUI>() ? "game over"
            : Showing<GiftUI>() ? "gift"
            : Showing<LevelStartUI>() ? "start screen"
            : bossFight && !GameEvents.levelEnded ? "finale"
            : Running() ? "run"
            : null;
        if (now != null) Add(now);
    }

    private void Opened(LevelCompleted completed)
    {
        moneyAtCompleted = SaveLoadManager.Instance!.playerData.currentMoney;
        payout = MoneyUI.instance!.multipliedGemsEarned;
        keyCollected = MoneyUI.instance.keyCollected;
        knocked = PlayerController.instance!.knockedEnemiesCounter;
    }

    private void Add(string screen)
    {
        if (screens.Count == 0 || screens[^1] != screen) screens.Add(screen);
    }

    /// <summary>The screens met since the last call.</summary>
    private string[] Met()
    {
        var met = screens.ToArray();
        screens.RemoveRange(0, screens.Count - 1); // the screen on now starts the next stretch
        return met;
    }

    private static bool Running()
    {
        var movement = PlayerController.instance?.playerMovement;
        return movement != null && movement.firstTap && !GameEvents.levelEnded;
    }

    private static bool Playing(out bool rewarded)
    {
        foreach (var root in GameLoop.Roots)
        {
            if (root.GetComponent<AdOverlay>() is not { isPlaying: true } ad) continue;
            rewarded = ad.rewarded;
            return true;
        }
        rewarded = false;
        return false;
    }

    private static bool Showing<T>() where T : Behaviour => EngineObject.FindObjectOfType<T>() switch
    {
        GameOverUI g => g.canvas!.enabled,
        GiftUI g => g.canvas!.enabled,
        LevelStartUI s => s.canvas.enabled,
        _ => false,
    };

    private static bool Offered(string button)
    {
        var buttons = new ScreenButtons();
        buttons.Scan();
        return buttons.Find(button, out _);
    }

    /// <summary>From the leaderboard through the level-completed screen and the gift to the next level's start screen; no gems, no payout.</summary>
    private string[] ToNextLevel() => payout > 0
        ? ["leaderboard", "level completed", "payout", "gift", "reload", "start screen"]
        : ["leaderboard", "level completed", "gift", "reload", "start screen"];

    private static PlayerData Saved() => SaveFile.Read()!;

    /// <summary>A won level: the index on, gems plus the final chest's prize and the payout, the knocked enemies on the score.</summary>
    private void AssertWon(PlayerData before, int index)
    {
        var after = Saved();
        // The final chest may pay before the level-completed screen opens or while the screens after it show.
        int chest = after.currentMoney - payout - before.currentMoney;
        Assert.True(chest == 0 || chest is >= 20 and <= 60, $"the final chest paid {chest}");
        Assert.True(moneyAtCompleted - before.currentMoney is 0 or >= 20 and <= 60, "only the chest pays before the screen");
        Assert.Equal(index + 1, after.currentLevel);
        Assert.Equal(before.currentScore + knocked, after.currentScore);
        Assert.Equal((before.currentScore, after.currentScore), boardScores);
        Assert.True(knocked > 0);
        Assert.Equal(before.currentKeys + (keyCollected ? 1 : 0), after.currentKeys);
    }

    /// <summary>A lost level leaves the record as it was before the level.</summary>
    private static void AssertUnchanged(PlayerData before)
    {
        var after = Saved();
        Assert.Equal((before.currentLevel, before.currentMoney, before.currentKeys, before.currentScore),
            (after.currentLevel, after.currentMoney, after.currentKeys, after.currentScore));
    }

    [Fact]
    public void Three_levels_in_a_row_won_revived_and_retried_leave_the_right_record_on_disk()
    {
        Boot(2);
        using var bot = new AutoplayBot();
        bot.afterLevel.watchPercent = 0; // the gift's offers refused: no video between the screens
        Frames(2);
        Observe();

        // A: won straight.
        var before = Saved();
        PlayToReload(bot, "the end of the first level");
        AssertWon(before, 2);
        Assert.True(payout > 0, "the first level's gems were paid");
        Assert.Equal(["start screen", "run", "finale", .. ToNextLevel()], Met());

        // B: lost past the checkpoint, revived there by the video, then won.
        bot.NewLevel();
        before = Saved();
        var b = CurrentLevel();
        PlayIntoHazardPastCheckpoint(bot, b, "blade");
        PlayToReload(bot, "the revive");
        Assert.True(SaveLoadManager.isRevive);
        var revived = PlayerController.instance!;
        Assert.Equal(b.checkpoint!.at, revived.playerMovement.splineFollower.percent, 3);
        Assert.Equal(b.placements.First(p => p.id == b.checkpoint.nextEnemy).level, revived.characterLevel);
        AssertUnchanged(before);
        // The reward comes before the close: the level reloads at the checkpoint under the video.
        Assert.Equal(["start screen", "run", "game over", "video", "reload", "video"], Met());
        PlayToReload(bot, "the end of the revived level");
        AssertWon(before, 3);
        Assert.Equal(["video", "run", "finale", .. ToNextLevel()], Met()); // no start screen after a revive

        // C: lost past the checkpoint, the revive declined, retried from the start, then won.
        bot.NewLevel();
        bot.wantsRevive = false;
        before = Saved();
        PlayIntoHazardPastCheckpoint(bot, CurrentLevel(), "blade");
        Step(bot);
        Assert.True(Offered(AutoplayBot.reviveButton), "a revive is offered past the checkpoint");
        PlayToReload(bot, "the retry");
        Assert.False(SaveLoadManager.isRevive);
        Assert.Equal(0.0, PlayerController.instance!.playerMovement.splineFollower.percent, 3);
        AssertUnchanged(before);
        Assert.Equal(["start screen", "run", "game over", "reload", "start screen"], Met());
        PlayToReload(bot, "the end of the retried level");
        AssertWon(before, 4);
        Assert.Equal(["start screen", "run", "finale", .. ToNextLevel()], Met());
    }
}
