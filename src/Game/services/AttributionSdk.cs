using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The local stand-in for the attribution SDK with purchase verification: what it is told is one
/// line of analytics/attribution.log. A purchase passes verification when the service was
/// configured and the purchase has a token; one without a token is not verified.
/// </summary>
public static class AttributionSdk
{
    public const string fileName = "attribution.log";

    public static readonly AnalyticsFile file = new("attribution", fileName);

    /// <summary>The purchase-verification app token once configured; null before.</summary>
    public static string? verificationAppToken { get; private set; }

    /// <summary>A verdict tests impose on every verification; null lets the stand-in judge.</summary>
    public static VerificationState? verdict;

    public static void InitPurchaseVerification(string appToken, string environment, string logLevel)
    {
        verificationAppToken = appToken;
        using var l = file.Begin(nameof(InitPurchaseVerification));
        l.Add("appToken", appToken);
        l.Add("environment", environment);
        l.Add("logLevel", logLevel);
    }

    /// <summary>Answers at once, on the caller's (main) thread.</summary>
    public static void VerifyAndroidPurchase(string productId, string purchaseToken, string developerPayload, Action<VerificationState> verified)
    {
        var state = verdict ?? (verificationAppToken == null ? VerificationState.None
            : purchaseToken.Length == 0 ? VerificationState.NotVerified : VerificationState.Passed);
        using (var l = file.Begin(nameof(VerifyAndroidPurchase)))
        {
            l.Add("productId", productId);
            l.Add("purchaseToken", purchaseToken);
            l.Add("developerPayload", developerPayload);
            l.Add("state", state.ToString());
        }
        verified(state);
    }

    public static void TrackEvent(string eventToken)
    {
        using var l = file.Begin("Event");
        l.Add("eventToken", eventToken);
    }

    public static void TrackEvent(AttributionEvent e)
    {
        using var l = file.Begin("Event");
        l.Add("eventToken", e.eventToken);
        if (e.revenue is double revenue)
        {
            l.Add("revenue", revenue);
            l.Add("currency", e.currency);
        }
        if (e.transactionId != null) l.Add("transactionId", e.transactionId);
        if (e.callbackParameters.Count == 0) return;
        l.BeginObject("callbackParameters");
        foreach (var (k, v) in e.callbackParameters) l.Add(k, v);
        l.EndObject();
    }

    public static void TrackAdRevenue(string source, double revenue, string currency, string network, string adUnit, string placement)
    {
        using var l = file.Begin("AdRevenue");
        l.Add("source", source);
        l.Add("revenue", revenue);
        l.Add("currency", currency);
        l.Add("network", network);
        l.Add("adUnit", adUnit);
        l.Add("placement", placement);
    }

    static AttributionSdk() => StaticState.Register(() =>
    {
        verificationAppToken = null;
        verdict = null;
    });
}
