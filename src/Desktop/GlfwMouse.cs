using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>
/// Every press and release of the left mouse button as GLFW reports it, two between frames
/// included. raylib keeps only the button's latest state and compares it at frame boundaries,
/// so a click shorter than a frame (a touchpad tap, about 10 ms) never shows there. GLFW is
/// linked inside raylib's library with its functions hidden, so glfwSetMouseButtonCallback is
/// found in the library's own symbol table; our callback goes in front of raylib's and hands
/// every event on to it, so raylib's own mouse state stays as it was.
/// </summary>
public static unsafe class GlfwMouse
{
    private static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> setCallback;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibCallback;
    private static IntPtr window;
    private static InputEvents? target;

    private const int leftButton = 0, release = 0, press = 1;

    /// <summary>After the window opened: true when the callback is in; false where GLFW cannot be reached (then nothing changed).</summary>
    public static bool Hook(InputEvents events)
    {
        var setter = FindSetter();
        if (setter == IntPtr.Zero) return false;
        setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setter;
        window = (IntPtr)Raylib.GetWindowHandle();
        target = events;
        raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setCallback(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        return true;
    }

    /// <summary>Before the window closes: raylib's callback back in its place.</summary>
    public static void Unhook()
    {
        if (target == null) return;
        setCallback(window, (IntPtr)raylibCallback);
        target = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr from, int button, int action, int mods)
    {
        if (raylibCallback != null) raylibCallback(from, button, action, mods);
        // raylib has taken the cursor's moves of this poll already, so this is where the click was.
        if (button == leftButton && action is press or release) target?.Pointer(Raylib.GetMousePosition(), action == press);
    }

    /// <summary>
    /// The address of glfwSetMouseButtonCallback in the loaded raylib, or zero. The load address
    /// comes from an exported function; a second one must agree, or the file is not the one loaded.
    /// </summary>
    internal static IntPtr FindSetter()
    {
        if (!OperatingSystem.IsLinux()) return IntPtr.Zero;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return IntPtr.Zero;
        if (!NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow) || !NativeLibrary.TryGetExport(library, "GetWindowHandle", out var getHandle))
            return IntPtr.Zero;
        var path = MappedFile(initWindow);
        if (path == null) return IntPtr.Zero;
        var symbols = ElfSymbols.Find(path, ["InitWindow", "GetWindowHandle", "glfwSetMouseButtonCallback"]);
        if (!symbols.TryGetValue("InitWindow", out var initAt) || !symbols.TryGetValue("GetWindowHandle", out var handleAt)
            || !symbols.TryGetValue("glfwSetMouseButtonCallback", out var setterAt))
            return IntPtr.Zero;
        long loadAddress = initWindow - (long)initAt;
        if (getHandle - (long)handleAt != loadAddress) return IntPtr.Zero;
        return checked((IntPtr)(loadAddress + (long)setterAt));
    }

    /// <summary>The file mapped at an address of this process, from /proc/self/maps.</summary>
    private static string? MappedFile(IntPtr address)
    {
        ulong a = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end)
                || a < start || a >= end)
                continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }
}
