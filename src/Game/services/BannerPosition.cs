namespace BrawlerRun.Game;

/// <summary>Where the ad SDK places a banner.</summary>
public enum BannerPosition { TopCenter, BottomCenter }
