using System.Buffers;
using System.Text.Json;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// One local service's event file under analytics/ of the data folder: one JSON object a line
/// (time, service, event, values). Lines gather in memory and reach the disk at a scene load,
/// a pause, the exit, or when many are waiting, so a running level does not write. A file
/// past <see cref="rotateBytes"/> becomes its .1 copy (the one before goes), so the folder
/// stays bounded. A disk that refuses the lines, or a value JSON cannot hold, costs those
/// lines only, each said once in the log. Any thread may write.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "Each service's file lives as long as the program; its writer holds no handle.")]
public sealed class AnalyticsFile
{
    public const string folderName = "analytics";
    public const int defaultRotateBytes = 4 * 1024 * 1024;
    private const int flushAtBytes = 64 * 1024;

    /// <summary>The size at which a file makes way for a new one (tests make it small).</summary>
    public static int rotateBytes = defaultRotateBytes;

    private static readonly List<AnalyticsFile> all = new();

    public readonly string service;
    public readonly string fileName;

    private readonly object gate = new();
    private readonly ArrayBufferWriter<byte> line = new(512);
    private readonly ArrayBufferWriter<byte> pending = new(flushAtBytes);
    private readonly Utf8JsonWriter writer;
    private bool writeFailing, badValueTold;
    // The line being written holds a value JSON cannot: it is dropped at its end.
    private bool lineBad;
    private string? badField;

    /// <summary>Lines lost since start: refused by the disk or holding a value JSON cannot write.</summary>
    public int dropped { get; private set; }

    public AnalyticsFile(string service, string fileName)
    {
        this.service = service;
        this.fileName = fileName;
        writer = new Utf8JsonWriter(line);
        lock (all) all.Add(this);
    }

    public static string Folder => Path.Combine(PersistentData.folder, folderName);

    public string PathNow => Path.Combine(Folder, fileName);

    /// <summary>The copy a full file made way for.</summary>
    public static string PreviousName(string fileName) => Path.GetFileNameWithoutExtension(fileName) + ".1" + Path.GetExtension(fileName);

    /// <summary>Starts a line; write its values on the returned line and dispose it to end it.</summary>
    public AnalyticsLine Begin(string eventName)
    {
        Monitor.Enter(gate);
        line.Clear();
        writer.Reset(line);
        writer.WriteStartObject();
        // Game time, from the calendar a replay keeps: stamped here, never read back into play.
        writer.WriteString("time", CalendarClock.Now);
        writer.WriteString("service", service);
        writer.WriteString("event", eventName);
        writer.WriteStartObject("values");
        lineBad = false;
        badField = null;
        return new AnalyticsLine(this);
    }

    internal void Value(string name, string? value)
    {
        if (lineBad) return;
        if (!IsWellFormed(name) || (value != null && !IsWellFormed(value))) { MarkBad(name); return; }
        if (value == null) writer.WriteNull(name);
        else writer.WriteString(name, value);
    }

    internal void Value(string name, int value)
    {
        if (!lineBad) writer.WriteNumber(name, value);
    }

    internal void Value(string name, double value)
    {
        if (lineBad) return;
        if (!double.IsFinite(value)) { MarkBad(name); return; }
        writer.WriteNumber(name, value);
    }

    internal void Value(string name, bool value)
    {
        if (!lineBad) writer.WriteBoolean(name, value);
    }

    internal void BeginObject(string name)
    {
        if (!lineBad) writer.WriteStartObject(name);
    }

    internal void EndObject()
    {
        if (!lineBad) writer.WriteEndObject();
    }

    private void MarkBad(string name)
    {
        lineBad = true;
        badField = name;
    }

    /// <summary>UTF-16 that UTF-8 can hold: every surrogate in a pair.</summary>
    private static bool IsWellFormed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) return false;
                i++;
            }
            else if (char.IsLowSurrogate(c)) return false;
        }
        return true;
    }

    internal void End()
    {
        try
        {
            if (lineBad) { DropBadLine(badField); return; }
            writer.WriteEndObject();
            writer.WriteEndObject();
            writer.Flush();
            pending.Write(line.WrittenSpan);
            pending.Write("\n"u8);
            if (pending.WrittenCount >= flushAtBytes) FlushLocked();
        }
        finally { Monitor.Exit(gate); }
    }

    private void DropBadLine(string? field)
    {
        writer.Reset(line);
        line.Clear();
        dropped++;
        if (badValueTold) return;
        badValueTold = true;
        Debug.LogWarning($"An analytics event of {service} holds a value that cannot be written as JSON ({field}); such events are dropped");
    }

    public void Flush()
    {
        lock (gate) FlushLocked();
    }

    /// <summary>Every service's waiting lines to the disk: at a scene load, a pause, the exit.</summary>
    public static void FlushAll()
    {
        AnalyticsFile[] files;
        lock (all) files = all.ToArray();
        foreach (var f in files) f.Flush();
    }

    private void FlushLocked()
    {
        if (pending.WrittenCount == 0) return;
        int lines = CountLines(pending.WrittenSpan);
        try
        {
            var folder = Folder;
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, fileName);
            DiskFaults.onWrite?.Invoke(path);
            RotateIfFull(folder, path, pending.WrittenCount);
            using (var fs = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) fs.Write(pending.WrittenSpan);
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            dropped += lines;
            // A full disk fails every flush: tell the first of a run of failures only.
            if (!writeFailing) Debug.LogWarning($"The analytics file {fileName} cannot be written ({e.Message}); its events are dropped until it can be");
            writeFailing = true;
        }
        finally { pending.Clear(); }
    }

    private static void RotateIfFull(string folder, string path, int adding)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length + adding <= rotateBytes) return;
        File.Move(path, Path.Combine(folder, PreviousName(Path.GetFileName(path))), overwrite: true);
    }

    private static int CountLines(ReadOnlySpan<byte> bytes)
    {
        int n = 0;
        foreach (var b in bytes) if (b == (byte)'\n') n++;
        return n;
    }

    /// <summary>Lines not yet flushed are a test's leftovers: a fresh program starts with none.</summary>
    private void ResetForTests()
    {
        lock (gate)
        {
            pending.Clear();
            line.Clear();
            writer.Reset(line);
            writeFailing = badValueTold = false;
            dropped = 0;
        }
    }

    static AnalyticsFile() => StaticState.Register(() =>
    {
        rotateBytes = defaultRotateBytes;
        AnalyticsFile[] files;
        lock (all) files = all.ToArray();
        foreach (var f in files) f.ResetForTests();
    });
}
