using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The seven-day calendar. Each new local day of play past the design's start level unlocks the
/// next slot, one a day however many days went by; the first scene of such a day opens the
/// popup by itself, and the start screen's button opens it again. A clock set back unlocks
/// nothing until the day number passes the last rewarded one.
/// </summary>
public sealed class DailyRewardsUI : Behaviour
{
    public static DailyRewardsUI? Instance;

    public Image background = null!;
    public Transform dailyRewardsSlots = null!;
    public GameObject dailyRewardsButton = null!;
    /// <summary>The popup's own canvas, shown and hidden as a whole.</summary>
    public GameObject popup = null!;

    private static PlayerData data => SaveLoadManager.Instance!.playerData;

    /// <summary>The onboarding waits while this is up.</summary>
    public bool isShown => popup.activeSelf;

    protected override void Awake()
    {
        Singleton.Replace(ref Instance, this);
        popup.SetActive(false);
        if (data.currentLevel < GameDesign.Instance!.dailyRewardsScriptableObject.dailyRewardsStartLevel)
        {
            dailyRewardsButton.SetActive(false);
            return;
        }
        // A revive goes straight back to the run; the next scene of the day opens the popup.
        if (!SaveLoadManager.isRevive) CheckDays(true);
    }

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    public void ShowUI()
    {
        AnalyticsManager.FireUiInteractionEvent("click", "dailyRewardsButton");
        CheckDays(false);
        SetupSlots();
        popup.SetActive(true);
    }

    public void CloseUI() => popup.SetActive(false);

    public void CheckDays(bool firstCheck)
    {
        var d = data;
        double today = CalendarClock.Today;
        if (d.lastRewardedDay >= today) return;
        int count = d.dailyRewardCurrentDay;
        if (count == 0 || count > DailyRewardsScriptableObject.days - 1)
        {
            d.dailyRewardsClaimed = new bool[DailyRewardsScriptableObject.days];
            count = 0;
        }
        d.lastRewardedDay = today;
        d.dailyRewardCurrentDay = count + 1;
        SaveLoadManager.Instance!.SaveGame();
        if (!firstCheck) return;
        popup.SetActive(true);
        SetupSlots();
    }

    public void SetupSlots()
    {
        for (int i = 0; i < dailyRewardsSlots.childCount; i++)
            dailyRewardsSlots.GetChild(i).GetComponent<DailyRewardSlot>()?.Setup(i, background.color);
    }
}
