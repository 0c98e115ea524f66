using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>One day of the double-row layout: its normal reward (free) beside its special one (by video), on a line of days.</summary>
public sealed class UIDoubleRowReward : CachedReferences
{
    public UIRewardVertical normalReward = null!;
    public UIRewardVertical specialReward = null!;
    public Text lblDays = null!;
    public Color claimedColor, unclaimedColor, normalColor;
    public Image imgSeparatorUp = null!;
    public Image imgSeparatorDown = null!;
    public Image imgDay = null!;
    public GameObject imgToday = null!;
    public UIRewardVertical? currentClaimedReward;
    private string eventName = "";

    public event Action<int, string, int>? OnClaim;
    public event Action<int, string, int>? OnWatchAD;

    protected override void Awake()
    {
        normalReward.OnClaim += (day, type, quantity) => Claimed(normalReward, 0, day, type, quantity, false);
        normalReward.OnWatchAD += (day, type, quantity) => Claimed(normalReward, 0, day, type, quantity, true);
        specialReward.OnClaim += (day, type, quantity) => Claimed(specialReward, 1, day, type, quantity, false);
        specialReward.OnWatchAD += (day, type, quantity) => Claimed(specialReward, 1, day, type, quantity, true);
    }

    /// <param name="reached">Today is this day or later: the line above it is lit.</param>
    /// <param name="passed">Today is after this day: the line below it is lit too.</param>
    public void Init(int day, string eventName, RewardData normal, RewardData special, bool reached, bool passed)
    {
        this.eventName = eventName;
        imgSeparatorUp.color = reached ? claimedColor : unclaimedColor;
        imgSeparatorDown.color = passed ? claimedColor : unclaimedColor;
        normalReward.Init(day, normal, RewardEventKeys.IsSet(RewardEventKeys.PairCompleted(eventName, day, 0)));
        specialReward.Init(day, special, RewardEventKeys.IsSet(RewardEventKeys.PairCompleted(eventName, day, 1)));
        lblDays.text = string.Format(CultureInfo.InvariantCulture, "Day {0}", day);
        gameObject.SetActive(true);
        imgDay.color = normalColor;
        imgToday.SetActive(false);
        currentClaimedReward = null;
    }

    /// <summary>The normal reward free (a leftover's by video), the special one by video.</summary>
    public void SetAsCurrentDayReward(bool isLeftover)
    {
        normalReward.SetAsCurrentDayReward(isLeftover);
        specialReward.SetAsCurrentDayReward(true);
        imgDay.color = claimedColor;
        imgToday.SetActive(!isLeftover);
    }

    /// <summary>
    /// A free claim records its pair's key at once; a video claim when the video pays, so a video
    /// that fails leaves the reward open, and the close that follows every paid video cannot take it back.
    /// </summary>
    private void Claimed(UIRewardVertical cell, int pair, int day, string type, int quantity, bool byVideo)
    {
        if (!byVideo) RewardEventKeys.Set(RewardEventKeys.PairCompleted(eventName, day + 1, pair));
        currentClaimedReward = cell;
        (byVideo ? OnWatchAD : OnClaim)?.Invoke(day, type, quantity);
    }

    /// <summary>A video claim has paid: its pair's key.</summary>
    public void RecordVideoClaim()
    {
        if (currentClaimedReward == null) return;
        int pair = currentClaimedReward == specialReward ? 1 : 0;
        RewardEventKeys.Set(RewardEventKeys.PairCompleted(eventName, currentClaimedReward.EventDay, pair));
    }
}
