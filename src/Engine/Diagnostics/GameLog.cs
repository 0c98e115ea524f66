namespace BrawlerRun.Engine;

/// <summary>The game log file (game.log in the data folder), opened by the host. Thread-safe.</summary>
public static class GameLog
{
    private static readonly object gate = new();
    private static StreamWriter? writer;

    public static void Open(string folder)
    {
        lock (gate)
        {
            writer?.Dispose();
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "game.log");
            // Keep one previous run for bug reports.
            if (File.Exists(path)) File.Copy(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
    }

    internal static void Append(string message, string stack, LogType type)
    {
        lock (gate)
        {
            if (writer == null) return;
            writer.WriteLine($"{WallClock.UtcNow:O} {type} {message}");
            if (stack.Length > 0) writer.WriteLine(stack);
        }
    }

    public static void Close()
    {
        lock (gate) { writer?.Dispose(); writer = null; }
    }
}
