using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The screens inside the real game scene, reached by the pointer alone.</summary>
public sealed class ScreensInSceneTests : GameSceneTest
{
    // The level is placed and the loading curtain (held 0.5 s, faded 0.35 s) lifts.
    private void LoadGameScene(int level) => OpenLevel(level, frames: 60);

    [Fact]
    public void An_upgrade_bought_on_the_start_screen_starts_the_next_scene_higher_and_a_failed_run_retries_from_the_game_over_screen()
    {
        // The onboarding introduces the button the gems can buy.
        OpenLevel(d => { d.currentLevel = 2; d.currentMoney = 1000; }, frames: 60);
        var data = SaveLoadManager.Instance!.playerData;
        int startLevel = PlayerController.instance!.characterLevel;
        Tap("UpgradeLevelButton");
        Assert.Equal(1, data.playerStartLevelTier);
        Assert.True(EngineObject.FindObjectOfType<LevelStartUI>()!.canvas.enabled); // the tap did not start the run

        Reload(40);
        Assert.Equal(startLevel + GameDesign.Instance!.GetPlayerUpgradeLevelStep(), PlayerController.instance!.characterLevel);

        GameEvents.InvokeLevelStartedEvent();
        GameEvents.InvokeLevelFailedEvent(true, false, "enemy0");
        Frames();
        Assert.True(Shown("RetryButton")); // no checkpoint passed, no video: retry only
        Assert.False(Shown("ReviveButton"));
        var firstPlayer = PlayerController.instance;
        Tap("RetryButton");
        Frames(2);
        Assert.NotSame(firstPlayer, PlayerController.instance);
        Assert.Equal(2, data.currentLevel);
        Assert.Equal(0, GameLoop.exceptionCount);
    }

    [Fact]
    public void The_gear_and_escape_open_the_settings_over_the_start_screen_and_the_banner_check_waits_for_them()
    {
        LoadGameScene(2);
        Assert.True(ViewsManager.Instance!.CheckUiAvailability());
        Tap("SettingsButton");
        Assert.True(Shown("SettingsCloseButton"));
        Assert.False(ViewsManager.Instance.CheckUiAvailability());
        Tap("SettingsCloseButton");
        Assert.False(Shown("SettingsCloseButton"));
        Input.SetKey(Key.Escape, true);
        Frames();
        Input.SetKey(Key.Escape, false);
        Frames();
        Assert.True(Shown("SettingsCloseButton"));
        // The same key can ask to quit, so opening the panel must use it up.
        Assert.False(Application.quitRequested);
    }
}
