namespace BrawlerRun.Game;

public sealed partial class DailyRewardsScriptableObject
{
    /// <summary>One day of the calendar: gems, or a random item of a rarity.</summary>
    public sealed class DailyReward
    {
        public DailyRewardType rewardType;
        public ShopPanelController.PanelType apparelRarity;
        public int gems;

        public bool IsApparel() => rewardType == DailyRewardType.apparel;
    }
}
