namespace BrawlerRun.Game;

/// <summary>What the local store does when the player presses Buy: complete, cancel, fail, or leave the payment pending.</summary>
public enum StoreAnswer { ok, cancel, fail, pending }
