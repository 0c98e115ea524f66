namespace BrawlerRun.Game;

/// <summary>One product of the store's catalogue: its id, how it sells and what the store shows for it.</summary>
public sealed class CatalogProduct
{
    public string id = "";
    public ProductType type;
    /// <summary>The store's title; a part in parentheses at its end (the app's name) is left out in game.</summary>
    public string title = "";
    public decimal price;
    /// <summary>ISO 4217 code, such as EUR.</summary>
    public string currency = "";
}
