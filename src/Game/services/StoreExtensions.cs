namespace BrawlerRun.Game;

/// <summary>The store's extra calls: restoring the purchases of products bought once.</summary>
public sealed class StoreExtensions
{
    /// <summary>Delivers every finished purchase again through ProcessPurchase, then reports success and a message.</summary>
    public void RestoreTransactions(Action<bool, string> callback) => StoreSdk.Restore(callback);
}
