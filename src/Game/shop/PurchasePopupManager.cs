using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The no-ads popup: the "noads" and "allinone" products, each buyable while the save does not hold it.</summary>
public sealed class PurchasePopupManager : Behaviour
{
    public GameObject popupContainer = null!;
    public ShopProduct noAdsProduct = null!;
    public ShopProduct allInOneProduct = null!;

    public const float gemsDelay = 0.5f;
    private static readonly WaitForSeconds gemsWait = new(gemsDelay);

    protected override void Awake()
    {
        popupContainer.SetActive(false);
        IAPManager.OnPurchaseCompleted.Add(this, HandlePurchaseCompleted);
    }

    public bool isOpen => popupContainer.activeSelf;

    public void OpenPopup()
    {
        AnalyticsManager.FireUiInteractionEvent("click", "noAdsMenuButton");
        CheckButtonsState();
        popupContainer.SetActive(true);
        GameEvents.OnStoreEnter.Invoke();
    }

    public void ClosePopup()
    {
        if (!popupContainer.activeSelf) return;
        popupContainer.SetActive(false);
        GameEvents.OnStoreExit.Invoke();
    }

    public void CheckButtonsState()
    {
        var data = SaveLoadManager.Instance!.playerData;
        noAdsProduct.SetIapButtonState(!data.noAdsPurchased);
        allInOneProduct.SetIapButtonState(!data.allInOnePurchased);
    }

    public void HandlePurchaseCompleted(string? product)
    {
        if (product == null) return;
        CheckButtonsState();
        if (product != IAPManager.allInOne) return;
        ClosePopup();
        StartCoroutine(ShowAllInOneGems());
    }

    /// <summary>The gems were paid with the purchase; here they fly to the counter.</summary>
    private IEnumerator ShowAllInOneGems()
    {
        yield return gemsWait;
        var centre = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
        MoneyUI.instance?.PlayPaidGemsAnimation(IAPManager.allInOneGems, centre, false);
        // Ten thousand gems make every upgrade affordable: the onboarding looks again.
        if (SaveLoadManager.Instance!.playerData.currentLevel > 0) FindObjectOfType<OnBoardingManger>()?.RestartOnBoarding();
    }

    public void HandleRestoreButton() { }
}
