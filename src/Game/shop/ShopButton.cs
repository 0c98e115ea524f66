using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The shop button on the start screen, with its badge for something new to buy. It shows once
/// the player has opened the shop before or owns an item; the onboarding's arrow may point at it.
/// </summary>
public sealed class ShopButton : Behaviour
{
    public GameObject? arrow;
    public GameObject? newBadge;
    public Button shopBtn = null!;
    public LevelStartUI? shopUI;

    protected override void Awake()
    {
        shopBtn.onClick.AddListener(OpenShop);
        arrow?.SetActive(false);
        GameEvents.OnGemsCounterUpdated.Add(this, SetupShopBadge);
        GameEvents.OnShopExit.Add(this, RestartOnboarding);
        SetupShopBadge();
        ApplyMenuRule();
    }

    /// <summary>
    /// The start menu's rule for this button: shown once the shop was opened or an item is owned.
    /// Until the onboarding introduces the shop with its arrow, it also shows from the second
    /// level on as soon as something can be bought, which is when that introduction would come.
    /// </summary>
    public void ApplyMenuRule()
    {
        var data = SaveLoadManager.Instance!.playerData;
        bool introduced = data.currentLevel > 0 && IsInteractable();
        SetButtonStatus(data.onBoardingCompleted || data.apparelsUnlocked is { Count: > 0 } || introduced);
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

    public void ShowOnBoardingArrow()
    {
        newBadge?.SetActive(false);
        arrow?.SetActive(true);
    }

    // The onboarding's step for this button ends when the shop opens and is searched again when it closes.
    public void DisableOnboarding() => arrow?.SetActive(false);

    public void RestartOnboarding() { }

    public void SetButtonStatus(bool enabled) => gameObject.SetActive(enabled);
}
