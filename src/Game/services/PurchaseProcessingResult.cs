namespace BrawlerRun.Game;

/// <summary>The game's answer to a delivered purchase: granted and saved (the store may forget it), or not yet.</summary>
public enum PurchaseProcessingResult { Complete, Pending }
