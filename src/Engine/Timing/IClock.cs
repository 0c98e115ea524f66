namespace BrawlerRun.Engine;

/// <summary>Where frame deltas come from: the host's wall clock, or a test's manual clock.</summary>
public interface IClock
{
    /// <summary>Real seconds since the previous frame.</summary>
    float NextFrameDelta();
}
