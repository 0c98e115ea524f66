namespace BrawlerRun.Game;

/// <summary>An attribution event by its token, with the revenue and transaction it carries and its callback parameters.</summary>
public sealed class AttributionEvent(string eventToken)
{
    public readonly string eventToken = eventToken;
    public double? revenue;
    public string? currency;
    public string? transactionId;
    public readonly List<KeyValuePair<string, string>> callbackParameters = new();

    public void SetRevenue(double amount, string currencyCode)
    {
        revenue = amount;
        currency = currencyCode;
    }

    public void SetTransactionId(string id) => transactionId = id;

    public void AddCallbackParameter(string key, string value) => callbackParameters.Add(new(key, value));
}
