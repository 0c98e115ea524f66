using System.Runtime.InteropServices;

namespace BrawlerRun.Desktop;

/// <summary>
/// Whether a window can be opened here. raylib crashes inside InitWindow when it cannot reach
/// a display, and also when the display cannot give GLFW an OpenGL window (no GLX, no
/// double-buffered colour visual): InitWindow goes on with no window and never returns. So on
/// Linux we knock on the X server ourselves first and ask it what GLFW will ask.
/// </summary>
public static partial class DisplayCheck
{
    private const int glxRenderType = 0x8011, glxRgbaBit = 0x1, glxDrawableType = 0x8010, glxWindowBit = 0x1, glxDoubleBuffer = 5;

    /// <summary>Null when a window can be tried, else why not (one line).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libx11-6) is not installed; `bash run.sh` installs what the window needs";
        }
        if (display == IntPtr.Zero)
            return "no display could be reached (is DISPLAY set, or an X server or XWayland running?)";
        try
        {
            return OpenGlProblem(display);
        }
        finally
        {
            _ = XCloseDisplay(display); // always 0
        }
    }

    private static string? OpenGlProblem(IntPtr display)
    {
        if (!XQueryExtension(display, "GLX", out _, out _, out _))
            return "the display has no OpenGL (its X server lacks the GLX extension)";
        try
        {
            if (!glXQueryVersion(display, out int major, out int minor) || major < 1 || (major == 1 && minor < 3))
                return "the display's OpenGL (GLX) is older than version 1.3";
            return HasWindowConfig(display) ? null : "the display offers no double-buffered colour visual for OpenGL (is its colour depth 24 bits?)";
        }
        catch (DllNotFoundException)
        {
            return "the OpenGL library (libgl1) is not installed; `bash run.sh` installs what the window needs";
        }
    }

    /// <summary>What GLFW insists on when it picks a frame buffer: colour, a window, two buffers.</summary>
    private static unsafe bool HasWindowConfig(IntPtr display)
    {
        int* wanted = stackalloc int[] { glxRenderType, glxRgbaBit, glxDrawableType, glxWindowBit, glxDoubleBuffer, 1, 0 };
        IntPtr configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out int count);
        if (configs != IntPtr.Zero) _ = XFree(configs); // always 1
        return count > 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryVersion(IntPtr display, out int major, out int minor);

    [LibraryImport("libGL.so.1")]
    private static unsafe partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attributes, out int count);
}
