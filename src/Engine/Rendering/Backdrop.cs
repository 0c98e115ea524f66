namespace BrawlerRun.Engine;

/// <summary>The colours behind everything: a vertical gradient from top to bottom.</summary>
public sealed class Backdrop : Component
{
    public Color top = new(0.35f, 0.7f, 1f);
    public Color bottom = new(0.8f, 0.93f, 1f);
}
