namespace BrawlerRun.Engine;

/// <summary>
/// The debug log. Any thread may write; every line goes to the message hook's handlers on
/// the writing thread, then to the sinks (console, the game log file).
/// </summary>
public static class Debug
{
    public delegate void LogCallback(string message, string stackTrace, LogType type);

    private static readonly object gate = new();
    private static LogCallback[] handlers = [];

    /// <summary>When false, ordinary lines skip the console (tests); warnings and errors still show.</summary>
    public static bool echoToConsole = true;

    /// <summary>The hook: handlers may be called from any thread.</summary>
    public static event LogCallback logMessageReceived
    {
        add { lock (gate) handlers = [.. handlers, value]; }
        remove
        {
            lock (gate)
            {
                int i = Array.LastIndexOf(handlers, value);
                if (i < 0) return;
                var list = handlers.ToList();
                list.RemoveAt(i);
                handlers = list.ToArray();
            }
        }
    }

    public static void Log(string message) => Write(message, "", LogType.Log);

    public static void LogWarning(string message) => Write(message, "", LogType.Warning);

    public static void LogError(string message) => Write(message, "", LogType.Error);

    public static void LogException(Exception e) => Write($"{e.GetType().Name}: {e.Message}", e.StackTrace ?? "", LogType.Exception);

    private static void Write(string message, string stack, LogType type)
    {
        var hs = Volatile.Read(ref handlers);
        foreach (var h in hs)
        {
            try { h(message, stack, type); }
            catch (Exception) { /* a broken hook must not break logging */ }
        }
        GameLog.Append(message, stack, type);
        if (echoToConsole || type != LogType.Log)
        {
            var line = type == LogType.Log ? message : $"[{type}] {message}";
#pragma warning disable RS0030 // the log's echo to the terminal: the one way the game prints
            if (type == LogType.Log) Echo(Console.Out, "standard output", line, ref brokenOut);
            else Echo(Console.Error, "standard error", line, ref brokenError);
#pragma warning restore RS0030
        }
    }

    // The console writers that failed: their lines are dropped until a host sets others.
    private static TextWriter? brokenOut, brokenError;

    /// <summary>A console on a full disk or a closed pipe costs its lines, never the game; the first loss is told once to the other sinks.</summary>
    private static void Echo(TextWriter console, string name, string line, ref TextWriter? broken)
    {
        if (ReferenceEquals(console, Volatile.Read(ref broken))) return;
        try { console.WriteLine(line); }
        catch (IOException e)
        {
            if (ReferenceEquals(Interlocked.Exchange(ref broken, console), console)) return;
            LogWarning($"The {name} cannot be written ({e.Message}); its lines are dropped from here on");
        }
    }
}
