using System.Text.Json.Serialization;

namespace BrawlerRun.Game;

/// <summary>One day's reward of an event.</summary>
public sealed class RewardData
{
    public ResourceType type;
    public UnlockType unlockType;
    public int rewardQuantity;

    /// <summary>Filled from the event's resources by <see cref="DailyRewardData.LoadResources"/>.</summary>
    [JsonIgnore]
    public ResourceData resourceData = new();
}
