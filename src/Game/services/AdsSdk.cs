namespace BrawlerRun.Game;

/// <summary>The local stand-in for the ad-mediation SDK's start-up; the placements build on it.</summary>
public static class AdsSdk
{
    public static readonly ReadySignal startup = new();
}
