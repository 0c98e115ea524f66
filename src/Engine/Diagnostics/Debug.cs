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
            if (type == LogType.Log) Console.WriteLine(line); else Console.Error.WriteLine(line);
#pragma warning restore RS0030
        }
    }
}
