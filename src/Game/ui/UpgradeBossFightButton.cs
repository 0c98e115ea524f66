/*
 * Fills in what UpgradeButton leaves open for the boss-fight upgrade; a purchase arrives at
 * Upgrade, and RunUpgrade calls RaisePower before the gems are taken and RaiseEvent after.
 */
using System.Globalization;

namespace BrawlerRun.Game;

/// <summary>Raises the boss-fight power: the boss flies farther and more final walls break.</summary>
public sealed class UpgradeBossFightButton : UpgradeButton
{
    protected override RewardType placement => RewardType.upgradeFinalBoss;

    /// <summary>
    /// The base class reads this in Awake, so GameDesign.Instance must be set by then.
    /// </summary>
    protected override float rvSeenTime
    {
        get => GameDesign.Instance!.upgradeBossFightUpgradeRvSeenTime;
        set => GameDesign.Instance!.upgradeBossFightUpgradeRvSeenTime = value;
    }

    protected override int SavedLevel(PlayerData data) => data.playerBossFightLevel;

    protected override string skillName => "BossFightLevel";

    /// <summary>The multiplier the boss reaches at this power.</summary>
    protected override string LevelLabel(int k)
    {
        var design = GameDesign.Instance!;
        // With a step of 0.2 and a minimum of 5, level 0 gives 0.2 * 5 + 1, shown as "x2.0", and
        // level 1 "x2.2".
        float multiplier = design.GetWallsMultiplierStepValue() * (k + design.GetMinMultiplierToReach()) + 1f;
        return "x" + multiplier.ToString("0.0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null means the step is offered for a video instead of gems.
    /// </summary>
    protected override int? NextCost(bool forceNoRewardedVideoUpgrade) =>
        GameDesign.Instance!.GetNextBossFightUpgradeCost(forceNoRewardedVideoUpgrade);

    protected override void Upgrade(int cost) => IncreasePlayerBossFightLevel(cost);

    public void IncreasePlayerBossFightLevel(int cost) => RunUpgrade(cost, RaisePower, RaiseEvent);

    private static void RaisePower()
    {
        var data = SaveLoadManager.Instance!.playerData;
        // RunUpgrade reads the level back and reports k - 1 to k, so this must move one step.
        data.playerBossFightLevel = PlayerDataRepair.AddCapped(data.playerBossFightLevel, 1, PlayerDataRepair.maxTier);
    }

    private static void RaiseEvent() => GameEvents.OnPlayerUpgradeFinalFight.Invoke();
}
