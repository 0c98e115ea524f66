namespace BrawlerRun.Game;

/// <summary>What a progression-service ad event reports.</summary>
public enum ProgressAdAction { Clicked, RewardReceived }
