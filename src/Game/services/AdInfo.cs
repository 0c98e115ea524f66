namespace BrawlerRun.Game;

/// <summary>What the ad SDK tells about one ad: who served it, where, and what it earned (US dollars).</summary>
public sealed record AdInfo(string networkName, string adUnitIdentifier, string adFormat, string placement, double revenue);
