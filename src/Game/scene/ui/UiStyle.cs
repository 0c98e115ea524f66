using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The interface's palette: strong, saturated colours on dark ink, shared by every overlay.</summary>
public static class UiStyle
{
    public static readonly Color gold = new(1f, 0.84f, 0.18f);
    public static readonly Color orange = new(1f, 0.55f, 0.12f);
    public static readonly Color red = new(1f, 0.27f, 0.3f);
    public static readonly Color green = new(0.3f, 0.88f, 0.4f);
    public static readonly Color sky = new(0.2f, 0.72f, 1f);
    public static readonly Color violet = new(0.55f, 0.35f, 1f);
    /// <summary>The dark pill behind counters and bars.</summary>
    public static readonly Color pill = new(0.12f, 0.1f, 0.28f, 0.78f);
    public static readonly Color track = new(0.08f, 0.06f, 0.2f, 0.85f);
}
