namespace BrawlerRun.Game;

/// <summary>Gems for a completed mission: basicReward + boss-fight tier × extaReward.</summary>
public sealed class MissionReward
{
    public int basicReward;
    public int extaReward;
}
