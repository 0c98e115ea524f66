/*
 * Loads the game's design files into one object. Load reads them one after another through Read,
 * which finds the file, has DesignJson parse it and runs the record's own Check. A comparison
 * between two records follows once all are in memory.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The design records, one file each under content/design/. Every file is checked as it is
/// read; the first problem stops the load with a <see cref="ContentException"/>.
/// </summary>
public sealed class DesignRecords
{
    public const string folder = "design";

    /// <summary>
    /// The null! defaults are only filled by Load; an instance made with new alone holds nulls.
    /// </summary>
    public GameDesignScriptableObject gameDesignScriptableObject = null!;
    public ShopScriptableObject shopScriptableObject = null!;
    public MissionsScriptableObject missionsScriptableObject = null!;
    public LeaderboardScriptableObject leaderboardScriptableObject = null!;
    public ShopBundlesScriptableObject shopBundlesScriptableObject = null!;
    public PowerupsScriptableObject powerupsScriptableObject = null!;
    public DailyRewardsScriptableObject dailyRewardsScriptableObject = null!;

    public static DesignRecords Load()
    {
        var records = new DesignRecords
        {
            gameDesignScriptableObject = Read<GameDesignScriptableObject>("gameDesign"),
            shopScriptableObject = Read<ShopScriptableObject>("shop"),
            missionsScriptableObject = Read<MissionsScriptableObject>("missions"),
            leaderboardScriptableObject = Read<LeaderboardScriptableObject>("leaderboard"),
            shopBundlesScriptableObject = Read<ShopBundlesScriptableObject>("shopBundles"),
            powerupsScriptableObject = Read<PowerupsScriptableObject>("powerups"),
            dailyRewardsScriptableObject = Read<DailyRewardsScriptableObject>("dailyRewards"),
        };
        // Bundles are checked against the shop, so this has to wait until both records are read.
        // Errors carry the bundles file's name.
        records.shopBundlesScriptableObject.CheckAgainst(FileName("shopBundles"), records.shopScriptableObject);
        return records;
    }

    /// <summary>The name a message shows for a record file.</summary>
    public static string FileName(string name) => $"content/{folder}/{name}.json";

    private static T Read<T>(string name) where T : class, IDesignRecord
    {
        var file = FileName(name);
        // Tested first so that a missing file is reported in the same one-line form as bad
        // content.
        if (!Resources.Exists(folder, name, ".json")) throw new ContentException(file, "", "file not found");
        var record = DesignJson.Read<T>(Resources.ReadText(folder, name, ".json"), file);
        // Check may rely on lists and their entries not being null, because DesignJson.Read has
        // already refused those.
        record.Check(file);
        return record;
    }
}
