/*
 * Turns game events into calls on ProgressSdk, which writes each as a line of its log. Awake
 * subscribes the handlers and Start then initializes the service. Level handlers build their id
 * through LevelId, rewarded-video handlers share AdEvent, and shop handlers send the saved current
 * level as the event's value. The only state kept here is a preference key marking that the custom
 * dimension was sent.
 */
using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Progression, design and ad events for the second analytics service, from the hub. Levels
/// are named by their number from 1 in at least three digits ("001"), VIP levels "VIP_001".
/// </summary>
public sealed class ProgressAnalyticsManager : Behaviour
{
    public const string customDimensionKey = "CustomDimension";
    public const string customDimension = "Levels_ProgressionMonkey_Bar";

    protected override void Awake()
    {
        GameEvents.OnLevelStarted.Add(this, HandleLevelStarted);
        GameEvents.OnLevelFailed.Add(this, HandleLevelFailed);
        GameEvents.OnLevelCompleted.Add(this, HandleLevelCompleted);
        GameEvents.OnRewardedVideoShown.Add(this, HandleRewardedVideoShown);
        // Completion comes from RV_Manager's own static event, which placements also listen to;
        // the "shown" event above comes from GameEvents.
        RV_Manager.OnRewardedVideoCompleted.Add(this, HandleRewardedVideoCompleted);
        GameEvents.OnShopEnter.Add(this, HandleShopEnter);
        GameEvents.OnItemBought.Add(this, HandleItemBought);
        GameEvents.OnAllRemoteParametersFetched.Add(this, HandleAllRemoteParametersFetched);
    }

    /// <summary>
    /// Repeated calls are harmless, because ProgressSdk returns early once initialized. The first
    /// call also hooks up impression tracking if the identifiers ask for it.
    /// </summary>
    protected override void Start() => ProgressSdk.Initialize(AnalyticsIdentifiers.Instance);

    /// <summary>The level's name for the service: on a VIP level its VIP number, otherwise its own.</summary>
    public static string LevelId(int level)
    {
        // The level argument is ignored on a VIP level. With vipLevelIndex 4 the result is
        // "VIP_005"; on a normal level, argument 0 gives "001". The VIP flag is static but the
        // index needs a live SaveLoadManager, so a null Instance throws here.
        if (SaveLoadManager.isVipLevel) return "VIP_" + Padded(SaveLoadManager.Instance!.playerData.vipLevelIndex + 1);
        return Padded(level + 1);
    }

    /// <summary>
    /// Three digits is a minimum, not a limit: 7 becomes "007" and 1234 stays "1234". The invariant
    /// culture keeps ids identical on every device.
    /// </summary>
    public static string Padded(int number) => number.ToString("000", CultureInfo.InvariantCulture);

    public void HandleLevelStarted(int level)
    {
        var id = LevelId(level);
        ProgressSdk.NewProgressionEvent(ProgressionStatus.Start, id);
        Debug.Log($"progress analytics: level {id} started");
    }

    public void HandleLevelCompleted(int level, int score)
    {
        var id = LevelId(level);
        ProgressSdk.NewProgressionEvent(ProgressionStatus.Complete, id);
        Debug.Log($"progress analytics: level {id} completed");
    }

    /// <summary>
    /// One failure produces two events: a progression event with the mechanic as its second part,
    /// and a design event with the level id in its name and the mechanic in a custom field. The
    /// revive and boss flags are not sent.
    /// </summary>
    public void HandleLevelFailed(int level, string mechanicId, bool reviveEnabled, bool isBossFight)
    {
        var id = LevelId(level);
        ProgressSdk.NewProgressionEvent(ProgressionStatus.Fail, id, mechanicId);
        ProgressSdk.NewDesignEvent("Level_Fail_" + id, null, new Dictionary<string, object> { ["Fail_Reason"] = mechanicId });
        Debug.Log($"progress analytics: level {id} failed on {mechanicId}");
    }

    /// <summary>
    /// Clicked is sent when RV_Manager has asked for the video to be shown, so a video closed
    /// without a reward leaves a Clicked with no RewardReceived.
    /// </summary>
    public void HandleRewardedVideoShown(RewardType rewardType) => AdEvent(ProgressAdAction.Clicked, rewardType);

    public void HandleRewardedVideoCompleted(RewardType rewardType) => AdEvent(ProgressAdAction.RewardReceived, rewardType);

    private static void AdEvent(ProgressAdAction action, RewardType rewardType) =>
        ProgressSdk.NewAdEvent(action, ProgressAdType.RewardedVideo, AnalyticsIdentifiers.Instance.adSdkShortName, PlacementName(rewardType));

    /// <summary>
    /// The value is currentLevel as saved, without the 1 that LevelId adds.
    /// </summary>
    public void HandleShopEnter() => ProgressSdk.NewDesignEvent("shop", CurrentLevel());

    /// <summary>
    /// The item becomes part of the event name, and the price is not sent.
    /// </summary>
    public void HandleItemBought(Apparel item, int price) => ProgressSdk.NewDesignEvent("shop:" + item, CurrentLevel());

    /// <summary>Once ever: the dimension is remembered in the preferences.</summary>
    public void HandleAllRemoteParametersFetched()
    {
        // Only the key's presence matters; its stored value is not compared, so changing
        // customDimension does not resend it to players who already have the key.
        if (PlayerPrefs.HasKey(customDimensionKey)) return;
        ProgressSdk.SetCustomDimension01(customDimension);
        PlayerPrefs.SetString(customDimensionKey, customDimension);
    }

    /// <summary>
    /// Falls back to 0 when there is no SaveLoadManager, so shop events still go out.
    /// </summary>
    private static int CurrentLevel() => SaveLoadManager.Instance?.playerData.currentLevel ?? 0;

    /// <summary>The service's name of each rewarded placement; the daily-reward claim and later placements have none.</summary>
    public static string PlacementName(RewardType rewardType) => rewardType switch
    {
        RewardType.shop => "shop",
        RewardType.upgradeFinalBoss => "upgrade_walls",
        RewardType.gemsMultiplierMiniGame => "reward_multiplier",
        RewardType.revive => "revive",
        RewardType.upgradePlayerLevel => "upgrade_player_level",
        RewardType.feverModeButton => "fever_mode_button",
        RewardType.addGiftPercentage => "add_Gift_Percentage",
        RewardType.claimGiftInGame => "claim_Gift_InGame",
        RewardType.claimGiftInShop => "claim_Gift_InShop",
        RewardType.reviveBossFight => "revive_Boss_Fight",
        RewardType.addKeys => "add_Keys",
        RewardType.multiplyGemsChestRoom => "multiply_Gems_ChestRoom",
        RewardType.vipLevel => "vip_Level",
        RewardType.pitStop_RV => "pitStop",
        RewardType.environmentUnlock => "environment_Unlock",
        _ => "",
    };
}
