namespace BrawlerRun.Game;

public sealed partial class PitStopController
{
    /// <summary>The offer's kind; the level setup always makes it a rewarded video.</summary>
    public enum VideoType { interstitial = 0, rewarded = 1 }
}
