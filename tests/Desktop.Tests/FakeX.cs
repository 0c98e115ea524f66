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
        Sent(XTestFakeMotionEvent(display, -1, x, y, 0) != 0 && XTestFakeButtonEvent(display, 1, true, 0) != 0
            && XTestFakeButtonEvent(display, 1, false, 0) != 0, "click");
        _ = XSync(display, false); // always 1: it waits, it does not report
    }

    public void TapF11()
    {
        int key = XKeysymToKeycode(display, f11Keysym);
        Sent(XTestFakeKeyEvent(display, key, true, 0) != 0 && XTestFakeKeyEvent(display, key, false, 0) != 0, "F11");
        _ = XSync(display, false); // always 1: it waits, it does not report
    }

    /// <summary>A refused fake event would show up later as a game that did not react; say it here.</summary>
    private static void Sent(bool sent, string what)
    {
        if (!sent) throw new InvalidOperationException($"the X server refused the fake {what}");
    }

    public void Dispose() => _ = XCloseDisplay(display); // always 0

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XSync(IntPtr display, bool discard);
    [DllImport("libX11.so.6")] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool press, ulong delay);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(IntPtr display, int keycode, bool press, ulong delay);
}
