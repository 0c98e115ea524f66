using System.Diagnostics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Tests;

/// <summary>Runs of the game for the replay tests: in this process through Program.Main, or as a child process of the built game.</summary>
internal static class GameRuns
{
    /// <summary>Frames a child may take before it is taken as hung: a level is a few thousand.</summary>
    private const int childSeconds = 120;

    public readonly record struct Run(int code, string stdout, string stderr);

    /// <summary>A fresh engine and session, then the program as the command line would start it, output captured.</summary>
    public static Run InProcess(params string[] args)
    {
        StaticState.Reset();
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        var (originalOut, originalError) = (Console.Out, Console.Error);
        Console.SetOut(stdout);
        Console.SetError(stderr);
        int code;
        try { code = Program.Main(args); }
        finally
        {
            Console.SetOut(originalOut);
            Console.SetError(originalError);
            GameLog.Close();
            PersistentData.SetFolder(null);
        }
        return new Run(code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>The built game (copied beside the tests) in a process of its own.</summary>
    public static Run Child(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BrawlerRun.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(childSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {childSeconds} s: {string.Join(' ', args)}");
        }
        return new Run(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The one line a run printed that starts with <paramref name="prefix"/>.</summary>
    public static string Line(string output, string prefix)
    {
        var lines = output.Split('\n').Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
        return lines.Length == 1 ? lines[0].Trim() : throw new Xunit.Sdk.XunitException($"{lines.Length} lines start with '{prefix}' in:\n{output}");
    }

    public static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
