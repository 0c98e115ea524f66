using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The screens after a won level, in order, and the one place that says what comes next:
/// <list type="number">
/// <item>the leaderboard, which opens the level-completed screen when it closes;</item>
/// <item>the level-completed screen (<see cref="LevelCompleted"/>): a final-chest item, confetti,
/// the progress bars, the environment panel every tenth level, then the payout, straight or
/// through the gems-multiplier minigame; its NEXT (or the minigame's last gem) calls
/// <see cref="LevelCompletedClosed"/>;</item>
/// <item>a waiting daily-word reward, in its own popup (<see cref="DailyMissionClaimUI"/>);</item>
/// <item>the gift screen (<see cref="GiftUI"/>), on <see cref="GameEvents.OnLevelCompletedUiClosed"/>,
/// when a rare item is left to unlock;</item>
/// <item>the key chest room (<see cref="KeyChestRoomUI"/>) with three keys or more;</item>
/// <item>the next level: the game scene reloads.</item>
/// </list>
/// Every screen that offers a video takes only its own placement's results, and takes its
/// no-video path when the video fails or is closed early, so no screen waits for ever.
/// </summary>
public static class AfterLevelFlow
{
    public const int keysForChestRoom = 3;

    /// <summary>Set when a screen that heard the level-completed screen close took the flow on.</summary>
    private static bool handedOn;

    static AfterLevelFlow() => StaticState.Register(() => handedOn = false);

    /// <summary>The level-completed screen has closed (its canvas is off): the next step.</summary>
    public static void LevelCompletedClosed()
    {
        if (TryToShowDailyMissionReward()) return;
        DailyMissionRewardClosed();
    }

    /// <summary>A waiting daily-word reward has its popup first; the flow goes on when it closes.</summary>
    private static bool TryToShowDailyMissionReward()
    {
        var claim = DailyMissionClaimUI.instance;
        if (!SaveLoadManager.Instance!.playerData.dailyMissionRewardReady || !EngineObject.Alive(claim)) return false;
        claim!.onClosedAfterLevel = DailyMissionRewardClosed;
        claim.ShowDailyMissionCompleted();
        return true;
    }

    /// <summary>
    /// Tells the screens that the level-completed screen closed: the gift screen opens on it and
    /// takes the flow on. A scene without one (or a gift screen with nothing to unlock, which
    /// hands on at once) leaves it here: the chest room or the next level.
    /// </summary>
    public static void DailyMissionRewardClosed()
    {
        handedOn = false;
        GameEvents.OnLevelCompletedUiClosed.Invoke();
        if (!handedOn) ChestRoomOrNextLevel();
    }

    /// <summary>A screen opened on the level-completed screen's close: it will move the flow on itself.</summary>
    public static void TakeOver() => handedOn = true;

    /// <summary>Whether the key chest room is due: three keys or more held.</summary>
    public static bool ChestRoomDue(PlayerData data) => data.currentKeys >= keysForChestRoom;

    /// <summary>The key chest room with three keys or more (when the scene has one), else the next level.</summary>
    public static void ChestRoomOrNextLevel()
    {
        handedOn = true;
        var room = KeyChestRoomUI.instance;
        if (ChestRoomDue(SaveLoadManager.Instance!.playerData) && EngineObject.Alive(room)) room!.ShowKeysCanvas();
        else NextLevel();
    }

    /// <summary>Every level state is rebuilt from the save: the next level.</summary>
    public static void NextLevel() => SaveLoadManager.Instance!.ReloadScene();
}
