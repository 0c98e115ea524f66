namespace BrawlerRun.Game;

/// <summary>What the initialised store offers the game: its products and starting a purchase.</summary>
public sealed class StoreController
{
    public readonly IReadOnlyList<StoreProduct> all;

    public StoreController(IReadOnlyList<StoreProduct> products) => all = products;

    /// <summary>The product with this id, or null.</summary>
    public StoreProduct? WithID(string id)
    {
        foreach (var p in all)
            if (p.definitionId == id) return p;
        return null;
    }

    public void InitiatePurchase(StoreProduct product) => StoreSdk.Purchase(product);

    /// <summary>For a purchase answered Pending: it is granted now, the store may forget it.</summary>
    public void ConfirmPendingPurchase(StoreProduct product) => StoreSdk.Acknowledge(product);
}
