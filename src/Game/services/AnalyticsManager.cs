using System.Text.Json;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The facade every system reports analytics through. Until the analytics service is
/// connected, each report is one JSON line in analytics.log of the data folder.
/// </summary>
public static class AnalyticsManager
{
    public const string fileName = "analytics.log";

    /// <summary>Reports written since start: tests read them.</summary>
    public static readonly List<string> recent = new();

    private static bool writeFailing;

    static AnalyticsManager() => StaticState.Register(() =>
    {
        recent.Clear();
        writeFailing = false;
    });

    public static void FireLevelStart(int level) => Write("level_start", new() { ["level"] = level });

    public static void FireLevelComplete(int level, Dictionary<string, object> extras)
    {
        var fields = new Dictionary<string, object> { ["level"] = level };
        foreach (var (k, v) in extras) fields[k] = v;
        Write("level_complete", fields);
    }

    public static void FireLevelFail(int level, string mechanicId) =>
        Write("level_fail", new() { ["level"] = level, ["mechanicId"] = mechanicId });

    public static void FireMissionStart(string type, string name, string id) =>
        Write("mission_start", new() { ["type"] = type, ["name"] = name, ["id"] = id });

    public static void FireMissionStep(string type, string name, string id, int score) =>
        Write("mission_step", new() { ["type"] = type, ["name"] = name, ["id"] = id, ["score"] = score });

    /// <summary>A reward named by its source holding one item: its type (an item's name, or "Gems") and amount.</summary>
    public static void FireItemCollected(string rewardSource, string rewardType, int amount) =>
        Write("item_collected", new() { ["source"] = rewardSource, ["item"] = rewardType, ["amount"] = amount });

    public static void FireShopOpenEvent(string shopName) => Write("shop_entered", new() { ["shop"] = shopName });

    public static void FireShopProductSelectedEvent(string productId, string productName) =>
        Write("product_viewed", new() { ["productId"] = productId, ["productName"] = productName });

    /// <summary>Something bought with an in-game currency: what was spent, how much, and what came of it.</summary>
    public static void FireEconomyEvent(string purchaseName, string itemSpentName, int itemSpentAmount, string itemReceivedName, int itemReceivedAmount) =>
        Write("economy", new()
        {
            ["purchase"] = purchaseName,
            ["spent"] = itemSpentName,
            ["spentAmount"] = itemSpentAmount,
            ["received"] = itemReceivedName,
            ["receivedAmount"] = itemReceivedAmount,
            ["location"] = "General",
        });

    /// <summary>A rewarded video paid: the ad's placement and the reward label.</summary>
    public static void FireRewardVideoCollect(AdInfo adInfo, string rewardLabel) =>
        Write("reward_video_collect", new() { ["placement"] = adInfo.placement, ["reward"] = rewardLabel });

    /// <summary>One ad impression's revenue, its parameters in the order the revenue report expects.</summary>
    public static void FireAdImpression(string adPlatform, AdInfo adInfo) =>
        Write("ad_impression", new()
        {
            ["ad_platform"] = adPlatform,
            ["ad_source"] = adInfo.networkName,
            ["ad_unit_name"] = adInfo.adUnitIdentifier,
            ["ad_format"] = adInfo.adFormat,
            ["value"] = adInfo.revenue,
            ["currency"] = "USD",
        });

    /// <summary>A tap on a control that matters to the funnel, such as a buy button.</summary>
    public static void FireUiInteractionEvent(string action, string control) =>
        Write("ui_interaction", new() { ["action"] = action, ["control"] = control });

    /// <summary>A completed purchase for the publisher's validation: the item bought and the whole part of its price.</summary>
    public static void FirePurchaseValidation(string productId, string title, int price, string currency, string transactionId) =>
        Write("iap_validation", new() { ["product"] = productId, ["item"] = title, ["price"] = price, ["currency"] = currency, ["transaction"] = transactionId });

    private static void Write(string name, Dictionary<string, object> fields)
    {
        fields["event"] = name;
        var line = JsonSerializer.Serialize(fields);
        if (recent.Count >= 256) recent.RemoveAt(0);
        recent.Add(line);
        try { File.AppendAllText(Path.Combine(Application.persistentDataPath, fileName), line + "\n"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk would fail every event: tell the first of a run of failures only.
            if (!writeFailing) Debug.LogWarning($"Analytics lines are not written ({e.Message}); they are dropped until the file can be written again");
            writeFailing = true;
            return;
        }
        writeFailing = false;
    }
}
