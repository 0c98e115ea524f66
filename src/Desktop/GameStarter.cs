using System.Reflection;
using BrawlerRun.Game;

namespace BrawlerRun.Desktop;

/// <summary>Boots the game for either host; a failure is one line on stderr, not a stack trace.</summary>
public static class GameStarter
{
    /// <param name="meanwhile">The host's start-up work (its window), done on this thread while the game boots beside it; false stops the start quietly (it said why).</param>
    public static bool TryBoot(HostOptions options, Func<bool>? meanwhile = null)
    {
        var folderProblem = DataFolderProblem(options.dataDir ?? DataFolder.Default);
        if (folderProblem != null)
        {
            Console.Error.WriteLine($"{CommandLine.programName} cannot start: {folderProblem}");
            return false;
        }
        try
        {
            CalendarStart.Apply(options);
            var recording = ReplayRun.BeforeBoot(options);
            if (meanwhile == null) GameApp.Boot(options.ToGameOptions());
            else if (!GameApp.BootBeside(options.ToGameOptions(), meanwhile)) { Engine.GameLog.Close(); return false; }
            ReplayRun.Start(options, recording);
            return true;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{CommandLine.programName} cannot start: {Describe(e)}");
            Engine.GameLog.Close();
            return false;
        }
    }

    /// <summary>
    /// Null when the data folder is there or could be made, else why not in one line. The system's
    /// own words mislead here ("Could not find file '/proc/x'"), so we say which part is wrong.
    /// </summary>
    public static string? DataFolderProblem(string folder)
    {
        var full = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var existing = NearestExisting(full);
            string why = e is UnauthorizedAccessException ? "permission denied"
                : existing != null && File.Exists(existing) ? $"{existing} is a file, not a folder"
                : existing != null ? $"nothing can be made in {existing}"
                : e.Message.ReplaceLineEndings(" ");
            return $"the data folder {full} cannot be created or used: {why}";
        }
    }

    private static string? NearestExisting(string path)
    {
        for (string? p = path; p != null; p = Path.GetDirectoryName(p))
            if (File.Exists(p) || Directory.Exists(p)) return p;
        return null;
    }

    /// <summary>The message that says what went wrong, on one line, past any reflection or type-initialiser wrapper.</summary>
    public static string Describe(Exception e)
    {
        while (e is TargetInvocationException or TypeInitializationException && e.InnerException != null) e = e.InnerException;
        return e.Message.ReplaceLineEndings(" ");
    }
}
