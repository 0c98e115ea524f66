using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class HostOptions
{
    /// <summary>Frames a headless run plays when --frames is not given.</summary>
    public const int defaultHeadlessFrames = 600;

    /// <summary>Frames a windowed --screenshot run plays when --frames is not given.</summary>
    public const int defaultScreenshotFrames = 120;

    public const int defaultWindowWidth = Screen.defaultWidth;
    public const int defaultWindowHeight = Screen.defaultHeight;

    public bool headless;
    public bool autoplay;
    public int? levels;
    public int? frames;
    public string? dataDir;
    public int? seed;
    public string? screenshot;
    public string? itemPictures;
    /// <summary>--icon FILE: write the game's icon as a PNG.</summary>
    public string? icon;
    /// <summary>--report: the data folders whose analytics files the designer's report reads.</summary>
    public readonly List<string> reportFolders = new();
    public string? reportOut;
    public int windowWidth = defaultWindowWidth;
    public int windowHeight = defaultWindowHeight;

    /// <summary>--window was given: its size wins over the remembered window.</summary>
    public bool windowSizeGiven;
    public bool fullscreen;
    public AdFill? adFill;
    public float? adSeconds;
    /// <summary>--record FILE: write the run as a replay.</summary>
    public string? record;
    /// <summary>--replay FILE: play a recorded run back; its file once read.</summary>
    public string? replay;
    public ReplayFile? replayFile;
    /// <summary>--verbose: the game's ordinary log lines reach the terminal too, not only game.log.</summary>
    public bool verbose;
    public StoreAnswer? storeAnswer;
    /// <summary>--now: the calendar's local start time instead of the machine's clock.</summary>
    public DateTime? now;
    /// <summary>From a replay: the recorded calendar start and time zone.</summary>
    public DateTime? nowUtc;
    public string? timeZone;
    /// <summary>--level NAME: play this level file in place of the design's list; --watch reloads it when saved.</summary>
    public string? level;
    public bool watch;
    public bool help;
    public bool version;

    /// <summary>How many frames to play, or null to play until the window closes or the game quits. A replay's screenshot is taken after its last frame.</summary>
    public int? FrameLimit => frames ?? (headless ? (autoplay || replay != null ? null : defaultHeadlessFrames) : screenshot != null ? replayFile?.frames.Length ?? defaultScreenshotFrames : null);

    /// <summary>The nearest content/ (one with design/ in it) from the current folder up, or null for the program's own.</summary>
    public static string? WorkingContent()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "design"))) return candidate;
        }
        return null;
    }

    public GameOptions ToGameOptions()
    {
        var game = new GameOptions { dataDir = dataDir, headless = headless, adFill = adFill, adSeconds = adSeconds, storeAnswer = storeAnswer, level = level };
        if (seed.HasValue) game.seed = seed.Value;
        // The file a designer saves is the checkout's, not the copy the build put beside the program.
        if (watch) game.contentRoot = WorkingContent();
        return game;
    }
}
