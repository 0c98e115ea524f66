/*
 * Holds the reward calendar as authored data, and Check vets its length, start level and gem
 * amounts in that order.
 */
namespace BrawlerRun.Game;

/// <summary>The seven-day reward calendar.</summary>
public sealed partial class DailyRewardsScriptableObject : IDesignRecord
{
    public const int days = 7;

    public int dailyRewardsStartLevel;

    /// <summary>Index = day index 0 to 6.</summary>
    public DailyReward[] dailyRewards = [];

    public void Check(string file)
    {
        // Six entries would leave day index 6 without a reward.
        if (dailyRewards.Length != days)
            throw new ContentException(file, nameof(dailyRewards), $"has {dailyRewards.Length} entries, needs exactly {days}");
        RecordChecks.Between(file, nameof(dailyRewardsStartLevel), dailyRewardsStartLevel, 0, RecordChecks.maxLevel);
        // The reward type is not consulted, so an apparel day's gems must pass too.
        for (int i = 0; i < dailyRewards.Length; i++)
            RecordChecks.Gems(file, $"{nameof(dailyRewards)}[{i}].{nameof(DailyReward.gems)}", dailyRewards[i].gems);
    }
}
