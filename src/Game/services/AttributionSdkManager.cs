/*
 * Reports completed store purchases to the attribution service as events chosen by their
 * verification verdict. Awake configures verification at once, or on the ad SDK's startup event,
 * and subscribes to IAPManager. HandlePurchaseCompleted then looks up the product, TrackPurchase
 * passes it on, and ValidateAndTrackPurchase sends the token found by PurchaseToken and builds the
 * event in the verdict callback. Unless a verdict is imposed, a purchase checked before the
 * configuration gets VerificationState.None.
 */
using System.Globalization;
using System.Text.Json;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The store's purchases to the attribution service: each is verified with its purchase token,
/// then tracked as the event of the verdict (the revenue only on a passed one).
/// </summary>
public sealed class AttributionSdkManager : Behaviour
{
    public const string production = "production";
    public const string logLevelInfo = "info";

    /// <summary>
    /// True only while OnAdsInitialized is attached, so OnDestroy removes the handler just when
    /// there is one.
    /// </summary>
    private bool waitingForAds;

    protected override void Awake()
    {
        if (AdsSdk.startup.isInitialized) StartVerification();
        else
        {
            waitingForAds = true;
            AdsSdk.startup.initialized += OnAdsInitialized;
        }
        IAPManager.OnPurchaseCompleted.Add(this, HandlePurchaseCompleted);
    }

    protected override void OnDestroy()
    {
        if (waitingForAds) AdsSdk.startup.initialized -= OnAdsInitialized;
        waitingForAds = false;
    }

    private void OnAdsInitialized()
    {
        waitingForAds = false;
        AdsSdk.startup.initialized -= OnAdsInitialized;
        StartVerification();
    }

    private static void StartVerification() =>
        AttributionSdk.InitPurchaseVerification(AnalyticsIdentifiers.Instance.attributionAppToken, production, logLevelInfo);

    /// <summary>The store reports a granted purchase by its product id (null for a failed one).</summary>
    private void HandlePurchaseCompleted(string? productId)
    {
        if (productId == null) return;
        // A null anywhere in this chain leaves product null, and the purchase goes untracked.
        var product = IAPManager.Instance?.StoreController?.WithID(productId);
        if (product != null) TrackPurchase(product);
    }

    public void TrackPurchase(StoreProduct? product)
    {
        if (product == null) return;
        // AttributionSdk calls back before this call returns, so the line from LogVerified
        // precedes the price line below.
        ValidateAndTrackPurchase(product, LogVerified);
        Debug.Log($"attribution: price {product.localizedPrice.ToString(CultureInfo.InvariantCulture)} {product.isoCurrencyCode}, transaction {product.transactionId}, product {product.definitionId}");
    }

    public static void ValidateAndTrackPurchase(StoreProduct product, Action<VerificationState> callback)
    {
        double price = (double)product.localizedPrice;
        string currency = product.isoCurrencyCode, transactionId = product.transactionId ?? "", productId = product.definitionId;
        AttributionSdk.VerifyAndroidPurchase(productId, PurchaseToken(product.receipt), "", state =>
        {
            var ids = AnalyticsIdentifiers.Instance;
            // None has no arm of its own: it falls to the default and shares the not-verified
            // token.
            var e = new AttributionEvent(state switch
            {
                VerificationState.Passed => ids.attributionPassedToken,
                VerificationState.Failed => ids.attributionFailedToken,
                VerificationState.Unknown => ids.attributionUnknownToken,
                _ => ids.attributionNotVerifiedToken,
            });
            // The event's own transaction id is set only here, while the callback parameters below
            // carry the id for every verdict.
            if (state == VerificationState.Passed)
            {
                e.SetRevenue(price, currency);
                e.SetTransactionId(transactionId);
            }
            e.AddCallbackParameter("productID", productId);
            e.AddCallbackParameter("transactionID", transactionId);
            AttributionSdk.TrackEvent(e);
            callback(state);
        });
    }

    /// <summary>Receipt JSON, its "Payload" (JSON text), that one's "json" (JSON text), its "purchaseToken"; any missing step gives "".</summary>
    public static string PurchaseToken(string? receipt)
    {
        // Each level holds the next as escaped JSON text, hence three parses:
        // {"Payload":"{\"json\":\"{\\\"purchaseToken\\\":\\\"abc\\\"}\"}"} gives "abc".
        var payload = TextField(receipt, "Payload");
        var json = TextField(payload, "json");
        return TextField(json, "purchaseToken") ?? "";
    }

    private static string? TextField(string? json, string field)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            // The kinds are checked first because TryGetProperty throws on a non-object and
            // GetString on a number, and neither exception is a JsonException. The string outlives
            // the disposed document.
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        }
        catch (JsonException) { return null; }
    }

    private static void LogVerified(VerificationState state)
    {
        if (state == VerificationState.Passed) Debug.Log("attribution: purchase verified");
    }
}
