using System.Collections;
using System.Globalization;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A reward event's panel, the list layout: one tile per day in a scrolling list. Today's tile
/// is free, earlier unclaimed ones (leftovers) take a video. Dates are local, from the calendar
/// clock, and counted in day numbers so no event near the calendar's ends can overflow.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The design names these fields so.")]
public class UIDailyPanel : CachedReferences
{
    public static UIDailyPanel? INS;

    public DailyRewardData[] eventData = [];
    public List<UIReward> rewardsPool = new();
    public Prefab rewardPrefab = null!;
    public RectTransform mainPanel = null!;
    public RectTransform uiBlock = null!;
    /// <summary>One opener per event, shown while the event runs.</summary>
    public GameObject?[] eventButton = [];
    public ScrollRect scrollRect = null!;
    public UIUnlockNotification notificationPanel = null!;
    public Text? lblTime;
    /// <summary>The panel's headline: the event's title.</summary>
    public Text? lblTitle;
    public bool useMonthLength;
    public bool isEventLoaded, watchingReward;
    public int currentEventIndex = -1;
    public int watchedADDay;
    public bool IsActive;
    public CanvasGroup MainCanvasGroup = null!;
    /// <summary>Height of one row of the list with its gap, canvas units.</summary>
    public float rowPitch = 120f;

    public event Action<string, int>? OnRewardClaimed;
    public event Action<int, string, int>? OnRewardWatchAD;

    private long loadedDay = long.MinValue;
    private readonly TimerText timer = new();

    public DailyRewardData? CurrentEventData => currentEventIndex >= 0 && currentEventIndex < eventData.Length ? eventData[currentEventIndex] : null;

    protected override void Awake()
    {
        INS = this;
        TogglePanel(false, announce: false);
    }

    protected override void Start() => SearchNewEvent();

    protected override void OnEnable()
    {
        RV_Manager.OnRewardedVideoCompleted.AddWhileEnabled(this, OnRewardCompleted);
        RV_Manager.OnRewardedVideoFailed.AddWhileEnabled(this, OnRewardFailed);
    }

    protected override void OnDestroy()
    {
        if (INS == this) INS = null;
    }

    protected override void Update()
    {
        if (!IsActive || lblTime == null || currentEventIndex < 0) return;
        var left = GetTimeLeftFromEvent(currentEventIndex, out bool isLastDay);
        timer.Show(lblTime, left, isLastDay, IsCurrentRewardClaimed(currentEventIndex), "TODAY");
    }

    // ---- dates, as day numbers ----

    public static long TodayNumber => (long)CalendarClock.Today;

    /// <summary>
    /// The day number the event's current run began on. A recurring date whose occurrence this
    /// month (or year) is still to come belongs to the run that began the month (or year) before.
    /// </summary>
    public static long StartDay(DailyRewardData data)
    {
        var now = CalendarClock.Now;
        var wrapper = data.eventDateStart;
        long start = (long)CalendarClock.DayNumber(wrapper.ToDate(now));
        if (start <= TodayNumber) return start;
        if (wrapper.month == 0 && (now.Year > 1 || now.Month > 1)) return (long)CalendarClock.DayNumber(wrapper.ToDate(now.AddMonths(-1)));
        if (wrapper.year == 0 && now.Year > 1) return (long)CalendarClock.DayNumber(wrapper.ToDate(now.AddYears(-1)));
        return start;
    }

    public static long LastDay(DailyRewardData data) => StartDay(data) + data.EventDaysDuration - 1;

    /// <summary>Today's zero-based day of the event (negative before it, past the end after it).</summary>
    public static long TodayIndex(DailyRewardData data) => TodayNumber - StartDay(data);

    public static bool IsRunning(DailyRewardData data) => TodayIndex(data) >= 0 && TodayIndex(data) < data.EventDaysDuration;

    // ---- the event search ----

    /// <summary>
    /// Shows the opener of every event that runs today. A run begins afresh (its claims cleared)
    /// the first time it is seen; an event over or still to come shows nothing and changes nothing.
    /// </summary>
    public virtual void SearchNewEvent()
    {
        for (int i = 0; i < eventData.Length; i++)
        {
            var data = eventData[i];
            RewardEventKeys.Repair(data);
            ShowEventButton(i, false);
            if (TodayIndex(data) >= data.EventDaysDuration) { PlayerPrefs.DeleteKey(RewardEventKeys.Started(data.eventName)); continue; }
            if (!IsRunning(data)) continue;
            if (!StartedThisRun(data)) StartRun(data);
            ShowEventButton(i, true);
            data.LoadResources();
        }
    }

    /// <summary>Same year, month and day as the event's start.</summary>
    public virtual bool CheckExactDate(DateTime date) => CalendarClock.DayNumber(date) == StartDay(CurrentEventData ?? eventData[0]);

