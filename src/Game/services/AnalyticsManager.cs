using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The facade every system reports analytics through, forwarding to the publisher's service,
/// and the one surviving object that also reports the ads' lifecycle and the log's errors.
/// The services keep their lines in memory; they go to the disk at each scene load, a pause
/// and the exit.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    public static AnalyticsManager? Instance;

    public const string levelMission = "Level";
    public const string generalLocation = "General";
    public const string noValidation = "NoValidation";
    public const string errorType = "Error";
    public const string unknownNetwork = "unknown";
    public const string noPlacement = "no_placement";

    private Debug.LogCallback? onLog;
    private Action<int>? onSceneLoaded;
    private bool waitingForCore;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this)) return;
        DontDestroyOnLoad(gameObject);
        onLog = FireErrorEvent;
        Debug.logMessageReceived += onLog;
        onSceneLoaded = _ => AnalyticsFile.FlushAll();
        SceneManager.sceneLoaded += onSceneLoaded;
        SubscribeAdCallbacks();
    }

    protected override void Start()
    {
        if (Instance != this) return;
        if (PublisherCore.startup.isInitialized) { FireGameStart(); return; }
        waitingForCore = true;
        PublisherCore.startup.initialized += OnCoreInitialized;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        FireGameEnded();
        AnalyticsFile.FlushAll();
    }

    protected override void OnDestroy()
    {
        if (onLog != null) Debug.logMessageReceived -= onLog;
        if (onSceneLoaded != null) SceneManager.sceneLoaded -= onSceneLoaded;
        if (waitingForCore) PublisherCore.startup.initialized -= OnCoreInitialized;
        Singleton.Release(ref Instance, this);
    }

    private void OnCoreInitialized()
    {
        waitingForCore = false;
        PublisherCore.startup.initialized -= OnCoreInitialized;
        FireGameStart();
    }

    // The facade -----------------------------------------------------------------------------

    public static void FireGameStart() => VumoAnalytics.GameStart();

    public static void FireGameEnded() => VumoAnalytics.GameEnded(null);

    public static void FireLevelStart(int levelNum) => VumoAnalytics.LevelStart(levelNum, levelMission, levelMission);

    public static void FireLevelComplete(int levelNum, Dictionary<string, object> additionalData) =>
        VumoAnalytics.LevelComplete(levelNum, 1, levelMission, levelMission, additionalData);

    public static void FireLevelFail(int levelNum, string reason) => VumoAnalytics.LevelFail(levelNum, levelMission, levelMission, reason);

    public static void FireMissionStartedEvent(string missionType, string missionName, string missionId) =>
        VumoAnalytics.MissionStarted(missionType, missionName, missionId, isTutorial: false);

    public static void FireMissionStepEvent(string missionType, string missionName, string missionId, int userScore) =>
        VumoAnalytics.MissionStep(missionType, missionName, missionId, userScore, isTutorial: false);

    public static void FireMissionCompleted(string missionType, string missionName, string missionId) =>
        VumoAnalytics.MissionCompleted(missionType, missionName, missionId, 0, isTutorial: false);

    /// <summary>A reward named by its source holding one item: its type (an item's name, or "Gems") and amount.</summary>
    public static void FireItemCollected(string rewardSource, string rewardType, int amount) =>
        VumoAnalytics.ItemCollected(rewardSource, rewardType, amount);

    /// <summary>Something bought with an in-game currency: what was spent, how much, and what came of it.</summary>
    public static void FireEconomyEvent(string purchaseName, string itemSpentName, int itemSpentAmount, string itemReceivedName, int itemReceivedAmount) =>
        VumoAnalytics.EconomyEvent(purchaseName, itemSpentName, itemSpentAmount, itemReceivedName, itemReceivedAmount, generalLocation, noValidation);

    /// <summary>A tap on a control that matters to the funnel, such as a buy button.</summary>
    public static void FireUiInteractionEvent(string uiAction, string uiName) => VumoAnalytics.UiInteraction(uiAction, uiName);

    public static void FireShopOpenEvent(string shopName) => VumoAnalytics.ShopEntered(shopName);

    public static void FireShopProductSelectedEvent(string productId, string productName) => VumoAnalytics.ProductViewed(productId, productName);

    public static void FireSkillUpgradedEvent(int currentSkillLevel, int newSkillLevel, string skillId, string skillName) =>
        VumoAnalytics.SkillUpgraded(currentSkillLevel, newSkillLevel, skillId, skillName);

    public static void FirePowerupUsedEvent(string name) => VumoAnalytics.PowerUpUsed(name);

    /// <summary>A rewarded video paid: the ad's placement and the reward label.</summary>
    public static void FireRewardVideoCollect(AdInfo adInfo, string rewardType) => VumoAnalytics.RewardVideoCollect(adInfo.placement, rewardType);

    /// <summary>A completed purchase for the publisher's validation: the item bought and the whole part of its price.</summary>
    public static void FirePurchaseValidation(string productId, string title, int price, string currency, string transactionId) =>
        VumoAnalytics.ValidatePurchase(productId, title, price, currency, transactionId);

    /// <summary>
    /// Every log line, from any thread: errors and exceptions become error events, warnings and
    /// plain lines nothing. It touches no game state, only the publisher's (locked) file.
    /// </summary>
    public void FireErrorEvent(string condition, string stackTrace, LogType logType)
    {
        if (logType is not (LogType.Error or LogType.Exception)) return;
        var data = stackTrace.Length == 0 ? null : new Dictionary<string, object> { ["StackTrace"] = stackTrace };
        VumoAnalytics.ErrorEvent(errorType, condition, data);
    }

    // The ads' lifecycle ----------------------------------------------------------------------

    private void SubscribeAdCallbacks()
    {
        AdsSdk.OnInterstitialDisplayed.Add(this, OnInterstitialDisplayed);
        AdsSdk.OnInterstitialClicked.Add(this, i => VumoAnalytics.AdEvent("InterstitialClick", i.placement, i.networkName));
        AdsSdk.OnInterstitialHidden.Add(this, i => VumoAnalytics.AdEvent("InterstitialEnd", i.placement, i.networkName));
        AdsSdk.OnInterstitialLoaded.Add(this, i => VumoAnalytics.AdEvent("InterstitialLoad", i.placement, i.networkName));
        AdsSdk.OnInterstitialLoadFailed.Add(this, (unit, error) => VumoAnalytics.AdEvent("InterstitialLoadFail", null, unknownNetwork, error));
        AdsSdk.OnInterstitialDisplayFailed.Add(this, i => VumoAnalytics.AdEvent("InterstitialShowFail", i.placement, i.networkName, DisplayError()));
        AdsSdk.OnRewardedDisplayed.Add(this, i => VumoAnalytics.AdEvent("RewardVideoShow", i.placement, i.networkName));
        AdsSdk.OnRewardedClicked.Add(this, i => VumoAnalytics.AdEvent("RewardVideoClick", i.placement, i.networkName));
        AdsSdk.OnRewardedLoaded.Add(this, i => VumoAnalytics.AdEvent("RewardVideoLoad", i.placement, i.networkName));
        AdsSdk.OnRewardedHidden.Add(this, i => VumoAnalytics.AdEvent("RewardVideoEnd", i.placement, i.networkName));
        AdsSdk.OnRewardedLoadFailed.Add(this, (unit, error) => VumoAnalytics.AdEvent("RewardVideoLoadFail", noPlacement, unknownNetwork, error));
        AdsSdk.OnRewardedDisplayFailed.Add(this, i => VumoAnalytics.AdEvent("RewardVideoShowFail", i.placement, i.networkName, DisplayError()));
        AdsSdk.OnCrossPromoClicked.Add(this, i => VumoAnalytics.AdEvent("CrossPromoClick", i.placement, i.networkName));
    }

    /// <summary>An app-open interstitial on screen is not reported.</summary>
    private void OnInterstitialDisplayed(AdInfo adInfo)
    {
        if (adInfo.adUnitIdentifier == AdsSdk.identifiers.appOpenAdUnitId) return;
        VumoAnalytics.AdEvent("InterstitialShow", adInfo.placement, adInfo.networkName);
    }

    private static AdError DisplayError() => AdsSdk.lastDisplayError ?? new AdError(0, "");
}
