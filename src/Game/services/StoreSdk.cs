using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The local stand-in for the purchasing service. A purchase opens a dialog naming the product
/// and its price; Buy answers as <see cref="StoreSettings"/> say (complete, cancel, fail or
/// pending). Paid purchases are written to the store's own file before the game hears of them and
/// stay "purchased" until the game acknowledges them, so one the game had no time to acknowledge
/// is delivered again at the next start. Every callback is raised on the main thread.
/// </summary>
public static class StoreSdk
{
    static StoreSdk() => StaticState.Register(ResetForTests);

    public const string storeName = "LocalTestStore";

    private static StoreSettings? settingsInUse;
    private static ProductCatalog? catalogueInUse;
    private static StoreLedger? ledger;
    private static IStoreListener? listener;
    private static StoreController? controller;
    private static bool initPending;
    private static StoreSdkHost? host;
    private static bool stopped;

    /// <summary>
    /// For tests: called where a completed purchase would be acknowledged; the store then answers
    /// nothing more, as if the program had been killed between the game's grant and the store's book-keeping.
    /// </summary>
    public static Action? crashBeforeAcknowledge;

    public static StoreSettings settings => settingsInUse ??= new StoreSettings();

    public static ProductCatalog catalogue => catalogueInUse ??= ProductCatalog.Load();

    public static bool IsInitialized() => controller != null;

    /// <summary>The product being bought in the dialog, or null.</summary>
    public static StoreProduct? inDialog { get; private set; }

    public static StoreLedger Ledger => ledger ??= StoreLedger.Load();

    /// <summary>Before the first scene: the settings file and the command line, and the checked catalogue.</summary>
    public static void Configure(StoreSettings storeSettings, ProductCatalog productCatalog)
    {
        settingsInUse = storeSettings;
        catalogueInUse = productCatalog;
        ledger = StoreLedger.Load(); // a bad file stops the start here
    }

    /// <summary>Starts the store; the listener hears on the next frame.</summary>
    public static void Initialize(IStoreListener storeListener)
    {
        listener = storeListener;
        initPending = true;
        Host();
    }

    /// <summary>The host calls it every frame.</summary>
    internal static void Tick()
    {
        if (!initPending || listener == null || stopped) return;
        initPending = false;
        var products = new List<StoreProduct>();
        foreach (var entry in catalogue.products) products.Add(new StoreProduct(entry));
        controller = new StoreController(products);
        listener.OnInitialized(controller, new StoreExtensions());
        SettlePending();
        // Paid but never acknowledged: the game may have stopped before it could grant.
        foreach (var purchase in Snapshot(StorePurchaseState.purchased)) Deliver(purchase);
    }

    internal static void Purchase(StoreProduct product)
    {
        if (listener == null || stopped) return;
        if (inDialog != null) { listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending); return; }
        var owned = Ledger.Owned(product.definitionId);
        if (owned != null)
        {
            listener.OnPurchaseFailed(product, owned.state == StorePurchaseState.pending ? PurchaseFailureReason.ExistingPurchasePending : PurchaseFailureReason.DuplicateTransaction);
            return;
        }
        inDialog = product;
        Host().dialog.Open(product);
    }

    /// <summary>The dialog's answer: Buy goes as the settings say, Cancel cancels.</summary>
    internal static void DialogAnswered(bool buy)
    {
        var product = inDialog;
        if (product == null || listener == null) return;
        inDialog = null;
        Host().dialog.Close();
        var answer = buy ? settings.answer : StoreAnswer.cancel;
        if (answer is StoreAnswer.ok or StoreAnswer.pending)
        {
            var purchase = Ledger.Add(product.definitionId, answer == StoreAnswer.ok ? StorePurchaseState.purchased : StorePurchaseState.pending);
            if (purchase == null) listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable);
            else if (answer == StoreAnswer.ok) Deliver(purchase);
            else listener.OnPurchaseDeferred(product);
            return;
        }
        switch (answer)
        {
            case StoreAnswer.fail: listener.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined); break;
            default: listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled); break;
        }
    }

    internal static void Acknowledge(StoreProduct product)
    {
        if (stopped || product.transactionId == null) return;
        foreach (var p in Ledger.purchases)
        {
            if (p.transactionId != product.transactionId || p.state != StorePurchaseState.purchased) continue;
            p.state = StorePurchaseState.acknowledged;
            Ledger.Save();
            return;
        }
    }

    internal static void Restore(Action<bool, string> callback)
    {
        if (stopped) return;
        if (settings.answer == StoreAnswer.fail) { callback(false, "The test store is set to fail"); return; }
        foreach (var purchase in Snapshot(StorePurchaseState.acknowledged)) Deliver(purchase);
        callback(true, "");
    }

    /// <summary>Payments left pending at an earlier start clear now if the store is set to complete, or drop if it is set to fail or cancel.</summary>
    private static void SettlePending()
    {
        var answer = settings.answer;
        var pending = Snapshot(StorePurchaseState.pending);
        if (answer == StoreAnswer.pending || pending.Count == 0) return;
        foreach (var purchase in pending)
        {
            if (answer == StoreAnswer.ok) { purchase.state = StorePurchaseState.purchased; continue; }
            Ledger.purchases.Remove(purchase);
            listener!.OnPurchaseFailed(ProductOf(purchase), answer == StoreAnswer.fail ? PurchaseFailureReason.PaymentDeclined : PurchaseFailureReason.UserCancelled);
        }
        Ledger.Save();
    }

    /// <summary>A store receipt as the phone's store writes one: the purchase's own JSON, with its token, as text inside the payload's text.</summary>
    private static string Receipt(StorePurchase purchase)
    {
        var json = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["orderId"] = purchase.transactionId, ["productId"] = purchase.productId, ["purchaseToken"] = "token." + purchase.transactionId });
        var payload = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["json"] = json, ["signature"] = "" });
        return System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["Store"] = storeName, ["TransactionID"] = purchase.transactionId, ["ProductID"] = purchase.productId, ["Payload"] = payload });
    }

    private static void Deliver(StorePurchase purchase)
    {
        if (stopped) return;
        var product = ProductOf(purchase);
        product.transactionId = purchase.transactionId;
        product.receipt = Receipt(purchase);
        var result = listener!.ProcessPurchase(product);
        if (result != PurchaseProcessingResult.Complete || purchase.state == StorePurchaseState.acknowledged) return;
        if (crashBeforeAcknowledge != null)
        {
            stopped = true;
            crashBeforeAcknowledge();
            return;
        }
        Acknowledge(product);
    }

    /// <summary>The catalogue's product, or a bare one for a purchase of a product no longer sold.</summary>
    private static StoreProduct ProductOf(StorePurchase purchase) =>
        controller?.WithID(purchase.productId) ?? new StoreProduct(purchase.productId);

    private static List<StorePurchase> Snapshot(StorePurchaseState state)
    {
        var found = new List<StorePurchase>();
        foreach (var p in Ledger.purchases)
            if (p.state == state) found.Add(p);
        return found;
    }

    private static StoreSdkHost Host() => host != null && EngineObject.Alive(host) ? host : host = StoreSdkHostBuilder.Build();

    /// <summary>Back to a store that was never started; its file stays, as a killed program leaves it. For tests.</summary>
    public static void ResetForTests()
    {
        settingsInUse = null;
        catalogueInUse = null;
        ledger = null;
        listener = null;
        controller = null;
        initPending = false;
        inDialog = null;
        host = null;
        stopped = false;
        crashBeforeAcknowledge = null;
    }
}
