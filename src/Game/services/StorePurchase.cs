namespace BrawlerRun.Game;

/// <summary>One purchase the local store keeps in its own file.</summary>
public sealed class StorePurchase
{
    public string transactionId = "";
    public string productId = "";
    public StorePurchaseState state;
}