    private static bool StartedThisRun(DailyRewardData data) =>
        PlayerPrefs.GetInt(RewardEventKeys.Started(data.eventName), -1) == (int)Math.Min(StartDay(data), int.MaxValue);

    private static void StartRun(DailyRewardData data)
    {
        RewardEventKeys.Reset(data);
        PlayerPrefs.SetInt(RewardEventKeys.Started(data.eventName), (int)Math.Min(StartDay(data), int.MaxValue));
        PlayerPrefs.Save();
    }

    private void ShowEventButton(int i, bool shown)
    {
        if (i < eventButton.Length && eventButton[i] is { } button) button.SetActive(shown);
    }

    // ---- building the tiles ----

    public virtual void ResetPanel()
    {
        foreach (var tile in rewardsPool) tile.gameObject.SetActive(false);
    }

    public virtual void CheckPool(int rewardLenght) => GrowPool(rewardLenght);

    protected void GrowPool(int rewardLenght)
    {
        while (rewardsPool.Count < rewardLenght)
        {
            var tile = rewardPrefab.Instantiate(scrollRect.content!.transform).GetComponent<UIReward>()!;
            tile.OnClaim += BroadcastClaimEvent;
            tile.OnWatchAD += BroadcastWatchADEvent;
            tile.gameObject.SetActive(false);
            rewardsPool.Add(tile);
        }
    }

    /// <summary>How many tiles the event shows: a day of the month each, or a reward each.</summary>
    protected int TileCount(DailyRewardData data)
    {
        var now = CalendarClock.Now;
        int count = useMonthLength ? DateTime.DaysInMonth(now.Year, now.Month) : data.EventDaysDuration;
        return Math.Min(count, data.EventDaysDuration);
    }

    public virtual void InitEvent()
    {
        var data = CurrentEventData;
        if (data == null || isEventLoaded && loadedDay == TodayNumber) return;
        ResetPanel();
        int count = TileCount(data);
        CheckPool(count);
        long currentDate = TodayIndex(data);
        for (int day = 0; day < count; day++) InitReward(day, currentDate);
        LayoutTiles();
        if (lblTitle != null) lblTitle.text = data.title;
        if (currentDate >= data.EventDaysDuration)
        {
            OnEventEnd(currentEventIndex);
            return;
        }
        SetupNextDayNot(CalendarClock.NextMidnight(CalendarClock.Now));
        isEventLoaded = true;
        loadedDay = TodayNumber;
    }

    public virtual void InitReward(int day, long currentDate)
    {
        var data = CurrentEventData!;
        var tile = rewardsPool[day];
        tile.Init(day + 1, data.rewardsData[day], RewardEventKeys.IsSet(RewardEventKeys.DayCompleted(data.eventName, day)));
        if (currentDate >= day) tile.SetAsCurrentDayReward(day != currentDate);
    }

    /// <summary>Stacks the tiles in use down the list, day by day.</summary>
    protected virtual void LayoutTiles() => StackRows(rewardsPool);

    /// <summary>The rows in use one under another, a row pitch apart, and the list as tall as they are.</summary>
    protected void StackRows<T>(List<T> rows) where T : CachedReferences
    {
        float y = rowPitch * 0.5f;
        foreach (var row in rows)
        {
            if (!row.gameObject.activeSelf) continue;
            row.rectTransform.anchoredPosition = new Vector2(0f, y);
            y += rowPitch;
        }
        SetContentHeight(y - rowPitch * 0.5f);
    }

    protected void SetContentHeight(float height)
    {
        var content = scrollRect.content!;
        content.sizeDelta = new Vector2(content.sizeDelta.X, height);
    }

    /// <summary>A hook for a reminder of tomorrow's reward; nothing here.</summary>
    public virtual void SetupNextDayNot(DateTime nextDay) { }

    public virtual void InitPanel(int eventIndex)
    {
        if (eventIndex != currentEventIndex)
        {
            currentEventIndex = eventIndex;
            isEventLoaded = false;
        }
        InitEvent();
    }

    public void TogglePanel(bool toggle) => TogglePanel(toggle, announce: true);

    protected virtual void TogglePanel(bool toggle, bool announce)
    {
        MainCanvasGroup.blocksRaycasts = toggle;
        MainCanvasGroup.interactable = toggle;
        IsActive = toggle;
        var scale = toggle ? Vector3.One : Vector3.Zero;
        mainPanel.localScale = scale;
        uiBlock.localScale = scale;
        if (!toggle) notificationPanel.TogglePanel(false);
        if (!announce) return;
        if (toggle)
        {
            GameEvents.OnDailyRewardsOpen.Invoke();
            StartCoroutine(ScrollHack());
        }
        else GameEvents.OnDailyRewardsClosed.Invoke();
    }

