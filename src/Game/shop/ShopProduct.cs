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

    protected override void Awake() => IAPManager.OnIAPInitialized.Add(this, Setup);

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
        if (button.interactable) priceText.text = PriceText(product);
        button.onClick.RemoveAllListeners();
        // Set up before it ever woke when its screen is built while hidden.
        button.onClick.AddListener(purchase ??= Purchase);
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

    public const string ownedText = "OWNED";

    /// <summary>A product the save already holds cannot be bought again, and says so.</summary>
    public void SetIapButtonState(bool active)
    {
        button.interactable = active;
        if (!active) priceText.text = ownedText;
        else if (product != null) priceText.text = PriceText(product);
    }

    private static string PriceText(StoreProduct p) => p.localizedPriceString + " " + p.isoCurrencyCode;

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
