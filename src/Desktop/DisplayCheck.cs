using System.Runtime.InteropServices;

namespace BrawlerRun.Desktop;

/// <summary>
/// Whether a window can be opened here. raylib crashes inside InitWindow when it cannot reach
/// a display, so on Linux we knock on the X server ourselves first.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a window can be tried, else why not (one line).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return "no display could be reached (is DISPLAY set, or an X server or XWayland running?)";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libx11-6) is not installed; `bash run.sh` installs what the window needs";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
