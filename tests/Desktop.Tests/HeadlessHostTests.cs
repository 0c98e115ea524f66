/*
 * Runs the program's Main with headless arguments, once in a child process, and checks the exit
 * code, the frames played, the log and what reaches the terminal. Each test has a temporary folder
 * of its own, which serves as the data folder or holds it. The console streams, the content root
 * and the clock belong to the whole process, so a test that swaps a stream or the root puts it
 * back in a finally block, and frames are counted as differences.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brawler-headless-" + Guid.NewGuid().ToString("N"));

    public HeadlessHostTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // The log file lies inside the folder, so it is closed first: some systems refuse to
        // delete a file that is open.
        GameLog.Close();
        PersistentData.SetFolder(null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_headless_run_plays_exactly_the_frames_asked_at_sixty_hertz_and_exits_cleanly()
    {
        // The frame count and the clock may already have moved in this process, so only the
        // differences are checked: 90 frames at 60 a second make 1.5 seconds.
        int before = Time.frameCount;
        float timeBefore = Time.time;
        Assert.Equal(0, Program.Main(["--headless", "--frames", "90", "--data-dir", folder]));
        Assert.Equal(90, Time.frameCount - before);
        Assert.Equal(1.5f, Time.time - timeBefore, 3);
        Assert.True(File.Exists(Path.Combine(folder, "game.log")));
    }

    [Fact]
    public void Headless_autoplay_prints_a_line_per_level_and_a_summary_and_exits_cleanly()
    {
        var stdout = new StringWriter();
        var original = Console.Out;
        Console.SetOut(stdout);
        int code;
        try { code = Program.Main(["--headless", "--autoplay", "--levels", "2", "--data-dir", folder]); }
        finally { Console.SetOut(original); }
        // Dropping empty entries removes the piece after the last line break, which would
        // otherwise count as a fourth line.
        var lines = stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, code);
        Assert.Equal(3, lines.Length); // the table and the summary, none of the game's chatter
        Assert.StartsWith("level ", lines[0]);
        Assert.Contains("tutorial", lines[0]);
        Assert.Contains("level_01", lines[1]); // the tutorial ended, so the save moved on
        Assert.StartsWith("2 levels:", lines[2]);
        Assert.Contains("exceptions 0", lines[2]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_games_chatter_goes_to_the_log_and_reaches_the_terminal_only_with_verbose(bool verbose)
    {
        string[] args = ["--headless", "--frames", "30", "--data-dir", folder];
        var run = GameRuns.Child(verbose ? [.. args, "--verbose"] : args); // a fresh process: nothing set before the host decides
        Assert.Equal(0, run.code);
        const string chatter = "social: app activated";
        Assert.Contains(chatter, File.ReadAllText(Path.Combine(folder, "game.log")));
        if (verbose) Assert.Contains(chatter, run.stdout);
        else Assert.Equal("", run.stdout);
        Assert.Equal("", run.stderr);
    }

    /// <summary>
    /// The second row has a file where a parent folder should be, and the reason must name that
    /// file, not the path below it. The third is an absolute path, so Path.Combine drops the
    /// temporary folder and gives /proc/x itself.
    /// </summary>
    [Theory]
    [InlineData("file", "file is a file, not a folder")]
    [InlineData("file/sub", "file is a file, not a folder")]
    [InlineData("/proc/x", "nothing can be made in /proc")]
    public void A_data_folder_that_cannot_be_made_is_one_line_saying_which_and_exit_code_one(string dataDir, string why)
    {
        File.WriteAllText(Path.Combine(folder, "file"), "");
        var path = Path.Combine(folder, dataDir);
        var stderr = new StringWriter();
        var original = Console.Error;
        Console.SetError(stderr);
        try
        {
            Assert.Equal(1, Program.Main(["--headless", "--frames", "1", "--data-dir", path]));
        }
        finally
        {
            Console.SetError(original);
        }
        // Assert.Single fails on none or several and returns the one line, so a stack trace after
        // the message would fail here.
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"BrawlerRun cannot start: the data folder {path} cannot be created or used: ", line);
        Assert.EndsWith(why, line);
    }

    [Fact]
    public void A_truncated_level_file_stops_the_start_with_one_line_and_exit_code_one_before_the_first_frame()
    {
        var content = Path.Combine(folder, "content");
        // The level is cut in a copy, so the content that other tests read stays whole.
        CopyFolder(Resources.contentRoot, content);
        var level = Path.Combine(content, "levels", "level_07.json");
        var text = File.ReadAllText(level);
        // Keeps the first two thirds, so 900 characters would become 600 and the JSON ends with
        // its brackets still open.
        File.WriteAllText(level, text[..(text.Length * 2 / 3)]);
        var originalRoot = Resources.contentRoot;
        var stderr = new StringWriter();
        var original = Console.Error;
        Console.SetError(stderr);
        // Taken before the start; an equal count afterwards proves that no frame ran.
        int frames = Time.frameCount, code;
        try
        {
            Resources.contentRoot = content;
            code = Program.Main(["--headless", "--frames", "10", "--data-dir", Path.Combine(folder, "data")]);
        }
        finally
        {
            Console.SetError(original);
            Resources.contentRoot = originalRoot;
            // Cleared once the root is back, so later tests load their levels from the real
            // content and not from what was read out of the copy.
            Game.LevelTemplateLoader.ClearCache();
        }
        Assert.Equal(1, code);
        Assert.Equal(frames, Time.frameCount);
        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        // The message must name the file from content/ on, not by its temporary path, while any
        // line number will do.
        Assert.Matches(@"^BrawlerRun cannot start: content/levels/level_07\.json: the file ends before its last entry is closed \(line \d+\); is it cut short\?$", lines[0]);
    }

    /// <summary>
    /// Creates each folder before filling it, then calls itself for the subfolders. File.Copy
    /// throws if the target file exists, so the destination must hold none of these files yet.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
