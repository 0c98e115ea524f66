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

    private GameProcess(string file, IEnumerable<string> args, (string name, string value)? variable = null)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (variable is var (name, value)) start.Environment[name] = value;
        process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public static string Game => Path.Combine(AppContext.BaseDirectory, "BrawlerRun");

    /// <summary>xvfb-run, when this machine has it (CI installs it); the windowed cases need it.</summary>
    public static string? XvfbRun =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);

    public static GameProcess Headless(params string[] args) => new(Game, ["--headless", .. args]);

    /// <summary>
    /// In a window on a fresh virtual display of <see cref="screenWidth"/> by <see cref="screenHeight"/>
    /// that any client may reach; the game's process id and display go to <paramref name="idFile"/>.
    /// </summary>
    public static GameProcess Windowed(string serverArgs, string idFile, params string[] args) => Windowed(serverArgs, null, idFile, args);

    public static GameProcess Windowed(string serverArgs, (string name, string value)? variable, string idFile, params string[] args) =>
        new(XvfbRun!, ["-a", "-n", FirstServerNumber, "-s", $"-screen 0 {screenWidth}x{screenHeight}x24 -ac {serverArgs}", "sh", "-c", "echo $$ $DISPLAY > \"$0.new\"; mv \"$0.new\" \"$0\"; exec \"$@\"", idFile, Game, .. args], variable);

    public const int screenWidth = 1280, screenHeight = 1024;

    // xvfb-run -a takes the first free number from here; starting each test process elsewhere
    // keeps two runs on one machine from reaching for the same one at once.
    private static string FirstServerNumber => (100 + Environment.ProcessId % 20000).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The process id and display a windowed game wrote, once it has.</summary>
    public static (int pid, string display) ReadIds(string idFile)
    {
        var parts = File.ReadAllText(idFile).Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), parts[1]);
    }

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

    /// <summary>What went wrong, with the game's stderr when it has ended.</summary>
    public string Why(string what) => process.HasExited ? $"{what}: exit {process.ExitCode}, {stderr.Result}" : what;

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
