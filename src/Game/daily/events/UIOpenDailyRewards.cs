using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A reward event's button on the start screen: it opens the event's panel and tells the time
/// to the next reward, "READY!" while today's waits, or "LAST DAY!".
/// </summary>
public sealed class UIOpenDailyRewards : Behaviour
{
    public const string ready = "READY!";

    public Button mainButton = null!;
    public Text? lblTime;
    public int eventIndex;
    public bool useSelectedPanel = true;
    public int dailyPanelToUse;
    public UIDailyPanel[] dailyPanels = [];
    private readonly TimerText timer = new();
    private Canvas? canvas;

    private UIDailyPanel? panel => useSelectedPanel && dailyPanelToUse >= 0 && dailyPanelToUse < dailyPanels.Length ? dailyPanels[dailyPanelToUse] : UIDailyPanel.INS;

    protected override void Awake() => mainButton.onClick.AddListener(Open);

    protected override void Start()
    {
        canvas = GetComponentInParent<Canvas>();
        if (useSelectedPanel) panel?.gameObject.SetActive(true);
    }

    public void Open()
    {
        var p = panel;
        if (p == null) return;
        AnalyticsManager.FireUiInteractionEvent("click", "dailyRewardsEventButton");
        p.InitPanel(eventIndex);
        // An event that ended since the screen was built closes its own button instead.
        if (p.isEventLoaded) p.TogglePanel(true);
    }

    protected override void Update()
    {
        var p = panel;
        if (lblTime == null || p == null || canvas is { enabled: false }) return;
        var left = p.GetTimeLeftFromEvent(eventIndex, out bool isLastDay);
        timer.Show(lblTime, left, isLastDay, p.IsCurrentRewardClaimed(eventIndex), ready);
    }
}
