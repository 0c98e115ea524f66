/*
 * Lists the reward kinds, which design files give by exact name.
 */
namespace BrawlerRun.Game;

public sealed partial class DailyRewardsScriptableObject
{
    public enum DailyRewardType { gems = 0, apparel = 1 }
}
