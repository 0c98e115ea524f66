namespace BrawlerRun.Engine;

/// <summary>How the renderer draws a system's particles.</summary>
public enum ParticleRenderMode
{
    /// <summary>A camera-facing sprite, turned by the particle's rotation.</summary>
    Billboard,
    /// <summary>A sprite stretched along the particle's velocity (streaks, sparks).</summary>
    StretchedBillboard,
    /// <summary>The system's mesh and material, turned by the particle's orientation.</summary>
    Mesh,
}
