/*
 * Sells the starting tier through UpgradeButton's purchase flow, with RaiseTier and RaiseEvent
 * handed to RunUpgrade; the first purchase also leaves the earlier tier in SaveLoadManager's
 * static fields.
 */
namespace BrawlerRun.Game;

/// <summary>Raises the starting level tier: every level starts that many design steps higher.</summary>
public sealed class UpgradePlayerLevelButton : UpgradeButton
{
    protected override RewardType placement => RewardType.upgradePlayerLevel;

    /// <summary>
    /// Kept apart from the boss-fight button's time, so a video offer on one does not restart the
    /// other's wait.
    /// </summary>
    protected override float rvSeenTime
    {
        get => GameDesign.Instance!.upgradePlayerUpgradeRvSeenTime;
        set => GameDesign.Instance!.upgradePlayerUpgradeRvSeenTime = value;
    }

    protected override int SavedLevel(PlayerData data) => data.playerStartLevelTier;

    protected override string skillName => "PlayerStartLevel";

    /// <summary>
    /// Tiers are saved from 0 but shown from 1: tier 4 reads "Lv.5".
    /// </summary>
    protected override string LevelLabel(int k) => "Lv." + (k + 1);

    protected override int? NextCost(bool forceNoRewardedVideoUpgrade) =>
        GameDesign.Instance!.GetNextPlayerLevelUpgradeCost(forceNoRewardedVideoUpgrade);

    protected override void Upgrade(int cost) => IncreasePlayerStartLevel(cost);

    public void IncreasePlayerStartLevel(int cost) => RunUpgrade(cost, RaiseTier, RaiseEvent);

    /// <summary>The level already built keeps scaling by the tier it was built with.</summary>
    private static void RaiseTier()
    {
        var data = SaveLoadManager.Instance!.playerData;
        // Only the first purchase while the flag is down records the tier: two purchases from tier
        // 3 leave 3 recorded and 5 saved.
        if (!SaveLoadManager.hasPlayerUpgradedLevel)
        {
            SaveLoadManager.hasPlayerUpgradedLevel = true;
            // Has to be copied before the increase below, which overwrites it.
            SaveLoadManager.lastPlayerStartLevelTier = data.playerStartLevelTier;
        }
        data.playerStartLevelTier = PlayerDataRepair.AddCapped(data.playerStartLevelTier, 1, PlayerDataRepair.maxTier);
    }

    private static void RaiseEvent() => GameEvents.OnPlayerLevelUpgrade.Invoke("");
}
