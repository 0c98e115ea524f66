using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Desktop;

/// <summary>The --autoplay part of either host: the bot's session, its lines on stdout, its exit code.</summary>
public static class AutoplayRun
{
    /// <summary>Exit code of an autoplay run in which something threw.</summary>
    public const int exitThrew = 3;

    public static AutoplaySession? Start(HostOptions options)
    {
        if (!options.autoplay) return null;
        var session = new AutoplaySession(options.levels ?? 1, Console.WriteLine);
        session.bot.buysUpgrades = true; // as a player would: the later levels need them
        return session;
    }

    /// <summary>Prints the summary; the exit code: 0, or <see cref="exitThrew"/> when an exception was caught.</summary>
    public static int Finish(AutoplaySession? session)
    {
        if (session == null) return 0;
        Console.WriteLine(session.Summary());
        int code = session.exceptions == 0 ? 0 : exitThrew;
        session.Dispose();
        return code;
    }
}
