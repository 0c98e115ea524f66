using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The start screen's door to the missions popup, with a badge while a prize waits. It shows once
/// missions are enabled; the onboarding may point its arrow at it.
/// </summary>
public sealed class MissionsButton : Behaviour, IOnboardable
{
    public Button button = null!;
    public DailyMissionManager? missionsManager;
    public GameObject? missionBadge;
    public GameObject? onboardingArrow;
    public OnBoardingManger? onBoardingManager;

    private Canvas? onboardingCanvas;

    protected override void Awake()
    {
        button.onClick.AddListener(OpenMissionsPopup);
        GameEvents.OnMissionsPopupClosed.Add(this, RestartOnboarding);
        onboardingArrow?.SetActive(false);
        missionsManager ??= FindObjectOfType<DailyMissionManager>();
        // Shown by the missions' own rule, which the start menu applies again with every level.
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

    public void SetupOnboarding(OnBoardingManger onBoardingManager)
    {
        this.onBoardingManager = onBoardingManager;
        SetButtonStatus(true);
    }

    public bool IsInteractable() => GameDesign.Instance!.MissionsEnabled();

    /// <summary>Shows the arrow and lifts the button above the onboarding's backdrop, still tappable.</summary>
    public void ShowOnBoardingArrow()
    {
        onboardingArrow?.SetActive(true);
        onboardingCanvas = OnBoardingManger.Lift(gameObject);
    }

    public void DisableOnboarding()
    {
        if (onBoardingManager == null) return;
        onboardingArrow?.SetActive(false);
        OnBoardingManger.Drop(ref onboardingCanvas);
        onBoardingManager.HideOnboardingBackground();
    }

    public void RestartOnboarding() => onBoardingManager?.RestartOnBoarding();

    public void SetButtonStatus(bool enabled) => gameObject.SetActive(enabled && IsInteractable());
}
