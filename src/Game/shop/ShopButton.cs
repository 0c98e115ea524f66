using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The shop button on the start screen, with its badge for something new to buy. It shows once
/// the player has opened the shop before or owns an item, or while the onboarding introduces it.
/// </summary>
public sealed class ShopButton : Behaviour, IOnboardable
{
    public GameObject? arrow;
    public GameObject? newBadge;
    public Button shopBtn = null!;
    public LevelStartUI? shopUI;
    public OnBoardingManger? onBoardingManager;

    private Canvas? onboardingCanvas;

    protected override void Awake()
    {
        shopBtn.onClick.AddListener(OpenShop);
        arrow?.SetActive(false);
        GameEvents.OnGemsCounterUpdated.Add(this, SetupShopBadge);
        GameEvents.OnShopExit.Add(this, RestartOnboarding);
        SetupShopBadge();
        ApplyMenuRule();
    }

    /// <summary>The start menu's rule for this button: shown once the shop was opened or an item is owned.</summary>
    public void ApplyMenuRule()
    {
        var data = SaveLoadManager.Instance!.playerData;
        SetButtonStatus(data.onBoardingCompleted || data.apparelsUnlocked is { Count: > 0 });
    }

    public void OpenShop()
    {
        DisableOnboarding();
        shopUI ??= GetComponentInParent<LevelStartUI>();
        shopUI?.OpenShop();
        SaveLoadManager.Instance!.playerData.onBoardingCompleted = true;
        SetupShopBadge();
        AnalyticsManager.FireShopOpenEvent("ApparelShop");
    }

    public void SetupShopBadge() =>
        newBadge?.SetActive(ShopUI.ShouldShowShopBadge() && SaveLoadManager.Instance!.playerData.onBoardingCompleted);

    public bool IsInteractable() => ShopUI.ShouldShowShopBadge();

    public void SetupOnboarding(OnBoardingManger onBoardingManager)
    {
        this.onBoardingManager = onBoardingManager;
        SetButtonStatus(true);
    }

    public void ShowOnBoardingArrow()
    {
        newBadge?.SetActive(false);
        arrow?.SetActive(true);
        onboardingCanvas = OnBoardingManger.Lift(gameObject);
    }

    // The onboarding's step for this button ends when the shop opens and is searched again when it closes.
    public void DisableOnboarding()
    {
        if (onBoardingManager == null) return;
        arrow?.SetActive(false);
        OnBoardingManger.Drop(ref onboardingCanvas);
        onBoardingManager.HideOnboardingBackground();
    }

    public void RestartOnboarding() => onBoardingManager?.RestartOnBoarding();

    public void SetButtonStatus(bool enabled) => gameObject.SetActive(enabled);
}
