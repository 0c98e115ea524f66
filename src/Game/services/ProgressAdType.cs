namespace BrawlerRun.Game;

/// <summary>The kind of ad in a progression-service ad event.</summary>
public enum ProgressAdType { RewardedVideo }
