using System.Runtime.InteropServices;

namespace BrawlerRun.Desktop.Tests;

/// <summary>
/// Presses and releases sent to an X server through its test extension, as a touchpad or a
/// quick finger would: both halves of a tap in one go, so they reach the game between two frames.
/// </summary>
internal sealed class FakeX : IDisposable
{
    private const ulong f11Keysym = 0xffc8;
    private readonly IntPtr display;

    public FakeX(string displayName)
    {
        display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero) throw new InvalidOperationException($"cannot reach display {displayName}");
    }

    public void Click(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XTestFakeButtonEvent(display, 1, true, 0);
        XTestFakeButtonEvent(display, 1, false, 0);
        XSync(display, false);
    }

    public void TapF11()
    {
        int key = XKeysymToKeycode(display, f11Keysym);
        XTestFakeKeyEvent(display, key, true, 0);
        XTestFakeKeyEvent(display, key, false, 0);
        XSync(display, false);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XSync(IntPtr display, bool discard);
    [DllImport("libX11.so.6")] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool press, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(IntPtr display, int keycode, bool press, ulong delay);
}
