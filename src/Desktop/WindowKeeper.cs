using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>Opens the window where the player left it, and writes down where it is when the run ends.</summary>
public sealed class WindowKeeper
{
    private readonly HostOptions options;
    private readonly string path;
    private readonly WindowSettings? remembered;

    /// <summary>The last size and position the window had while not full screen.</summary>
    private WindowSettings windowed = WindowSettings.standard;

    public WindowKeeper(HostOptions options)
    {
        this.options = options;
        path = WindowSettings.PathIn(options.dataDir ?? DataFolder.Default);
        remembered = WindowSettings.Read(path);
    }

    /// <summary>The size to open the window with, before the monitors can be asked about the position.</summary>
    public (int width, int height) OpeningSize =>
        options.windowSizeGiven || remembered == null ? (options.windowWidth, options.windowHeight) : (remembered.width, remembered.height);

    /// <summary>After the window opened: size, place and mode it as chosen.</summary>
    public void Place()
    {
        var start = WindowSettings.Choose(options, remembered, Monitors());
        windowed = start with { fullscreen = false };
        if ((start.width, start.height) != OpeningSize) Raylib.SetWindowSize(start.width, start.height);
        if (start.x.HasValue && start.y.HasValue) Raylib.SetWindowPosition(start.x.Value, start.y.Value);
        else Centre(start.width, start.height);
        if (start.fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Full screen covers the windowed size and position, so they are kept before it goes on.</summary>
    public void ToggleFullscreen()
    {
        NoteWindowed();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>At exit; a file that cannot be written only costs the next run its place.</summary>
    public void Save()
    {
        NoteWindowed();
        try { (windowed with { fullscreen = IsFullscreen }).Write(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{CommandLine.programName}: could not remember the window in {path}: {e.Message}");
        }
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private void NoteWindowed()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        windowed = new WindowSettings(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, false);
    }

    private static void Centre(int width, int height)
    {
        int m = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(m);
        int x = (int)origin.X + (Raylib.GetMonitorWidth(m) - width) / 2;
        int y = (int)origin.Y + (Raylib.GetMonitorHeight(m) - height) / 2;
        Raylib.SetWindowPosition(x, Math.Max((int)origin.Y, y));
    }

    private static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            list.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }
}
