namespace BrawlerRun.Game;

public sealed partial class PitStopController
{
    /// <summary>The side of the track the pit stop stands on.</summary>
    public enum Direction { Left = 0, Right = 1 }
}
