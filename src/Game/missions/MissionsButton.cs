using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The start screen's door to the missions popup, with a badge while a prize waits. It shows once
/// missions are enabled; the onboarding may point its arrow at it.
/// </summary>
public sealed class MissionsButton : Behaviour
{
    public Button button = null!;
    public DailyMissionManager? missionsManager;
    public GameObject? missionBadge;
    public GameObject? onboardingArrow;

    private Canvas? onboardingCanvas;

    protected override void Awake()
    {
        button.onClick.AddListener(OpenMissionsPopup);
        GameEvents.OnMissionsPopupClosed.Add(this, RestartOnboarding);
        onboardingArrow?.SetActive(false);
        missionsManager ??= FindObjectOfType<DailyMissionManager>();
        // Hidden until shown; until the onboarding takes the button over, it shows by the missions' own rule.
        SetButtonStatus(true);
    }

    protected override void Update()
    {
        if (missionBadge != null && missionsManager != null) missionBadge.SetActive(missionsManager.IsTherePrizeToClaim());
    }

    public void OpenMissionsPopup()
    {
        AnalyticsManager.FireUiInteractionEvent("click", "missionsButton");
        missionsManager?.OpenPopup();
        SaveLoadManager.Instance!.playerData.missionsOnboardingCompleted = true;
        DisableOnboarding();
    }

    // Onboarding ---------------------------------------------------------------------------

    public bool IsInteractable() => GameDesign.Instance!.MissionsEnabled();

    /// <summary>Shows the arrow and lifts the button above the onboarding's backdrop, still tappable.</summary>
    public void ShowOnBoardingArrow()
    {
        onboardingArrow?.SetActive(true);
        if (onboardingCanvas != null) return;
        onboardingCanvas = gameObject.AddComponent<Canvas>();
        onboardingCanvas.sortingOrder = 1 + (transform.parent?.GetComponentInParent<Canvas>()?.sortingOrder ?? 0);
    }

    public void DisableOnboarding()
    {
        onboardingArrow?.SetActive(false);
        if (onboardingCanvas == null) return;
        Destroy(onboardingCanvas);
        onboardingCanvas = null;
    }

    // The onboarding looks for its next step here when it exists.
    public void RestartOnboarding() { }

    public void SetButtonStatus(bool enabled) => gameObject.SetActive(enabled && IsInteractable());
}
