using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>One input fed between two frames, in the order it came.</summary>
public readonly struct ReplayEvent(ReplayEventKind kind, Vector2 at, int value, bool on)
{
    public readonly ReplayEventKind kind = kind;
    /// <summary>The pointer's place, or the screen's width and height.</summary>
    public readonly Vector2 at = at;
    /// <summary>The key.</summary>
    public readonly int value = value;
    /// <summary>Held, down, or paused.</summary>
    public readonly bool on = on;
}
