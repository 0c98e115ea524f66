namespace BrawlerRun.Engine;

/// <summary>
/// The game log file (game.log in the data folder), opened by the host. Thread-safe. A log that
/// cannot be written (a full disk, a folder that may not be written) costs its lines, never the
/// game: the first failure is reported once and the rest of the run is not written.
/// </summary>
public static class GameLog
{
    private static readonly object gate = new();
    private static StreamWriter? writer;
    private static string? path;

    public static void Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "game.log");
        try
        {
            // Keep one previous run for bug reports; a rename needs no room on the disk.
            if (File.Exists(file)) File.Move(file, Path.Combine(folder, "game.previous.log"), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* only the previous run's log is lost */ }
        OpenFile(file);
    }

    /// <summary>Writes the log to <paramref name="file"/> from its start (tests point it at a device).</summary>
    internal static void OpenFile(string file)
    {
        Exception? failure = null;
        lock (gate)
        {
            DisposeWriter();
            path = file;
            try { writer = new StreamWriter(new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true }; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { failure = e; }
        }
        if (failure != null) ReportFailure(file, failure);
    }

    internal static void Append(string message, string stack, LogType type)
    {
        Exception? failure = null;
        string? file;
        lock (gate)
        {
            if (writer == null) return;
            file = path;
            try
            {
                writer.WriteLine($"{WallClock.UtcNow:O} {type} {message}");
                if (stack.Length > 0) writer.WriteLine(stack);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                failure = e;
                DisposeWriter();
            }
        }
        // Outside the lock: the report is itself a log line, which now goes to the other sinks only.
        if (failure != null) ReportFailure(file, failure);
    }

    public static void Close()
    {
        lock (gate) DisposeWriter();
    }

    private static void ReportFailure(string? file, Exception e) =>
        Debug.LogWarning($"The log file {file} cannot be written ({e.Message}); its lines are dropped from here on");

    /// <summary>Disposing flushes what is buffered, which fails again on a full disk: those lines are dropped too.</summary>
    private static void DisposeWriter()
    {
        var w = writer;
        writer = null;
        try { w?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
