using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The start screen before the first tap: the level number, the VIP badge and the menu. The run
/// itself starts on a tap that is not over one of its buttons (or the Space key).
/// </summary>
public sealed class LevelStartUI : Behaviour
{
    public Canvas canvas = null!;
    public Canvas settingsCanvas = null!;
    public Text levelText = null!;
    public Button noAdsButton = null!;
    public GameObject? shopButton;
    public GameObject? upgradeBossFightButton;
    public GameObject? upgradePlayerLevelButton;
    public GameObject? feverModeButton;
    public GameObject vipLevelLogo = null!;

    protected override void Awake()
    {
        if (SaveLoadManager.isRevive) SetCanvases(false);
        else EnableCanvas();
        GameEvents.OnLevelGenerated.Add(this, CheckVipLevel);
        GameEvents.OnLevelStarted.Add(this, DisableCanvas);
        GameEvents.OnShopExit.Add(this, EnableCanvas);
        IAPManager.OnPurchaseCompleted.Add(this, HandlePurchaseCompleted);
        CheckNoAdsButton();
        if (Hud.UiSwitchedOff()) HideMenu();
    }

    public void EnableCanvas()
    {
        int level = SaveLoadManager.Instance!.playerData.currentLevel + 1;
        levelText.text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        SetCanvases(true);
        SetFeverOffer(true);
    }

    public void DisableCanvas(int lev)
    {
        SetCanvases(false);
        SaveLoadManager.isFirstStart = false;
    }

    public void OpenShop()
    {
        GameEvents.OnShopEnter.Invoke();
        SetCanvases(false);
        SetFeverOffer(false);
    }

    /// <summary>The fever-mode offer draws on a canvas of its own beside this screen; the shop covers both.</summary>
    private void SetFeverOffer(bool shown)
    {
        var offer = feverModeButton != null ? feverModeButton.GetComponentInParent<Canvas>() : null;
        if (offer != null) offer.enabled = shown;
    }

    public void CheckVipLevel() => vipLevelLogo.SetActive(SaveLoadManager.isVipLevel);

    /// <summary>Only a player who owns both the no-ads and the all-in-one purchase has nothing left to buy here.</summary>
    public void CheckNoAdsButton()
    {
        var data = SaveLoadManager.Instance!.playerData;
        noAdsButton.interactable = !(data.noAdsPurchased && data.allInOnePurchased);
    }

    public void HandlePurchaseCompleted(string? product)
    {
        if (product == null) return;
        CheckNoAdsButton();
    }

    private void HideMenu()
    {
        noAdsButton.transform.parent?.gameObject.SetActive(false);
        shopButton?.SetActive(false);
        upgradeBossFightButton?.SetActive(false);
        upgradePlayerLevelButton?.SetActive(false);
        feverModeButton?.SetActive(false);
    }

    private void SetCanvases(bool shown)
    {
        canvas.enabled = shown;
        settingsCanvas.enabled = shown;
    }
}
