using System.Globalization;

namespace BrawlerRun.Game;

/// <summary>A product as the store hands it to the game: what it is, its price, and the purchase last delivered for it.</summary>
public sealed class StoreProduct
{
    public readonly string definitionId;
    public readonly ProductType type;
    public readonly string localizedTitle;
    public readonly decimal localizedPrice;
    public readonly string localizedPriceString;
    public readonly string isoCurrencyCode;
    /// <summary>The last purchase delivered for it; null before one was.</summary>
    public string? transactionId;
    public string? receipt;

    public StoreProduct(CatalogProduct entry)
    {
        definitionId = entry.id;
        type = entry.type;
        localizedTitle = entry.title;
        localizedPrice = entry.price;
        localizedPriceString = entry.price.ToString("0.00", CultureInfo.InvariantCulture);
        isoCurrencyCode = entry.currency;
    }

    /// <summary>A purchase of a product the catalogue no longer lists: only its id is known.</summary>
    public StoreProduct(string id)
    {
        definitionId = localizedTitle = id;
        localizedPriceString = "";
        isoCurrencyCode = "";
    }

    public override string ToString() => definitionId;
}
