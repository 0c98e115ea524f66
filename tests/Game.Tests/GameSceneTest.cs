using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// The game scene as the game builds it, in a portrait window, opened fresh or booted as a
/// host boots the game, then driven by name: tap a button, ask what is shown, watch a video.
/// </summary>
public abstract class GameSceneTest : GameTest
{
    private bool booted;

    protected GameSceneTest()
    {
        Screen.width = 540;
        Screen.height = 960;
    }

    /// <summary>Opens the game scene (built by <paramref name="build"/> when given) and runs its first frames.</summary>
    protected void OpenScene(int frames = 2, Action? build = null)
    {
        SceneManager.Register(GameApp.gameSceneIndex, "Game", build ?? GameSceneBuilder.Build);
        SceneManager.LoadSceneNow(GameApp.gameSceneIndex);
        Frames(frames);
    }

    /// <summary>
    /// Opens the game scene, changes its save as asked, then reloads it so the level that save
    /// names is placed, and runs the new scene's first frames.
    /// </summary>
    protected void OpenLevel(Action<PlayerData> save, int frames)
    {
        OpenScene(0);
        var data = SaveLoadManager.Instance!.playerData;
        // The calendar has had today already, so its popup does not cover the screen a test drives.
        data.lastRewardedDay = CalendarClock.Today;
        // The shop and the missions were introduced, so no onboarding step covers it either (the upgrades' come with the gems to buy them).
        data.onBoardingCompleted = data.missionsOnboardingCompleted = true;
        save(data);
        Reload(frames);
    }

    protected void OpenLevel(int level, int frames) => OpenLevel(data => data.currentLevel = level, frames);

    /// <summary>Loads the game scene again (at the end of the next frame) and runs its first frames.</summary>
    protected void Reload(int frames = 2)
    {
        SceneManager.LoadScene(GameApp.gameSceneIndex);
        Frames(frames);
    }

    /// <summary>The game booted on that save as a headless host boots it, with every video ready in 3 s.</summary>
    protected void Boot(PlayerData save)
    {
        if (save.lastRewardedDay == 0) save.lastRewardedDay = CalendarClock.Today;
        SaveFile.Write(save);
        booted = true;
        GameApp.Boot(new GameOptions { dataDir = dataDir, headless = true, adFill = AdFill.ready, adSeconds = 3f });
    }

    public override void Dispose()
    {
        if (booted) GameApp.Shutdown();
        base.Dispose();
    }
}
