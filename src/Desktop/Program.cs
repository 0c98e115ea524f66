/*
 * Turns the command line into one job and its exit code: help or version text, an icon,
 * item-picture or report job, or a game run, windowed or headless, between ReplayRun's Load and
 * Finish.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var stamp = BuildVersion.Informational(typeof(Program).Assembly);
        Application.version = BuildVersion.Plain(stamp);
        DataFolder.Name();
        HostOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"{CommandLine.programName}: {e.Message} (see --help)");
            return 2;
        }
        if (options.help) { Console.Write(CommandLine.Usage()); return 0; }
        if (options.version) { Console.WriteLine($"{CommandLine.programName} {BuildVersion.Describe(stamp)}"); return 0; }
        // The game's chatter goes to game.log; the terminal keeps warnings, errors and what the command prints.
        Debug.echoToConsole = options.verbose;
        // The first option set wins, so an icon request beats item pictures and reports; these
        // jobs return before QuitSignals listens.
        if (options.icon != null) return GameIcon.Run(options.icon);
        if (options.itemPictures != null) return ItemPictureSheet.Run(options.itemPictures);
        if (options.reportFolders.Count > 0) return AnalyticsReport.Run(options.reportFolders, options.reportOut);
        // Disposed only after Finish returns, so a first Ctrl+C during that closing step still
        // just sets the flag.
        using var signals = QuitSignals.Listen();
        if (!ReplayRun.Load(options)) return 2;
        int code = options.headless ? HeadlessHost.Run(options) : WindowHost.Run(options);
        return ReplayRun.Finish(options, code);
    }
}
