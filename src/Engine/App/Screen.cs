namespace BrawlerRun.Engine;

/// <summary>The drawing surface's size in pixels, set by the host.</summary>
public static class Screen
{
    /// <summary>A portrait phone's surface: what a headless run lays out on.</summary>
    public const int defaultWidth = 540, defaultHeight = 960;

    public static int width = defaultWidth;
    public static int height = defaultHeight;

    // The steering reads drags against the width: a run must not inherit an earlier window's size.
    static Screen() => StaticState.Register(() => (width, height) = (defaultWidth, defaultHeight));
}
