using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Desktop;

/// <summary>
/// --watch: looks at the level file's write time once a second, counted in frames from the
/// host's loop (no thread, no clock in play), and has the game reload the level when it changed.
/// </summary>
public sealed class LevelWatcher
{
    public const int framesBetweenLooks = 60;

    private readonly string path;
    private DateTime lastWrite;
    private int frames;

    private LevelWatcher(string path)
    {
        this.path = path;
        lastWrite = WriteTime();
    }

    /// <summary>A watcher for the level --level names, when --watch asks for one.</summary>
    public static LevelWatcher? Start(HostOptions options) =>
        options.watch && options.level != null ? new LevelWatcher(Resources.PathOf(LevelTemplateLoader.folder, options.level, ".json")) : null;

    /// <summary>Call once a frame; true on the frame a changed file was read (good or bad).</summary>
    public bool Poll()
    {
        if (++frames < framesBetweenLooks) return false;
        frames = 0;
        var now = WriteTime();
        if (now == lastWrite) return false;
        lastWrite = now;
        if (!DesignerLevel.Reload()) Console.Error.WriteLine(DesignerLevel.fault);
        return true;
    }

    /// <summary>A file being replaced may be missing for a moment: it counts as unchanged until it is back.</summary>
    private DateTime WriteTime()
    {
        try { return File.Exists(path) ? File.GetLastWriteTimeUtc(path) : lastWrite; }
        catch (IOException) { return lastWrite; }
        catch (UnauthorizedAccessException) { return lastWrite; }
    }
}
