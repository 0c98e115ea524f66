namespace BrawlerRun.Game;

/// <summary>The local stand-in for the ad-mediation SDK: its start-up and the callbacks the placements listen to.</summary>
public static class AdsSdk
{
    public static readonly ReadySignal startup = new();

    public static readonly GameEvent<AdInfo> OnInterstitialHidden = new(nameof(OnInterstitialHidden));
    public static readonly GameEvent<AdInfo> OnInterstitialDisplayFailed = new(nameof(OnInterstitialDisplayFailed));
}
