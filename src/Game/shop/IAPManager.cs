using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The store's one listener: starts the store, starts purchases and grants what a paid purchase
/// buys. A grant is written to the save before the store hears "complete", so a purchase the game
/// had no time to grant is delivered again at the next start, and one it granted finds its flag or
/// bundle id already saved and grants nothing twice. Survives reloads: the store starts once a run.
/// </summary>
public sealed class IAPManager : Behaviour, IStoreListener
{
    public static IAPManager? Instance;

    public const string noAds = "noads";
    public const string allInOne = "allinone";
    public const int allInOneGems = 10000;

    /// <summary>After the store started, or failed to.</summary>
    public static readonly GameEvent OnIAPInitialized = new(nameof(OnIAPInitialized));
    public static readonly GameEvent OnPurchaseStarted = new(nameof(OnPurchaseStarted));
    /// <summary>The id of the product granted, or null when a purchase failed, was cancelled or is pending.</summary>
    public static readonly GameEvent<string?> OnPurchaseCompleted = new(nameof(OnPurchaseCompleted));

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The design names the field so.")]
    public StoreController? StoreController;
    public StoreExtensions? extensions;
    /// <summary>Null until the store answers.</summary>
    public bool? iapInitialized;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this)) return;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        var catalogue = StoreSdk.catalogue;
        Debug.Log($"Loaded the product catalogue {ProductCatalog.FileName}: {catalogue.products.Length} products");
        StoreSdk.Initialize(this);
    }

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    public void OnInitialized(StoreController controller, StoreExtensions extensions)
    {
        StoreController = controller;
        this.extensions = extensions;
        iapInitialized = true;
        Debug.Log($"The store is ready with {controller.all.Count} products");
        OnIAPInitialized.Invoke();
    }

    public void OnInitializeFailed(string reason, string? message)
    {
        iapInitialized = false;
        OnIAPInitialized.Invoke();
        Debug.LogError($"Error initializing IAP because of {reason}.\nShow a message to the player depending on the error.{(message == null ? "" : " " + message)}");
    }

    public void HandlePurchase(StoreProduct product)
    {
        Debug.Log("Purchase " + product.definitionId);
        OnPurchaseStarted.Invoke();
        if (StoreController == null)
        {
            OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        StoreController.InitiatePurchase(product);
    }

    public void RestorePurchase(Action<bool> callback)
    {
        if (extensions == null) { callback(false); return; }
        extensions.RestoreTransactions((ok, message) =>
        {
            Debug.Log(ok ? "Purchases restored" : $"Purchases not restored: {message}");
            callback(ok);
        });
    }

    /// <summary>The store title without its trailing part in parentheses (the app's name).</summary>
    public static string GetLocalizedName(StoreProduct product)
    {
        var title = product.localizedTitle;
        int cut = title.LastIndexOf('(');
        return cut < 0 ? title : title[..cut].Trim();
    }

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        var id = product.definitionId;
        if (StoreSdk.catalogue.Find(id) == null)
        {
            Debug.LogWarning($"Purchase {product.transactionId} is for '{id}', which {ProductCatalog.FileName} does not list: completed, nothing granted");
            return PurchaseProcessingResult.Complete;
        }
        Debug.Log("Successfully purchased " + id);
        AnalyticsManager.FirePurchaseValidation(id, product.localizedTitle, (int)decimal.Truncate(product.localizedPrice), product.isoCurrencyCode, product.transactionId ?? "");
        var save = SaveLoadManager.Instance!;
        if (!Grant(id, save.playerData)) return PurchaseProcessingResult.Complete;
        save.SaveGame();
        OnPurchaseCompleted.Invoke(id);
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>Applies what the product buys; false when this save already holds it (a repeat delivery).</summary>
    private static bool Grant(string id, PlayerData data)
    {
        if (id == noAds)
        {
            if (data.noAdsPurchased) return false;
            data.noAdsPurchased = true;
            HideAds();
            return true;
        }
        if (id == allInOne)
        {
            if (data.allInOnePurchased) return false;
            data.noAdsPurchased = true;
            data.allInOnePurchased = true;
            // Paid with the flag, in the same save: the popup's shower of gems only moves the counter.
            data.UpdateCurrentMoney(allInOneGems);
            HideAds();
            return true;
        }
        var bundle = FindBundle(id);
        if (bundle != null) return bundle.ClaimBundlePrizes();
        Debug.LogWarning($"'{id}' is sold but no bundle of {DesignRecords.FileName("shopBundles")} has that id: nothing granted");
        return true;
    }

    private static ShopBundle? FindBundle(string id)
    {
        var bundles = GameDesign.Instance?.shopBundlesScriptableObject?.shopBundles;
        if (bundles == null) return null;
        foreach (var b in bundles)
            if (b.bundleId == id) return b;
        return null;
    }

    private static void HideAds() => BannerManager.Instance?.HideBanner();

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        Debug.Log($"Failed to purchase {product.definitionId} because {reason}");
        OnPurchaseCompleted.Invoke(null);
    }

    public void OnPurchaseDeferred(StoreProduct product)
    {
        Debug.Log($"The payment for {product.definitionId} is pending: it is granted once the store completes it");
        OnPurchaseCompleted.Invoke(null);
    }
}
