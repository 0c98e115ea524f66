/*
 * Lets placements sharing RV_Manager's static callbacks recognise their own results.
 */
namespace BrawlerRun.Game;

/// <summary>The rewarded-video placements, passed to ShowRV and echoed in every callback.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The design names the pit stop's placement pitStop_RV.")]
public enum RewardType
{
    shop = 0, upgradeFinalBoss = 1, gemsMultiplierMiniGame = 2, revive = 3, upgradePlayerLevel = 4, feverModeButton = 5,
    addGiftPercentage = 6, claimGiftInGame = 7, claimGiftInShop = 8, claimDailyReward = 9, reviveBossFight = 10,
    /// <summary>
    /// PlacementName gives claimDailyReward and dailyRewards an empty name, as it will a new member
    /// until a case is added there.
    /// </summary>
    addKeys = 11, multiplyGemsChestRoom = 12, vipLevel = 13, pitStop_RV = 14, environmentUnlock = 15, dailyRewards = 16,
}
