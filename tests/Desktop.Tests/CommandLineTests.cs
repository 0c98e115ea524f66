/*
 * Pins down what the command line parser accepts, what it refuses and what it hands on. Most tests
 * parse an argument list and read the resulting HostOptions, or the game options made from it by
 * ToGameOptions. Bad input has to end in a UsageException whose message is a single line. A few
 * cases go through Program.Main to check exit codes, and the last one compares the help text with
 * the options and codes listed here.
 */
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public class CommandLineTests
{
    private static HostOptions Parse(params string[] args) => CommandLine.Parse(args);

    [Fact]
    public void No_arguments_open_the_default_window_until_it_closes()
    {
        var o = Parse();
        Assert.False(o.headless);
        Assert.Equal((540, 960), (o.windowWidth, o.windowHeight));
        // Null means no limit: the window runs until it is closed.
        Assert.Null(o.FrameLimit);
        Assert.Equal(12345, o.ToGameOptions().seed);
        Assert.Null(o.ToGameOptions().dataDir);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings_and_reaches_the_game_options()
    {
        // The value -7 starts with a dash and still has to be read as the seed's value, not as
        // another option.
        var spaced = Parse("--frames", "42", "--data-dir", "/tmp/d", "--seed", "-7", "--window", "800x600", "--fullscreen");
        // The capital X in the window size is deliberate: both cases of the separator are
        // accepted.
        var joined = Parse("--frames=42", "--data-dir=/tmp/d", "--seed=-7", "--window=800X600", "--fullscreen");
        foreach (var o in new[] { spaced, joined })
        {
            Assert.True(o.fullscreen);
            Assert.Equal(42, o.FrameLimit);
            Assert.Equal((800, 600), (o.windowWidth, o.windowHeight));
            var game = o.ToGameOptions();
            Assert.Equal("/tmp/d", game.dataDir);
            Assert.Equal(-7, game.seed);
        }
        Assert.True(Parse("--headless").ToGameOptions().headless);
        Assert.True(Parse("--verbose").verbose);
        Assert.False(Parse().verbose);
        // The file extension is dropped, so level_07.json and level_07 name the same level.
        var watched = Parse("--level", "level_07.json", "--watch");
        Assert.Equal(("level_07", true), (watched.ToGameOptions().level, watched.watch));
        Assert.Null(Parse().ToGameOptions().level);
    }

    [Fact]
    public void The_ad_options_reach_the_game_and_are_left_unset_without_them()
    {
        var game = Parse("--ads", "none", "--ad-seconds=12", "--store", "pending").ToGameOptions();
        Assert.Equal((BrawlerRun.Game.AdFill.none, 12f), (game.adFill, game.adSeconds));
        Assert.Equal(BrawlerRun.Game.StoreAnswer.pending, game.storeAnswer);
        // Null keeps "not given" apart from a chosen value, so the game can tell whether the
        // command line decided anything.
        var plain = Parse().ToGameOptions();
        Assert.Null(plain.adFill);
        Assert.Null(plain.adSeconds);
        Assert.Null(plain.storeAnswer);
    }

    [Fact]
    public void Now_sets_the_calendars_local_start_to_the_second()
    {
        Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 50), Parse("--now", "2026-12-31T23:59:50").now);
        // A date without a time means midnight at the start of that day.
        Assert.Equal(new DateTime(2027, 3, 28), Parse("--now=2027-03-28").now);
        Assert.Null(Parse().now);
    }

    /// <summary>
    /// An explicit --frames wins over the default of the mode, and the last one wins when it is
    /// repeated, so 5 then 9 gives 9. An autoplay run with --levels has no frame limit, hence null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, HostOptions.defaultHeadlessFrames)]
    [InlineData(new[] { "--screenshot", "a.png" }, HostOptions.defaultScreenshotFrames)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "300" }, 300)]
    [InlineData(new[] { "--frames", "5", "--frames", "9" }, 9)]
    [InlineData(new[] { "--headless", "--autoplay", "--levels", "3" }, null)]
    public void The_frame_limit_follows_the_mode(string[] args, int? expected) => Assert.Equal(expected, Parse(args).FrameLimit);

    [Fact]
    public void A_replay_in_a_window_takes_its_screenshot_after_its_last_frame()
    {
        var o = Parse("--replay", "run.brreplay", "--screenshot", "a.png");
        // Parsing leaves the recording unread, so the test puts one in by hand. Only the number of
        // frames matters here: 2500 empty ones move the limit from the screenshot default to 2500.
        o.replayFile = new BrawlerRun.Engine.ReplayFile { frames = new BrawlerRun.Engine.ReplayFrame[2500] };
        Assert.Equal(2500, o.FrameLimit);
    }

    /// <summary>
    /// The expected text comes first because params has to be the last parameter. It is compared as
    /// the start of the message, so a case may leave out the rest. Numbers have separate messages
    /// for text that is no whole number, such as ten or 1.5, and for whole numbers beyond the int
    /// range: 99999999999 is above 2147483647 and is called too large. The last cases combine
    /// options that are valid alone but not together, or that need another one.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--speed'", "--speed", "2")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames: '0' is not a whole number of at least 1", "--frames", "0")]
    [InlineData("--frames: 'ten' is not a whole number", "--frames", "ten")]
    [InlineData("--seed: '1.5' is not a whole number", "--seed", "1.5")]
    [InlineData("--frames: '99999999999' is too large (a whole number from 1 to 2147483647)", "--frames", "99999999999")]
    [InlineData("--levels: '99999999999' is too large (a whole number from 1 to 2147483647)", "--autoplay", "--levels=99999999999")]
    [InlineData("--seed: '99999999999999' is too large (a whole number from -2147483648 to 2147483647)", "--seed", "99999999999999")]
    [InlineData("--seed: '-99999999999999' is too small (a whole number from -2147483648 to 2147483647)", "--seed", "-99999999999999")]
    [InlineData("--frames: '-5' is not a whole number of at least 1", "--frames", "-5")]
    [InlineData("--window: '540' is not a size", "--window", "540")]
    [InlineData("--window: '50x960' is not a size", "--window", "50x960")]
    [InlineData("--window: '-540x960' is not a size", "--window=-540x960")]
    [InlineData("--screenshot: 'shot.bmp' must be a file name ending in .png", "--screenshot", "shot.bmp")]
    [InlineData("--data-dir needs a folder", "--data-dir", " ")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--ads: 'some' is not one of ready, none, fail", "--ads", "some")]
    [InlineData("--ad-seconds: '0' is not a whole number from 1 to 600", "--ad-seconds", "0")]
    [InlineData("--store: 'yes' is not one of ok, cancel, fail, pending", "--store", "yes")]
    [InlineData("--ad-seconds: '2.5' is not a whole number", "--ad-seconds=2.5")]
    [InlineData("--now: '31/12/2026' is not a local date and time like 2026-12-31T23:59:50", "--now", "31/12/2026")]
    [InlineData("--now: '2026-12-31T23:59:50Z' is not a local date", "--now", "2026-12-31T23:59:50Z")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "a.png")]
    [InlineData("--window needs a window: leave out --headless", "--headless", "--window", "800x600")]
    [InlineData("--fullscreen needs a window: leave out --headless", "--fullscreen", "--headless")]
    [InlineData("--levels needs --autoplay", "--headless", "--levels", "3")]
    [InlineData("--levels: '0' is not a whole number of at least 1", "--autoplay", "--levels", "0")]
    [InlineData("--watch needs --level NAME", "--watch")]
    [InlineData("--level: '../design/shop' is not a level name", "--level", "../design/shop")]
    [InlineData("--level cannot go with --record", "--level", "vip_01", "--record", "r.replay")]
    public void A_bad_command_line_is_refused_with_one_line_saying_why(string expected, params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => Parse(args));
        Assert.StartsWith(expected, e.Message);
        // Start-up prints the message as one line on stderr, so a line break inside it would split
        // the report.
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// Exit code 0 is for questions the program answers itself, 2 for a command line it refuses.
    /// Both return from Main before any game is started, so these cases need no data folder.
    /// </summary>
    [Theory]
    [InlineData(0, "--help")]
    [InlineData(0, "--version")]
    [InlineData(2, "--nope")]
    [InlineData(2, "--window", "big")]
    public void Main_answers_help_and_bad_options_without_starting_the_game(int exitCode, params string[] args) =>
        Assert.Equal(exitCode, Program.Main(args));

    [Fact]
    public void Help_names_every_option_the_parser_takes()
    {
        var usage = CommandLine.Usage();
        // The names are written out by hand, so a new option is checked here only after it has
        // been added to this list.
        foreach (var option in new[] { "--headless", "--autoplay", "--levels", "--frames", "--data-dir", "--seed", "--screenshot", "--window", "--fullscreen", "--verbose", "--help", "--version" })
            Assert.Contains(option, usage);
        // The autoplay code is taken from its constant, so the help text has to follow when that
        // number changes.
        foreach (var code in new[] { "0 done", "1 the game could not start", "2 bad command line", $"{AutoplayRun.exitThrew} an --autoplay run caught an exception" })
            Assert.Contains(code, usage);
    }
}
