/*
 * Turns the argument list into one HostOptions, or throws a UsageException whose message names the
 * offending option. Parse walks the arguments once: each name is sorted by IsFlag or IsValued,
 * then stored by SetFlag or SetValue, which hand the text to a small checker per kind of value.
 * Rules that involve two options wait until the walk is over, so the order on the command line
 * does not matter to them. Nothing here touches the disk or starts the game; paths are checked by
 * their spelling only. Usage builds the help text separately, so a new option has to be added
 * there as well as in the name list and the setter.
 */
using System.Globalization;
using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Desktop;

/// <summary>
/// The program's options. Hand-rolled: a dozen options do not need a parsing library, and the
/// messages stay ours. "--name value" and "--name=value" both work; the last one given wins.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Besides the help text, GameStarter and GameIcon put this in front of the error lines they
    /// write to stderr.
    /// </summary>
    public const string programName = "BrawlerRun";

    /// <summary>
    /// An empty list gives the defaults. The first mistake met ends the parse, and asking for help
    /// does not excuse the rest: "--help --bogus" still throws.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // These are the only single-dash forms, so they must be matched before the next line
            // refuses whatever lacks "--".
            if (arg is "-h" or "-?") { o.help = true; continue; }
            if (!arg.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"unexpected argument '{arg}'");
            // Only the first '=' splits, so a value may hold more of them: "--data-dir=a=b" gives
            // the name "--data-dir" and the value "a=b".
            int eq = arg.IndexOf('=');
            var name = eq < 0 ? arg : arg[..eq];
            // Null means no '=' was written, while "--seed=" gives an empty string. The difference
            // matters below: an empty inline value goes to the option's own check instead of
            // taking the next argument.
            string? inline = eq < 0 ? null : arg[(eq + 1)..];
            if (IsFlag(name))
            {
                if (inline != null) throw new UsageException($"{name} takes no value");
                SetFlag(o, name);
                continue;
            }
            // Checked before a value is looked for, so a misspelt last option is called unknown
            // rather than told it needs a value. It also keeps unknown names out of SetValue's
            // default case.
            if (!IsValued(name)) throw new UsageException($"unknown option '{name}'");
            // Taking the next argument moves i on, so the loop does not read it again as an
            // option. It is taken whatever it looks like: "--seed -5" works, and "--data-dir
            // --headless" names a folder called "--headless".
            var value = inline ?? (i + 1 < args.Count ? args[++i] : throw new UsageException($"{name} needs a value"));
            SetValue(o, name, value);
        }
        // From here on the options are checked against each other, and only the first clash is
        // reported.
        if (o.headless && o.screenshot != null) throw new UsageException("--screenshot needs a window: leave out --headless");
        if (o.reportOut != null && o.reportFolders.Count == 0) throw new UsageException("--out needs --report");
        if (o.headless && o.itemPictures != null) throw new UsageException("--item-pictures needs a window: leave out --headless");
        if (o.headless && o.icon != null) throw new UsageException("--icon needs a window: leave out --headless");
        if (o.headless && o.windowSizeGiven) throw new UsageException("--window needs a window: leave out --headless");
        if (o.headless && o.fullscreen) throw new UsageException("--fullscreen needs a window: leave out --headless");
        if (o.levels.HasValue && !o.autoplay) throw new UsageException("--levels needs --autoplay");
        if (o.watch && o.level == null) throw new UsageException("--watch needs --level NAME");
        // Runs before the --record and --level check, so when --replay is given along with both,
        // the message is about the replay.
        if (o.replay != null) CheckReplay(o);
        if (o.record != null && o.level != null) throw new UsageException("--level cannot go with --record: a replay plays the design's levels");
        return o;
    }

    /// <summary>
    /// Keep in step with SetFlag: a name listed here without a case there would fall into its
    /// default and set version.
    /// </summary>
    private static bool IsFlag(string name) => name is "--headless" or "--autoplay" or "--fullscreen" or "--verbose" or "--watch" or "--help" or "--version";

    /// <summary>
    /// Keep in step with SetValue: a name listed here without a case there would be read as a
    /// window size.
    /// </summary>
    private static bool IsValued(string name) => name is "--frames" or "--levels" or "--data-dir" or "--seed" or "--screenshot" or "--window" or "--ads" or "--ad-seconds" or "--record" or "--replay" or "--item-pictures" or "--icon" or "--store" or "--now" or "--report" or "--out" or "--level";

    private static void SetFlag(HostOptions o, string name)
    {
        switch (name)
        {
            case "--headless": o.headless = true; break;
            case "--autoplay": o.autoplay = true; break;
            case "--fullscreen": o.fullscreen = true; break;
            case "--verbose": o.verbose = true; break;
            case "--watch": o.watch = true; break;
            case "--help": o.help = true; break;
            // Only --version gets here, because Parse lets through just the names IsFlag knows.
            default: o.version = true; break;
        }
    }

    private static void SetValue(HostOptions o, string name, string value)
    {
        switch (name)
        {
            case "--frames": o.frames = Whole(name, value, 1); break;
            case "--levels": o.levels = Whole(name, value, 1); break;
            // The lowest int as minimum lets every int through, negative ones and zero included.
            case "--seed": o.seed = Whole(name, value, int.MinValue); break;
            case "--data-dir": o.dataDir = NonEmpty(name, value); break;
            case "--screenshot": o.screenshot = PngPath(name, value); break;
            case "--item-pictures": o.itemPictures = PngPath(name, value); break;
            case "--icon": o.icon = PngPath(name, value); break;
            case "--ads": o.adFill = Fill(name, value); break;
            case "--ad-seconds": o.adSeconds = Whole(name, value, 1, 600); break;
            case "--record": o.record = NonEmptyFile(name, value); break;
            case "--replay": o.replay = NonEmptyFile(name, value); break;
            case "--store": o.storeAnswer = Answer(name, value); break;
            case "--now": o.now = LocalTime(name, value); break;
            // The exception to "the last one wins": each --report adds a folder, in the order
            // given, and a repeated folder is kept twice.
            case "--report": o.reportFolders.Add(NonEmpty(name, value)); break;
            case "--out": o.reportOut = PngPath(name, value); break;
            case "--level": o.level = LevelName(name, value); break;
            // Only --window gets here. The extra flag records that a size was asked for, even one
            // equal to the default, so that Parse can refuse it with --headless.
            default: (o.windowWidth, o.windowHeight) = WindowSize(name, value); o.windowSizeGiven = true; break;
        }
    }

    /// <summary>
    /// Case matters in the match: "Ready" is refused.
    /// </summary>
    private static AdFill Fill(string name, string value) => value switch
    {
        "ready" => AdFill.ready,
        "none" => AdFill.none,
        "fail" => AdFill.fail,
        _ => throw new UsageException($"{name}: '{value}' is not one of ready, none, fail"),
    };

    private static StoreAnswer Answer(string name, string value) => value switch
    {
        "ok" => StoreAnswer.ok,
        "cancel" => StoreAnswer.cancel,
        "fail" => StoreAnswer.fail,
        "pending" => StoreAnswer.pending,
        _ => throw new UsageException($"{name}: '{value}' is not one of ok, cancel, fail, pending"),
    };

    private static DateTime LocalTime(string name, string value)
    {
        // The quotes make T a literal letter. The forms are exact, so a zone suffix such as "Z" or
        // a stray space is refused, and a date alone means midnight: "2026-12-31" is 00:00:00 that
        // day.
        string[] forms = ["yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd"];
        if (DateTime.TryParseExact(value, forms, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)) return at;
        throw new UsageException($"{name}: '{value}' is not a local date and time like 2026-12-31T23:59:50");
    }

    /// <summary>
    /// Takes bare digits only: a sign, a space or a separator fails to parse. A number too big for
    /// an int gets the same message, since that already states both limits.
    /// </summary>
    private static int Whole(string name, string value, int min, int max)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max) return n;
        throw new UsageException($"{name}: '{value}' is not a whole number from {min} to {max}");
    }

    /// <summary>
    /// Has no upper limit but int's own, and takes a leading sign. With min 1, "0" parses but falls
    /// short and gets the "at least 1" message; "3000000000" does not parse but is all digits, so
    /// it is called too large.
    /// </summary>
    private static int Whole(string name, string value, int min)
    {
        bool parsed = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n);
        if (parsed && n >= min) return n;
        // Digits that do not fit are a number all the same: say it is out of range, not malformed.
        if (!parsed && IsDigits(value)) throw new UsageException($"{name}: '{value}' is too {(value[0] == '-' ? "small" : "large")} (a whole number from {min} to {int.MaxValue})");
        throw new UsageException(min == 1 ? $"{name}: '{value}' is not a whole number of at least 1" : $"{name}: '{value}' is not a whole number");
    }

    /// <summary>
    /// True for an optional sign followed by at least one ASCII digit, which is also what lets
    /// Whole look at value[0].
    /// </summary>
    private static bool IsDigits(string value)
    {
        // A sign is skipped only when something follows it, so a lone "-" is tested as a digit and
        // fails. An empty value leaves start equal to the length and is refused next.
        int start = value.Length > 1 && value[0] is '-' or '+' ? 1 : 0;
        if (start == value.Length) return false;
        for (int i = start; i < value.Length; i++) if (!char.IsAsciiDigit(value[i])) return false;
        return true;
    }

    /// <summary>What a replay plays comes from its file: options that would change the game are refused.</summary>
    private static void CheckReplay(HostOptions o)
    {
        // Names the first clash in this order. --levels and --watch need no entry: Parse has
        // already insisted on --autoplay and --level with them, and those are listed.
        string? clash = o.record != null ? "--record" : o.autoplay ? "--autoplay" : o.level != null ? "--level" : o.seed.HasValue ? "--seed"
            : o.frames.HasValue ? "--frames" : o.adFill.HasValue ? "--ads" : o.adSeconds.HasValue ? "--ad-seconds"
            : o.now.HasValue ? "--now" : o.storeAnswer.HasValue ? "--store" : null;
        if (clash != null) throw new UsageException($"{clash} cannot go with --replay: the recording decides it");
    }

    /// <summary>A level by its file's name in content/levels, with or without ".json".</summary>
    private static string LevelName(string name, string value)
    {
        // Cuts the five characters of ".json" in any case, so "level_03.JSON" becomes "level_03".
        // A bare ".json" becomes empty and is refused below, as are separators and "..", which
        // could lead out of the levels folder.
        var level = value.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? value[..^5] : value;
        if (level.Trim().Length == 0 || level.Contains('/') || level.Contains('\\') || level.Contains(".."))
            throw new UsageException($"{name}: '{value}' is not a level name (a file name in content/levels, like level_03)");
        return level;
    }

    /// <summary>
    /// Refuses blank text but returns the value untrimmed. It differs from NonEmpty only in saying
    /// "file" where that says "folder".
    /// </summary>
    private static string NonEmptyFile(string name, string value) =>
        value.Trim().Length > 0 ? value : throw new UsageException($"{name} needs a file, not an empty string");

    private static string NonEmpty(string name, string value) =>
        value.Trim().Length > 0 ? value : throw new UsageException($"{name} needs a folder, not an empty string");

    /// <summary>
    /// The extension is four characters long, so a longer file name means something stands before
    /// it: "shots/a.png" passes, "shots/.png" does not.
    /// </summary>
    private static string PngPath(string name, string value) =>
        value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && Path.GetFileName(value).Length > 4
            ? value
            : throw new UsageException($"{name}: '{value}' must be a file name ending in .png");

    private static (int, int) WindowSize(string name, string value)
    {
        // The limits come from WindowSettings and must be constants, because the range patterns
        // below accept nothing else.
        const int min = WindowSettings.minSide, max = WindowSettings.maxSide;
        // Either case of x splits, and exactly two parts are needed: "540X960" gives 540 and 960,
        // while "540x960x2" and "540x" are refused.
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= min and <= max && h is >= min and <= max)
            return (w, h);
        throw new UsageException($"{name}: '{value}' is not a size like 540x960 (each side {min} to {max} pixels)");
    }

    /// <summary>
    /// Defaults are filled in from the constants and properties that hold them, so those figures
    /// follow a change in the code. The ones written out as plain text, such as the 5 seconds of
    /// --ad-seconds, have to be changed by hand.
    /// </summary>
    public static string Usage() => $"""
        {programName} {Application.version}: a 3D runner with big gloves.

        Usage: {programName} [options]

          --headless          play without a window, at a fixed 60 frames a second
          --frames N          stop after N frames (headless: {HostOptions.defaultHeadlessFrames} unless given;
                              windowed: until the window is closed)
          --autoplay          the bot plays, printing one line per level and a summary
          --levels N          with --autoplay: play N levels from the save, then exit (default 1)
          --data-dir DIR      keep the save, preferences and logs in DIR
                              (default: {DataFolder.Default})
          --seed N            seed of the game's random numbers (default: {new GameOptions().seed})
          --screenshot FILE   save a PNG of the window after the last frame, then exit
                              ({HostOptions.defaultScreenshotFrames} frames unless --frames is given)
          --item-pictures FILE  save every item's picture and locked silhouette on one PNG, then exit
          --icon FILE         save the game's icon as a 256x256 PNG, then exit
          --report DIR        print what the analytics files of the data folder DIR say per level
                              (give it again for more folders); --out FILE.png draws the chart
          --window WxH        window size in pixels (default: {HostOptions.defaultWindowWidth}x{HostOptions.defaultWindowHeight})
          --fullscreen        start borderless full screen (F11 or Alt+Enter toggles it)
          --ads MODE          ads of the local stand-in: ready (they fill), none (no fill),
                              fail (they load but fail to show); default: ads.json or ready
          --ad-seconds N      how long a rewarded video plays (default: ads.json or 5)
          --record FILE       write the run to FILE as a replay (the seed, the version, every
                              frame's input and timing) and print the final state digest
          --replay FILE       play FILE back, headless or in a window (whose own input is then
                              ignored), and print the final state digest
          --level NAME        play one level file of content/levels (normal, VIP or tutorial)
                              over and over, with the save's upgrades
          --watch             with --level: reload the level when its file is saved; a file
                              with a mistake shows its error and keeps the last good level
          --verbose           print the game's log on the terminal too (it always goes
                              to game.log in the data folder; warnings and errors always show)
          --store MODE        what the local test store does on Buy: ok (the purchase
                              completes), cancel, fail, pending; default: store.json or ok
          --now TIME          start the calendar at this local time, e.g. 2026-12-31T23:59:50
                              (default: the machine's clock); it runs on from there
          --help              show this help
          --version           show the version

        Exit codes: 0 done, 1 the game could not start (bad content, no display, a data folder
        that cannot be used), 2 bad command line or a replay that cannot be played,
        {AutoplayRun.exitThrew} an --autoplay run caught an exception, 4 a replay that did not play as recorded.

        """;
}
