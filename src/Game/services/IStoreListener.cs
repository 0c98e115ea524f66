namespace BrawlerRun.Game;

/// <summary>The one listener the store answers; every call comes on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(StoreController controller, StoreExtensions extensions);

    void OnInitializeFailed(string reason, string? message);

    /// <summary>A paid purchase, new, redelivered at start or restored. Complete only once it is granted and saved.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);

    /// <summary>The payment is pending: nothing is paid yet; the purchase comes through ProcessPurchase once it is.</summary>
    void OnPurchaseDeferred(StoreProduct product);
}
