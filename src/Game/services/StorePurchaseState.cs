namespace BrawlerRun.Game;

/// <summary>A purchase in the store's books: waiting for payment, paid but not yet acknowledged by the game, or done.</summary>
public enum StorePurchaseState { pending, purchased, acknowledged }
