using System.Text;
using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Bench;

/// <summary>
/// Plays N levels headless in one process with the bot. After every reload: the handlers on
/// the hub (the full list the first time, then only what changed); after every level: the
/// managed memory after a full collection; and every exception or logged error. The verdict
/// at the end: the same handlers after every reload, and memory after the last level within
/// 10% of its level after the tenth. Every <see cref="levelsPerDay"/> levels the calendar moves
/// on a day, so the daily features (calendar, missions, the word, reward events) turn over too.
/// </summary>
public static class Soak
{
    private const int settleLevels = 10;
    private const int levelsPerDay = 10;

    public static int Run(int levels)
    {
        BenchGame.Boot(headless: true);
        GameLoop.rethrowExceptions = false;
        var errors = new List<string>();
        Debug.LogCallback onLog = (message, stack, type) =>
        {
            if (type is LogType.Error or LogType.Exception) lock (errors) errors.Add($"{type}: {message} {FirstLine(stack)}");
        };
        Debug.logMessageReceived += onLog;
        using var session = new AutoplaySession(levels, Console.WriteLine);
        session.bot.buysUpgrades = true; // as a player would: the later levels need them
        var memory = new List<long>();
        session.levelEnded += _ =>
        {
            long bytes = GC.GetTotalMemory(true);
            memory.Add(bytes);
            Console.WriteLine($"  memory after level {memory.Count}: {bytes / 1024.0:0} KB; exceptions so far {GameLoop.exceptionCount}");
            if (memory.Count % levelsPerDay != 0) return;
            CalendarClock.Advance(TimeSpan.FromDays(1));
            Console.WriteLine($"  a new day: {CalendarClock.Now:yyyy-MM-dd HH:mm}");
        };
        Dictionary<string, int>? first = null;
        int reloads = 0, handlerChanges = 0, seenLoad = SceneManager.loadCount, reported = 0;
        for (long frame = 0; !session.finished && frame < (long)levels * 60 * 300; frame++)
        {
            session.BeforeFrame();
            GameApp.RunFrame(BenchGame.step);
            session.AfterFrame();
            if (SceneManager.loadCount != seenLoad)
            {
                seenLoad = SceneManager.loadCount;
                reloads++;
                handlerChanges += ReportHandlers(reloads, ref first) ? 1 : 0;
            }
            lock (errors) for (; reported < errors.Count; reported++) Console.WriteLine($"  logged {errors[reported]}");
        }
        Console.WriteLine(session.Summary());
        bool memoryOk = Verdict(memory, out string memoryLine);
        Console.WriteLine($"hub handlers      {(handlerChanges == 0 ? "the same" : $"changed {handlerChanges} times")} after {reloads} reloads ({(first == null ? 0 : Total(first))} handlers)");
        Console.WriteLine($"managed memory    {memoryLine}");
        Console.WriteLine($"exceptions        {session.exceptions}; logged errors {session.errors}");
        Debug.logMessageReceived -= onLog;
        BenchGame.Shutdown();
        return session.exceptions == 0 && handlerChanges == 0 && memoryOk && session.finished ? 0 : 1;
    }

    /// <summary>Prints the hub's handlers per event the first time, then only the events whose count changed; true when any did.</summary>
    private static bool ReportHandlers(int reload, ref Dictionary<string, int>? first)
    {
        var now = new Dictionary<string, int>();
        foreach (var e in GameEventBase.All) now[e.name] = e.Count;
        if (first == null)
        {
            first = now;
            var sb = new StringBuilder($"  hub after reload {reload}: {Total(now)} handlers:");
            foreach (var (name, count) in now) if (count > 0) sb.Append(System.Globalization.CultureInfo.InvariantCulture, $" {name}={count}");
            Console.WriteLine(sb.ToString());
            return false;
        }
        var diff = new StringBuilder();
        // An event first touched after the first reload (a screen's static one) started with no handlers.
        foreach (var (name, count) in now)
        {
            int before = first.GetValueOrDefault(name);
            if (before != count) diff.Append(System.Globalization.CultureInfo.InvariantCulture, $" {name} {before}->{count}");
        }
        Console.WriteLine($"  hub after reload {reload}: {Total(now)} handlers{(diff.Length == 0 ? ", as after the first" : ", changed:" + diff)}");
        return diff.Length > 0;
    }

    private static int Total(Dictionary<string, int> counts)
    {
        int n = 0;
        foreach (var c in counts.Values) n += c;
        return n;
    }

    private static bool Verdict(List<long> memory, out string line)
    {
        if (memory.Count <= settleLevels) { line = $"{memory.Count} levels: too few to compare with level {settleLevels}"; return true; }
        long baseline = memory[settleLevels - 1], last = memory[^1], peak = 0;
        for (int i = settleLevels - 1; i < memory.Count; i++) peak = Math.Max(peak, memory[i]);
        double change = (last - baseline) * 100.0 / baseline, peakChange = (peak - baseline) * 100.0 / baseline;
        line = $"after level {settleLevels} {baseline / 1024.0:0} KB, after level {memory.Count} {last / 1024.0:0} KB ({change:+0.0;-0.0}%), peak {peakChange:+0.0;-0.0}%";
        return Math.Abs(change) <= 10 && peakChange <= 10;
    }

    private static string FirstLine(string s)
    {
        int i = s.IndexOf('\n');
        return (i < 0 ? s : s[..i]).Trim();
    }
}
