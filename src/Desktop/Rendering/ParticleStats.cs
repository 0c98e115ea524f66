namespace BrawlerRun.Desktop.Rendering;

/// <summary>What the particle pass drew last frame, for overlays and benchmarks.</summary>
public readonly record struct ParticleStats(int systems, int particles, int drawCalls);
