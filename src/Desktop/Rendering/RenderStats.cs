namespace BrawlerRun.Desktop.Rendering;

/// <summary>What the last frame drew, for overlays and benchmarks.</summary>
public readonly record struct RenderStats(int meshDraws, int meshRenderers, int labels, int uploads);
