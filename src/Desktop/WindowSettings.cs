using System.Globalization;
using System.Text;
using System.Text.Json;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop;

/// <summary>
/// The window as the player left it: its windowed size and position, and whether it was full
/// screen. Kept in the data folder; a file that cannot be trusted gives the default window.
/// </summary>
public sealed record WindowSettings(int width, int height, int? x, int? y, bool fullscreen)
{
    public const string fileName = "window.json";

    public const int minSide = 200, maxSide = 16384;

    /// <summary>How far below the window's top edge a point must be on a monitor: where its title bar is grabbed.</summary>
    private const int titleBarDepth = 16;

    /// <summary>The default portrait window, centred (no position), windowed.</summary>
    public static readonly WindowSettings standard = new(HostOptions.defaultWindowWidth, HostOptions.defaultWindowHeight, null, null, false);

    public static string PathIn(string folder) => Path.Combine(folder, fileName);

    /// <summary>The remembered window, or null when there is no file or it is unreadable or out of range.</summary>
    public static WindowSettings? Read(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            return FromJson(doc.RootElement);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    private static WindowSettings? FromJson(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return null;
        if (!Whole(root, "width", out int w) || !Whole(root, "height", out int h)) return null;
        if (w is < minSide or > maxSide || h is < minSide or > maxSide) return null;
        bool hasX = Whole(root, "x", out int x), hasY = Whole(root, "y", out int y);
        bool fullscreen = root.TryGetProperty("fullscreen", out var f) && f.ValueKind == JsonValueKind.True;
        return hasX && hasY ? new(w, h, x, y, fullscreen) : new(w, h, null, null, fullscreen);
    }

    private static bool Whole(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    public void Write(string path)
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $"{{ \"width\": {width}, \"height\": {height}, ");
        if (x.HasValue && y.HasValue) json.Append(CultureInfo.InvariantCulture, $"\"x\": {x.Value}, \"y\": {y.Value}, ");
        json.Append(fullscreen ? "\"fullscreen\": true }\n" : "\"fullscreen\": false }\n");
        AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(json.ToString()));
    }

    /// <summary>A window with no position is centred, so always on screen; otherwise its title bar must be on a monitor.</summary>
    public bool IsOnScreen(IReadOnlyList<MonitorArea> monitors)
    {
        if (!x.HasValue || !y.HasValue) return true;
        int px = x.Value + width / 2, py = y.Value + titleBarDepth;
        foreach (var m in monitors) if (m.Contains(px, py)) return true;
        return false;
    }

    /// <summary>
    /// The window to open: the remembered one when it is on a monitor, else the default; a size
    /// on the command line opens a centred window of that size, and --fullscreen starts full screen.
    /// </summary>
    public static WindowSettings Choose(HostOptions options, WindowSettings? remembered, IReadOnlyList<MonitorArea> monitors)
    {
        var start = remembered != null && remembered.IsOnScreen(monitors) ? remembered : standard;
        if (options.windowSizeGiven) start = new(options.windowWidth, options.windowHeight, null, null, false);
        return options.fullscreen ? start with { fullscreen = true } : start;
    }
}
