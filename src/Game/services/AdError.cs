namespace BrawlerRun.Game;

/// <summary>Why the ad SDK could not load or show an ad.</summary>
public sealed record AdError(int code, string message);
