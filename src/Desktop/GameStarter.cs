using System.Reflection;
using BrawlerRun.Game;

namespace BrawlerRun.Desktop;

/// <summary>Boots the game for either host; a failure is one line on stderr, not a stack trace.</summary>
public static class GameStarter
{
    public static bool TryBoot(HostOptions options)
    {
        try
        {
            var recording = ReplayRun.BeforeBoot(options);
            GameApp.Boot(options.ToGameOptions());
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

    /// <summary>The message that says what went wrong, on one line, past any reflection or type-initialiser wrapper.</summary>
    public static string Describe(Exception e)
    {
        while (e is TargetInvocationException or TypeInitializationException && e.InnerException != null) e = e.InnerException;
        return e.Message.ReplaceLineEndings(" ");
    }
}
