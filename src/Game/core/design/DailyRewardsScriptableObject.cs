/*
 * Holds the reward calendar; DesignRecords calls Check straight after reading it.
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
        // The exact length keeps each day index from 0 to 6 valid.
        if (dailyRewards.Length != days)
            throw new ContentException(file, nameof(dailyRewards), $"has {dailyRewards.Length} entries, needs exactly {days}");
    }
}
