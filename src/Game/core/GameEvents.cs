/*
 * Holds the game's events as static fields, plus the small state that decides when a level may
 * end. Code elsewhere adds handlers to the fields, and events outside the level flow are raised
 * straight on them, as the settings panel does with OnSettingsEnter. The level flow goes through
 * the Invoke methods: starting a level clears levelEnded, and whichever of completed or failed
 * comes first sets it and shuts the other out. Completion also records lastLevIndex, which the
 * later call for the completed screen passes on.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The static event hub. It outlives every scene; a behaviour's handlers come off by
/// themselves when it is destroyed (or, added with AddWhileEnabled, when it is disabled).
/// The four level-flow operations at the bottom are the only raisers of their events.
/// </summary>
public static class GameEvents
{
    public static readonly GameEvent OnLevelGenerated = new(nameof(OnLevelGenerated));
    public static readonly GameEvent<int> OnLevelStarted = new(nameof(OnLevelStarted));
    /// <summary>
    /// Raised with the index of the level just finished and a constant 0, before the saved progress
    /// moves on.
    /// </summary>
    public static readonly GameEvent<int, int> OnLevelCompleted = new(nameof(OnLevelCompleted));
    /// <summary>
    /// The arguments are, in order, the level index, the mechanic id, whether a revive is enabled
    /// and whether it was a boss fight; the two bools are easily swapped unnoticed.
    /// </summary>
    public static readonly GameEvent<int, string, bool, bool> OnLevelFailed = new(nameof(OnLevelFailed));
    public static readonly GameEvent OnPlayerInit = new(nameof(OnPlayerInit));
    public static readonly GameEvent<int> OnCanShowLevelCompletedUI = new(nameof(OnCanShowLevelCompletedUI));
    public static readonly GameEvent<bool> OnCanShowLeaderboard = new(nameof(OnCanShowLeaderboard));
    public static readonly GameEvent OnGemsCollectedAnimationCompleted = new(nameof(OnGemsCollectedAnimationCompleted));
    public static readonly GameEvent OnLevelCompletedUiClosed = new(nameof(OnLevelCompletedUiClosed));
    public static readonly GameEvent<bool, string> OnPlayerDefeated = new(nameof(OnPlayerDefeated));
    public static readonly GameEvent<int, int, float, bool, bool, bool> OnPlayerIncreaseLevel = new(nameof(OnPlayerIncreaseLevel));
    public static readonly GameEvent<FinalGameType> OnPlayerBossFight = new(nameof(OnPlayerBossFight));
    public static readonly GameEvent<FinalGameType, float> OnBossDefeated = new(nameof(OnBossDefeated));
    public static readonly GameEvent<int, string> OnCollectablePickup = new(nameof(OnCollectablePickup));
    public static readonly GameEvent<Vector3> OnGemPickup = new(nameof(OnGemPickup));
    public static readonly GameEvent<Vector3> OnKeyPickup = new(nameof(OnKeyPickup));
    public static readonly GameEvent<float, float> OnBoosterPickup = new(nameof(OnBoosterPickup));
    public static readonly GameEvent<bool> OnSubtractor = new(nameof(OnSubtractor));
    public static readonly GameEvent<bool> OnFeverMode = new(nameof(OnFeverMode));

    /// <summary>Set once the current level has ended (completed or failed); a level ends only once.</summary>
    public static bool levelEnded;

    public static readonly GameEvent OnPlayerUpgradeFinalFight = new(nameof(OnPlayerUpgradeFinalFight));
    public static readonly GameEvent<string> OnPlayerLevelUpgrade = new(nameof(OnPlayerLevelUpgrade));
    public static readonly GameEvent OnShopEnter = new(nameof(OnShopEnter));
    public static readonly GameEvent OnShopExit = new(nameof(OnShopExit));
    public static readonly GameEvent<ApparelType, Apparel, int, bool> OnShopItemSelected = new(nameof(OnShopItemSelected));
    public static readonly GameEvent<Apparel, int> OnItemBought = new(nameof(OnItemBought));
    public static readonly GameEvent<Apparel> OnItemClaimedInShop = new(nameof(OnItemClaimedInShop));
    /// <summary>
    /// Carries no amount, so handlers read the balance themselves; PlayerData.UpdateCurrentMoney
    /// raises it even when the sum stays the same, and before saving.
    /// </summary>
    public static readonly GameEvent OnGemsCounterUpdated = new(nameof(OnGemsCounterUpdated));
    public static readonly GameEvent<RewardType> OnRewardedVideoShown = new(nameof(OnRewardedVideoShown));
    public static readonly GameEvent<Custom_AB_Test.RemoteConfigVariable, string> OnABParameterFetched = new(nameof(OnABParameterFetched));
    public static readonly GameEvent OnAllRemoteParametersFetched = new(nameof(OnAllRemoteParametersFetched));
    public static readonly GameEvent OnStoreEnter = new(nameof(OnStoreEnter));
    public static readonly GameEvent OnStoreExit = new(nameof(OnStoreExit));
    public static readonly GameEvent OnSettingsEnter = new(nameof(OnSettingsEnter));
    public static readonly GameEvent OnSettingsExit = new(nameof(OnSettingsExit));
    public static readonly GameEvent OnVipLevelPopupShown = new(nameof(OnVipLevelPopupShown));
    public static readonly GameEvent OnVipLevelPopupHide = new(nameof(OnVipLevelPopupHide));
    public static readonly GameEvent OnGdprBannerDisabled = new(nameof(OnGdprBannerDisabled));
    public static readonly GameEvent OnGdprBannerEnabled = new(nameof(OnGdprBannerEnabled));
    public static readonly GameEvent OnOnBoardingShown = new(nameof(OnOnBoardingShown));
    public static readonly GameEvent OnOnBoardingEnds = new(nameof(OnOnBoardingEnds));
    public static readonly GameEvent OnDailyCharReached = new(nameof(OnDailyCharReached));
    public static readonly GameEvent OnMissionsPopupOpen = new(nameof(OnMissionsPopupOpen));
    public static readonly GameEvent OnMissionsPopupClosed = new(nameof(OnMissionsPopupClosed));
    public static readonly GameEvent<bool> OnMonkeyBarTriggered = new(nameof(OnMonkeyBarTriggered));
    public static readonly GameEvent OnDailyRewardsOpen = new(nameof(OnDailyRewardsOpen));
    public static readonly GameEvent OnDailyRewardsClosed = new(nameof(OnDailyRewardsClosed));

    /// <summary>The index of the level completed last (the progress already points at the next one).</summary>
    public static int lastLevIndex;

    /// <summary>
    /// Looked up afresh on each use; it needs a live SaveLoadManager and throws without one.
    /// </summary>
    private static PlayerData Progress => SaveLoadManager.Instance!.playerData;

    /// <summary>The first tap of a level.</summary>
    public static void InvokeLevelStartedEvent()
    {
        int level = Progress.currentLevel;
        AnalyticsManager.FireLevelStart(level);
        Debug.Log("EVENT CHECK: LEVEL START INVOKED");
        OnLevelStarted.Invoke(level);
        // Reopens the level for one ending; until this runs, after an ended level, both the
        // completed and the failed call return at once.
        levelEnded = false;
    }

    /// <summary>The boss has landed: advance the progress, count the mission, add the score and save.</summary>
    public static void InvokeLevelCompletedEvent()
    {
        if (levelEnded) return;
        // Set before any handler runs, so a handler that ends the level again returns at the guard
        // instead of counting the level twice.
        levelEnded = true;
        var data = Progress;
        // Kept before the progress advances: finishing level 4 leaves 4 here while currentLevel
        // becomes 5. After a VIP level currentLevel does not move, so the two stay equal.
        lastLevIndex = data.currentLevel;
        var extras = new Dictionary<string, object>
        {
            ["IsVIP"] = SaveLoadManager.isVipLevel,
            ["VIPLevelNum"] = data.vipLevelIndex,
            ["LevelsPassedVIP"] = data.levelsPassedFromVip,
        };
        Debug.Log("EVENT CHECK: LEVEL COMPLETED INVOKED");
        AnalyticsManager.FireLevelComplete(lastLevIndex, extras);
        // Handlers still see the old currentLevel and isVipLevel, because both change only below.
        OnLevelCompleted.Invoke(lastLevIndex, 0);
        AdvanceProgress(data);
        // Must follow AdvanceProgress, which reads this flag to choose which index to move.
        SaveLoadManager.isVipLevel = false;
        SaveLoadManager.hasPlayerUpgradedLevel = false;
        // With no player in the scene the score gains 0.
        data.currentScore = PlayerDataRepair.AddCapped(data.currentScore, PlayerController.instance?.knockedEnemiesCounter ?? 0, PlayerDataRepair.maxCount);
        // Comes last so the write includes the new level and score.
        SaveLoadManager.Instance!.SaveGame();
    }

    private static void AdvanceProgress(PlayerData data)
    {
        if (SaveLoadManager.isVipLevel)
        {
            // A VIP level moves only its own index; the normal level, the count of levels since
            // VIP and the missions stay untouched.
            data.vipLevelIndex = PlayerDataRepair.AddCapped(data.vipLevelIndex, 1, PlayerDataRepair.maxLevel);
            return;
        }
        data.currentLevel = PlayerDataRepair.AddCapped(data.currentLevel, 1, PlayerDataRepair.maxLevel);
        data.levelsPassedFromVip = PlayerDataRepair.AddCapped(data.levelsPassedFromVip, 1, PlayerDataRepair.maxLevel);
        int iterator = GameDesign.Instance!.GetBossFightIterator();
        // Every iterator-th level counts as a bonus: with 5, index 4 gives 5 % 5 == 0 and is one,
        // index 3 is not. Zero is tested first because the remainder would throw, and means no
        // bonus levels.
        bool bonus = iterator != 0 && (lastLevIndex + 1) % iterator == 0;
        SaveLoadManager.Instance!.IncreaseMissionCounterByType(bonus ? MissionId.completeBonusLevel : MissionId.completeLevel);
    }

    /// <summary>
    /// Uses the stored index because currentLevel may already be the next level; call it after
    /// completion, or it passes an older index, 0 at program start.
    /// </summary>
    public static void InvokeCanShowLevelCompletedUIEvent() => OnCanShowLevelCompletedUI.Invoke(lastLevIndex);

    public static void InvokeLevelFailedEvent(bool reviveEnabled, bool isBossFight, string mechanicId)
    {
        // A failure arriving after the level was completed, or a second failure, is dropped here.
        // A failure that counts changes no progress and saves nothing, so currentLevel stays put.
        if (levelEnded) return;
        levelEnded = true;
        int level = Progress.currentLevel;
        AnalyticsManager.FireLevelFail(level, mechanicId);
        OnLevelFailed.Invoke(level, mechanicId, reviveEnabled, isBossFight);
    }

    // Program start: no level ended (the hub's handlers are its events' own to clear).
    static GameEvents() => StaticState.Register(() =>
    {
        // False lets a level end even if no start was announced first.
        levelEnded = false;
        lastLevIndex = 0;
    });
}
