namespace BrawlerRun.Desktop;

/// <summary>One monitor's rectangle on the desktop, in pixels.</summary>
public readonly record struct MonitorArea(int x, int y, int width, int height)
{
    public bool Contains(int px, int py) => px >= x && px < x + width && py >= y && py < y + height;
}
