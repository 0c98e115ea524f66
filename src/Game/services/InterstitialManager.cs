using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Interstitials between levels, with their cool-downs and level rules.</summary>
public sealed class InterstitialManager : Behaviour
{
    /// <summary>True when an interstitial is now on screen; the caller then waits for its hidden or failed callback.</summary>
    public bool TryToShowInterstitial() => false;
}
