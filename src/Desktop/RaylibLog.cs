using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace BrawlerRun.Desktop;

/// <summary>
/// raylib's log lines, passed to the game's log, and watched while the window opens: when
/// GLFW cannot make the OpenGL context or window it asks for, this raylib goes on without one and
/// crashes inside InitWindow a moment later. GLFW's error report is the last moment to stop
/// cleanly, so those errors end the program there with one line and exit 1.
/// </summary>
public static unsafe partial class RaylibLog
{
    /// <summary>
    /// GLFW_API_UNAVAILABLE, GLFW_VERSION_UNAVAILABLE, GLFW_FORMAT_UNAVAILABLE: no OpenGL window
    /// of the kind asked; GLFW_PLATFORM_UNAVAILABLE: the display went away after our own check.
    /// </summary>
    private static readonly int[] noWindowErrors = [65542, 65543, 65545, 65550];

    private const string glfwError = "GLFW: Error: ", glfwFailed = "GLFW: Failed to initialize";
    private const string description = "Description: ";

    /// <summary>The last GLFW error, which says why when raylib then reports that GLFW failed.</summary>
    private static string lastError = "";
    private const int bufferSize = 1024;

    private static bool opening;

    /// <summary>Before InitWindow: from here raylib's lines come through us (on Linux, whose C library formats them).</summary>
    public static void Start()
    {
        if (!OperatingSystem.IsLinux()) return;
        opening = true;
        SetTraceLogCallback(&OnLog);
    }

    /// <summary>The window is there: GLFW's errors from now on are only printed.</summary>
    public static void WindowOpened() => opening = false;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        byte* buffer = stackalloc byte[bufferSize];
        int length = vsnprintf(buffer, bufferSize, format, args);
        var text = Encoding.UTF8.GetString(buffer, Math.Clamp(length, 0, bufferSize - 1));
        if (opening && NoWindow(text, out string why))
        {
            Console.Error.WriteLine($"{CommandLine.programName} cannot open a window: {why}. Use --headless to play without one.");
            Environment.Exit(1);
        }
        // Through the game's log: in game.log with the rest, and on the terminal as its warnings are.
        var line = $"raylib: {text}";
        if (level >= errorLevel) Engine.Debug.LogError(line);
        else if (level == warningLevel) Engine.Debug.LogWarning(line);
        else Engine.Debug.Log(line);
    }

    /// <summary>
    /// "GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig" and its kin,
    /// or raylib's "GLFW: Failed to initialize ..." after any GLFW error.
    /// </summary>
    private static bool NoWindow(string line, out string why)
    {
        why = "";
        if (line.StartsWith(glfwFailed, StringComparison.Ordinal))
        {
            why = $"GLFW could not start ({(lastError.Length > 0 ? lastError : line)})";
            return true;
        }
        if (!line.StartsWith(glfwError, StringComparison.Ordinal)) return false;
        int at = line.IndexOf(description, StringComparison.Ordinal);
        lastError = at < 0 ? line : line[(at + description.Length)..];
        var rest = line.AsSpan(glfwError.Length);
        int space = rest.IndexOf(' ');
        if (space < 0 || !int.TryParse(rest[..space], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int code)
            || Array.IndexOf(noWindowErrors, code) < 0)
            return false;
        why = $"the display cannot give the OpenGL 3.3 window the game needs ({lastError})";
        return true;
    }

    /// <summary>raylib's LOG_WARNING and LOG_ERROR (LOG_FATAL above it counts as an error).</summary>
    private const int warningLevel = 4, errorLevel = 5;

    [LibraryImport("raylib")]
    private static partial void SetTraceLogCallback(delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void> callback);

    [LibraryImport("libc.so.6")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
