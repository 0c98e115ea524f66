using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>The window nobody sees that the drawing commands (--icon, --item-pictures) need for a GL context.</summary>
public static class HiddenWindow
{
    /// <summary>Opens it; false after one line on stderr that ends with <paramref name="whoNeedsIt"/> (e.g. "The icon needs one").</summary>
    public static bool Open(string whoNeedsIt)
    {
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Console.Error.WriteLine($"{CommandLine.programName} cannot open a window: {problem}. {whoNeedsIt}.");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 240, WindowHost.title);
        if (Raylib.IsWindowReady()) return true;
        Console.Error.WriteLine($"{CommandLine.programName} cannot open a window: raylib could not create one.");
        return false;
    }
}
