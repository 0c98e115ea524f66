namespace BrawlerRun.Engine;

/// <summary>How a value goes from its start to its end over a particle's life.</summary>
public enum ParticleEase
{
    Linear,
    /// <summary>Slow at first, fast at the end.</summary>
    EaseIn,
    /// <summary>Fast at first, settling at the end.</summary>
    EaseOut,
    EaseInOut,
    /// <summary>Start, up to the end value at mid-life, back to start: a twinkle or a puff.</summary>
    Bell,
}
