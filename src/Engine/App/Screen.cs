namespace BrawlerRun.Engine;

/// <summary>The drawing surface's size in pixels, set by the host.</summary>
public static class Screen
{
    public static int width = 540;
    public static int height = 960;
}
