namespace BrawlerRun.Engine;

/// <summary>How a push given to a rigidbody is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over one physics step; heavier bodies move less.</summary>
    Force,
    /// <summary>Metres per second squared over one physics step, whatever the mass.</summary>
    Acceleration,
    /// <summary>Newton-seconds at once; heavier bodies move less.</summary>
    Impulse,
    /// <summary>Metres per second at once, whatever the mass.</summary>
    VelocityChange,
}
