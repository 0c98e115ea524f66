namespace BrawlerRun.Game;

/// <summary>How the store sells a product. The game grants each product once per save, so it sells only products bought once.</summary>
public enum ProductType { nonConsumable }
