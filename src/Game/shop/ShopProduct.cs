using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A buy button for one store product: it shows the store's price once the store is up, and a veil while the purchase runs.</summary>
public sealed class ShopProduct : Behaviour
{
    public string productId = "";
    public StoreProduct? product;
    public Text priceText = null!;
    public Button button = null!;
    public Prefab loadingPurchasePrefab = null!;
    public GameObject? loadingPurchasePopup;

    private Action? purchase;

    protected override void Awake()
    {
        purchase = Purchase;
        IAPManager.OnIAPInitialized.Add(this, Setup);
    }

    protected override void OnEnable()
    {
        HideLoadingPurchasePopup();
        StartCoroutine(SetupWhenStoreExists());
    }

    protected override void OnDestroy() => HideLoadingPurchasePopup();

    private IEnumerator SetupWhenStoreExists()
    {
        while (IAPManager.Instance == null) yield return null;
        Setup();
    }

    public void Setup()
    {
        var store = IAPManager.Instance?.StoreController;
        if (store == null) return;
        product = store.WithID(productId);
        if (product == null) return;
        priceText.text = product.localizedPriceString + " " + product.isoCurrencyCode;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(purchase!);
    }

    public void Purchase()
    {
        if (product == null || loadingPurchasePopup != null) return;
        AnalyticsManager.FireUiInteractionEvent("click", productId + "PurchaseButton");
        ShowLoadingPurchasePopup();
        IAPManager.OnPurchaseCompleted.Add(this, HandlePurchaseComplete);
        IAPManager.Instance!.HandlePurchase(product);
    }

    /// <summary>Any answer, granted or not, ends the wait.</summary>
    public void HandlePurchaseComplete(string? completed)
    {
        IAPManager.OnPurchaseCompleted.Remove(this, HandlePurchaseComplete);
        HideLoadingPurchasePopup();
    }

    public void SetIapButtonState(bool active) => button.interactable = active;

    public void ShowLoadingPurchasePopup()
    {
        if (loadingPurchasePopup == null) loadingPurchasePopup = loadingPurchasePrefab.Instantiate(transform.root);
    }

    public void HideLoadingPurchasePopup()
    {
        if (loadingPurchasePopup == null) return;
        Destroy(loadingPurchasePopup);
        loadingPurchasePopup = null;
    }
}
