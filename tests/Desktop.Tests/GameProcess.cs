using System.Diagnostics;
using System.Runtime.InteropServices;

namespace BrawlerRun.Desktop.Tests;

/// <summary>
/// The built game as a child process, for what only a whole process shows: its exit code after
/// a signal, or a display that cannot give it a window. Every wait is bounded.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> stderr;

    private GameProcess(string file, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public static string Game => Path.Combine(AppContext.BaseDirectory, "BrawlerRun");

    /// <summary>xvfb-run, when this machine has it (CI installs it); the windowed cases need it.</summary>
    public static string? XvfbRun =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);

    public static GameProcess Headless(params string[] args) => new(Game, ["--headless", .. args]);

    /// <summary>In a window on a fresh virtual display; the game writes its own process id to <paramref name="pidFile"/>.</summary>
    public static GameProcess Windowed(string serverArgs, string pidFile, params string[] args) =>
        new(XvfbRun!, ["-a", "-s", "-screen 0 1280x1024x24 " + serverArgs, "sh", "-c", "echo $$ > \"$0\"; exec \"$@\"", pidFile, Game, .. args]);

    /// <summary>Polls (a twentieth of a second at a time, a minute at most) until the condition holds; false when the game exited first or time ran out.</summary>
    public bool WaitUntil(Func<bool> condition)
    {
        for (int poll = 0; poll < 1200; poll++)
        {
            if (condition()) return true;
            if (process.WaitForExit(50)) break;
        }
        return condition();
    }

    public (int code, string stderr) Exit()
    {
        if (!process.WaitForExit(patience)) throw new TimeoutException("the game did not exit within a minute");
        process.WaitForExit();
        return (process.ExitCode, stderr.Result);
    }

    public static void Signal(int pid, int signal)
    {
        if (kill(pid, signal) != 0) throw new InvalidOperationException($"kill({pid}, {signal}) failed");
    }

    public int Id => process.Id;

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
