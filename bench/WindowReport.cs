/*
 * Starts this same program again with the window argument, passes on its output and turns its exit
 * code into 0 or 1. The separate process gives the windowed run its own runtime and lets xvfb-run
 * wrap it.
 */
using System.Diagnostics;

namespace BrawlerRun.Bench;

/// <summary>Runs the windowed benchmark in a child process, under xvfb-run when no display is set.</summary>
public static class WindowReport
{
    public static int Run()
    {
        var self = Environment.ProcessPath!;
        var args = new List<string>();
        // Under the dotnet host the process path is the host itself, which needs the assembly's
        // path ahead of the program's own arguments.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") args.Add(typeof(WindowReport).Assembly.Location);
        args.Add("window");
        bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo(display ? self : "xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The wrapper's options come first, then the command it runs; that command's arguments
        // follow in the next loop.
        if (!display) foreach (var a in new[] { "-a", "-s", "-screen 0 1024x1024x24", self }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["LP_NUM_THREADS"] = Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "4";
        try
        {
            using var child = Process.Start(start)!;
            string output = child.StandardOutput.ReadToEnd();
            string errors = child.StandardError.ReadToEnd();
            child.WaitForExit();
            Console.Write(output);
            if (child.ExitCode != 0) Console.WriteLine($"windowed benchmark failed ({child.ExitCode}): {errors.Trim()}");
            return child.ExitCode == 0 ? 0 : 1;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Process.Start throws this when the executable can't be started; the skip counts as
            // success.
            Console.WriteLine($"windowed benchmark skipped: {e.Message} (install xvfb)");
            return 0;
        }
    }
}