    /// <summary>Waits a frame for the list to settle, then scrolls the lowest tile that can be claimed into view.</summary>
    public virtual IEnumerator ScrollHack()
    {
        yield return null;
        float y = 0f;
        foreach (var tile in rewardsPool)
            if (Claimable(tile)) y = MathF.Max(y, MathF.Abs(tile.rectTransform.anchoredPosition.Y));
        ScrollTo(y);
    }

    protected static bool Claimable(UIReward tile) => tile.gameObject.activeInHierarchy && !tile.IsBlocked && !tile.isClaimed;

    /// <summary>Our lists count 0 at the top: the tile's depth over the list's, and the very end once within a tenth of it.</summary>
    protected void ScrollTo(float y)
    {
        float height = scrollRect.content!.sizeDelta.Y;
        float at = height > 0f ? MathF.Abs(y / height) : 0f;
        if (at > 0.9f) at = 1f;
        scrollRect.normalizedPosition = new Vector2(0f, at);
    }

    // ---- claims ----

    public virtual void BroadcastClaimEvent(int day, string reward, int quantity)
    {
        var data = CurrentEventData!;
        RewardEventKeys.Set(RewardEventKeys.DayCompleted(data.eventName, day));
        Pay(rewardsPool[day].CurrentRewardData);
        RaiseClaimed(reward, quantity);
    }

    public virtual void BroadcastWatchADEvent(int day, string reward, int quantity)
    {
        watchingReward = true;
        watchedADDay = day;
        if (RewardedVideoOffer.IsReady()) RewardedVideoOffer.Show(RewardType.dailyRewards);
        else WatchADComplete(day);
        OnRewardWatchAD?.Invoke(day, reward, quantity);
    }

    public virtual void WatchADComplete(int day)
    {
        if (!watchingReward) return;
        watchingReward = false;
        var data = CurrentEventData!;
        RewardEventKeys.Set(RewardEventKeys.DayCompleted(data.eventName, day));
        var tile = rewardsPool[day];
        Pay(tile.CurrentRewardData);
        tile.ToggleClaimStatus(true);
        RaiseClaimed(tile.CurrentRewardData);
    }

    public virtual void WatchADFailed(int day)
    {
        if (!watchingReward) return;
        var tile = rewardsPool[day];
        tile.ToggleClaimStatus(false);
        tile.SetAsCurrentDayReward(true);
        watchingReward = false;
    }

    /// <summary>Credits the reward as gems with the claim, then shows the notice.</summary>
    protected void Pay(RewardData reward)
    {
        SaveLoadManager.Instance?.playerData.UpdateCurrentMoney(reward.rewardQuantity);
        notificationPanel.Init(reward);
        notificationPanel.TogglePanel(true);
    }

    protected void RaiseClaimed(RewardData reward) => RaiseClaimed(reward.resourceData.resourceType, reward.rewardQuantity);

    protected void RaiseClaimed(string reward, int quantity) => OnRewardClaimed?.Invoke(reward, quantity);

    public virtual void OnEventEnd(int eventIndex)
    {
        PlayerPrefs.DeleteKey(RewardEventKeys.Started(eventData[eventIndex].eventName));
        ShowEventButton(eventIndex, false);
        isEventLoaded = false;
        SearchNewEvent();
    }

    public virtual void OnRewardCompleted(RewardType type)
    {
        if (type == RewardType.dailyRewards) WatchADComplete(watchedADDay);
    }

    public virtual void OnRewardFailed(RewardType type)
    {
        if (type == RewardType.dailyRewards) WatchADFailed(watchedADDay);
    }

    // ---- what the openers read ----

    /// <summary>Time until the next day's reward, or none with <paramref name="isLastDay"/> on the event's last day.</summary>
    public TimeSpan GetTimeLeftFromEvent(int eventIndex, out bool isLastDay)
    {
        isLastDay = false;
        if (eventIndex < 0 || eventIndex >= eventData.Length) return TimeSpan.Zero;
        var data = eventData[eventIndex];
        if (TodayNumber + 1 >= StartDay(data) + data.EventDaysDuration)
        {
            isLastDay = true;
            return TimeSpan.Zero;
        }
        return CalendarClock.UntilNextMidnight();
    }

    public bool IsCurrentRewardClaimed(int eventIndex)
    {
        if (eventIndex < 0 || eventIndex >= eventData.Length) return false;
        var data = eventData[eventIndex];
        long d = TodayIndex(data);
        if (d < 0 || d >= data.EventDaysDuration) return false;
        int day = (int)d;
        return RewardEventKeys.IsSet(RewardEventKeys.DayCompleted(data.eventName, day))
            || RewardEventKeys.IsSet(RewardEventKeys.PairCompleted(data.eventName, day + 1, 0)) && RewardEventKeys.IsSet(RewardEventKeys.PairCompleted(data.eventName, day + 1, 1));
    }
}
