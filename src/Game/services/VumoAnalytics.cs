/*
 * Writes game events as named lines through one shared analytics file. Each event method opens a
 * line with file.Begin, adds its fields in a fixed order and lets the using declaration dispose
 * the line when the method returns. Private helpers write the groups of fields that several events
 * share, so a change in one reaches all its callers. The whitelist settings are static state
 * beside the file, cleared by a reset that the static constructor registers.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The local stand-in for the publisher's analytics package: each operation is one line of
/// analytics/analytics.log. Parameters the game leaves without a value are left out.
/// </summary>
public static class VumoAnalytics
{
    public const string fileName = "analytics.log";

    public static readonly AnalyticsFile file = new("publisher", fileName);

    /// <summary>
    /// Null until a level is set, and again after ResetForTests; a later call replaces the earlier
    /// level.
    /// </summary>
    public static PriorityLevel? whitelistPriorityLevel;

    /// <summary>
    /// Accumulates over calls and keeps duplicates: adding "US" twice leaves two entries.
    /// </summary>
    public static readonly List<string> whitelistCountries = new();

    public static void SetWhitelistPriorityLevel(PriorityLevel level) => whitelistPriorityLevel = level;

    public static void AddWhitelistCountries(IEnumerable<string> countries) => whitelistCountries.AddRange(countries);

    public static void GameStart()
    {
        // The event name passed to Begin follows the method name through nameof, so renaming an
        // event method also changes what is logged.
        using var l = file.Begin(nameof(GameStart));
    }

    public static void GameEnded(Dictionary<string, object>? additionalData)
    {
        using var l = file.Begin(nameof(GameEnded));
        AdditionalData(l, additionalData);
    }

    /// <summary>Any thread: the log's errors come from whichever thread wrote them.</summary>
    public static void ErrorEvent(string errorType, string message, Dictionary<string, object>? additionalData)
    {
        // The line is a local variable, so calls running at once on several threads share nothing
        // of this class but file.
        using var l = file.Begin(nameof(ErrorEvent));
        l.Add("errorType", errorType);
        l.Add("message", message);
        AdditionalData(l, additionalData);
    }

    public static void LevelStart(int level, string missionType, string missionName)
    {
        using var l = file.Begin(nameof(LevelStart));
        Mission(l, level, missionType, missionName);
    }

    public static void LevelComplete(int level, int attemptNumber, string missionType, string missionName, Dictionary<string, object>? additionalData)
    {
        using var l = file.Begin(nameof(LevelComplete));
        // The shared mission fields come first, so attemptNumber follows missionName, and the
        // optional object closes the line.
        Mission(l, level, missionType, missionName);
        l.Add("attemptNumber", attemptNumber);
        AdditionalData(l, additionalData);
    }

    public static void LevelFail(int level, string missionType, string missionName, string failReason)
    {
        using var l = file.Begin(nameof(LevelFail));
        Mission(l, level, missionType, missionName);
        // Uses the same object name as the AdditionalData helper, but here the object is written
        // on each call, with FailReason as its one entry.
        l.BeginObject("additionalData");
        l.Add("FailReason", failReason);
        l.EndObject();
    }

    public static void MissionStarted(string missionType, string missionName, string missionId, bool isTutorial)
    {
        using var l = file.Begin(nameof(MissionStarted));
        MissionIds(l, missionType, missionName, missionId, isTutorial);
    }

    public static void MissionStep(string missionType, string missionName, string missionId, int userScore, bool isTutorial)
    {
        using var l = file.Begin(nameof(MissionStep));
        MissionIds(l, missionType, missionName, missionId, isTutorial);
        l.Add("userScore", userScore);
    }

    public static void MissionCompleted(string missionType, string missionName, string missionId, int userScore, bool isTutorial)
    {
        // Carries the same fields as MissionStep, so only the event name tells a step from a
        // completion.
        using var l = file.Begin(nameof(MissionCompleted));
        MissionIds(l, missionType, missionName, missionId, isTutorial);
        l.Add("userScore", userScore);
    }

    /// <summary>A reward named by its source holding one product of one item.</summary>
    public static void ItemCollected(string rewardName, string itemName, int amount)
    {
        using var l = file.Begin(nameof(ItemCollected));
        l.Add("rewardName", rewardName);
        // For example, ("chest", "gem", 5) gives rewardName "chest" and a product object with name
        // "gem" and amount 5.
        Product(l, "product", itemName, amount);
    }

    public static void EconomyEvent(string purchaseName, string spentName, int spentAmount, string receivedName, int receivedAmount, string purchaseLocation, string receiptStatus)
    {
        using var l = file.Begin(nameof(EconomyEvent));
        l.Add("purchaseName", purchaseName);
        // Both sides of the trade use the keys name and amount, so each needs its own object to
        // keep them apart.
        Product(l, "spentProducts", spentName, spentAmount);
        Product(l, "receivedProducts", receivedName, receivedAmount);
        l.Add("purchaseLocation", purchaseLocation);
        l.Add("receiptStatus", receiptStatus);
    }

    public static void UiInteraction(string uiAction, string uiName)
    {
        using var l = file.Begin(nameof(UiInteraction));
        l.Add("uiAction", uiAction);
        l.Add("uiName", uiName);
    }

    public static void ShopEntered(string shopName)
    {
        using var l = file.Begin(nameof(ShopEntered));
        l.Add("shopName", shopName);
    }

    public static void ProductViewed(string viewedProductID, string viewedProductName)
    {
        using var l = file.Begin(nameof(ProductViewed));
        l.Add("viewedProductID", viewedProductID);
        l.Add("viewedProductName", viewedProductName);
    }

    public static void SkillUpgraded(int currentSkillLevel, int newSkillLevel, string skillId, string skillName)
    {
        using var l = file.Begin(nameof(SkillUpgraded));
        l.Add("currentSkillLevel", currentSkillLevel);
        l.Add("newSkillLevel", newSkillLevel);
        l.Add("skillId", skillId);
        l.Add("skillName", skillName);
    }

    public static void PowerUpUsed(string powerUpName)
    {
        using var l = file.Begin(nameof(PowerUpUsed));
        l.Add("powerUpName", powerUpName);
    }

    /// <summary>An ad event: which (interstitial or rewarded) lifecycle step, where and by whom; the reason and error when it failed.</summary>
    public static void AdEvent(string eventName, string? placement, string? network, AdError? error = null)
    {
        // The caller chooses the event name here, so one method covers several ad events and
        // renaming it leaves the log unchanged.
        using var l = file.Begin(eventName);
        if (placement != null) l.Add("placement", placement);
        if (network != null) l.Add("network", network);
        // Returning early still disposes the line, since using runs on every exit; an event
        // without an error simply has no additionalData.
        if (error == null) return;
        l.BeginObject("additionalData");
        l.Add("ErrorCode", error.code);
        l.Add("ErrorMessage", error.message);
        l.EndObject();
    }

    public static void RewardVideoCollect(string placement, string rewardName)
    {
        using var l = file.Begin(nameof(RewardVideoCollect));
        l.Add("placement", placement);
        l.Add("rewardName", rewardName);
    }

    /// <summary>The purchase-validation service: what was bought, as one received item, with the store's ids.</summary>
    public static void ValidatePurchase(string productId, string itemName, int amount, string currency, string transactionId)
    {
        // A literal instead of nameof: the logged name differs from the method's and does not
        // follow a rename.
        using var l = file.Begin("PurchaseValidation");
        l.Add("productID", productId);
        Product(l, "receivedProducts", itemName, amount);
        l.Add("currency", currency);
        l.Add("transactionID", transactionId);
        l.Add("purchaseLocation", "");
    }

    /// <summary>
    /// Adds to the line its caller opened and leaves disposal to that caller.
    /// </summary>
    private static void Mission(AnalyticsLine l, int level, string missionType, string missionName)
    {
        l.Add("level", level);
        l.Add("missionType", missionType);
        l.Add("missionName", missionName);
    }

    private static void MissionIds(AnalyticsLine l, string missionType, string missionName, string missionId, bool isTutorial)
    {
        l.Add("missionType", missionType);
        l.Add("missionName", missionName);
        l.Add("missionID", missionId);
        l.Add("isTutorial", isTutorial);
    }

    private static void Product(AnalyticsLine l, string field, string itemName, int amount)
    {
        l.BeginObject(field);
        l.Add("name", itemName);
        l.Add("amount", amount);
        // Closing the object puts whatever the caller adds next back at the outer level, as
        // EconomyEvent needs for purchaseLocation.
        l.EndObject();
    }

    private static void AdditionalData(AnalyticsLine l, Dictionary<string, object>? data)
    {
        // Null writes no field at all, while an empty dictionary still opens and closes the
        // object.
        if (data == null) return;
        l.BeginObject("additionalData");
        // The values are typed only as object, so they go through AddObject and not the typed Add
        // calls used elsewhere.
        foreach (var (k, v) in data) l.AddObject(k, v);
        l.EndObject();
    }

    /// <summary>
    /// Runs once, after the field initialisers and before the first method call, so the reset is
    /// registered before a whitelist can be set through this class.
    /// </summary>
    static VumoAnalytics() => StaticState.Register(ResetForTests);

    private static void ResetForTests()
    {
        whitelistPriorityLevel = null;
        // The list is readonly, so it is emptied in place and references to it stay valid.
        whitelistCountries.Clear();
    }
}
