using System.Text.Json.Serialization;

namespace BrawlerRun.Game;

/// <summary>One dated reward event: its name (the prefix of its saved keys), its start and a reward per day.</summary>
public sealed class DailyRewardData
{
    public string eventName = "";
    /// <summary>The headline its panel shows.</summary>
    public string title = "";
    public EventLayout layout;
    /// <summary>One tile per day of the current month rather than one per reward.</summary>
    public bool useMonthLength;
    [JsonConverter(typeof(DateTimeWrapperJsonConverter))]
    public DateTimeWrapper eventDateStart = new(0, 0, 0);
    public string panelButtonSprite = "";
    public RewardData[] rewardsData = [];
    /// <summary>The special reward of each day in the double-row layout (by video); empty elsewhere.</summary>
    public RewardData[] doubleRewardsData = [];
    public ResourceData[] resourcesData = [];

    public int EventDaysDuration => rewardsData.Length;

    public void LoadResources()
    {
        foreach (var entry in rewardsData) entry.resourceData = resourcesData[(int)entry.type];
        foreach (var entry in doubleRewardsData) entry.resourceData = resourcesData[(int)entry.type];
    }
}
