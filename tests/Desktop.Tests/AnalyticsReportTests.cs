/*
 * Checks the analytics report end to end and in parts. Small builders write one JSON line per
 * event, and Folder sorts those lines into the two log files of a data folder under a temporary
 * root. The main test runs the report over two such folders with the console captured and compares
 * the printed rows with totals worked out by hand. The others check how a reported level number
 * leads to a level file, and how empty folders and the command line are handled.
 */
using BrawlerRun.Desktop;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>The designer's report over hand-written analytics files of two data folders, and its command line.</summary>
public sealed class AnalyticsReportTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "br-report-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The level number cases never create the folder, so the delete throws
        // DirectoryNotFoundException, which is an IOException and is swallowed here.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    /// <summary>
    /// The values argument is inserted as raw JSON, so callers pass a complete object. The second
    /// is padded to two digits and has to stay below 60 to give a valid time.
    /// </summary>
    private static string Line(int second, string service, string name, string values) =>
        $"{{\"time\":\"2026-06-01T12:00:{second:00}\",\"service\":\"{service}\",\"event\":\"{name}\",\"values\":{values}}}";

    private void Folder(string name, params string[] progressAndPublisher)
    {
        var dir = Path.Combine(root, name, "analytics");
        Directory.CreateDirectory(dir);
        // The quotes belong to the search text: without them "progression01" would match as well
        // as the service name.
        File.WriteAllLines(Path.Combine(dir, "progress.log"), progressAndPublisher.Where(l => l.Contains("\"progress\"", StringComparison.Ordinal)));
        // The extra line is not JSON on purpose. Each folder adds one, which is where the count of
        // 2 unreadable lines comes from.
        File.WriteAllLines(Path.Combine(dir, "analytics.log"), progressAndPublisher.Where(l => l.Contains("\"publisher\"", StringComparison.Ordinal)).Append("not json"));
    }

    private static string Start(int s, string id) => Line(s, "progress", "Progression", $"{{\"status\":\"Start\",\"progression01\":\"{id}\"}}");

    private static string Fail(int s, string id, string obstacle) => Line(s, "progress", "Progression", $"{{\"status\":\"Fail\",\"progression01\":\"{id}\",\"progression02\":\"{obstacle}\"}}");

    private static string Done(int s, string id) => Line(s, "progress", "Progression", $"{{\"status\":\"Complete\",\"progression01\":\"{id}\"}}");

    private static string Video(int s, string placement) => Line(s, "progress", "Ad", $"{{\"action\":\"RewardReceived\",\"adType\":\"RewardedVideo\",\"sdkName\":\"x\",\"placement\":\"{placement}\"}}");

    /// <summary>
    /// The event carries no level id, so the report has to credit the gems to a level from the
    /// events around it.
    /// </summary>
    private static string Gems(int s, int amount) => Line(s, "publisher", "ItemCollected", $"{{\"rewardName\":\"LevelCompleted\",\"product\":{{\"name\":\"Gems\",\"amount\":{amount}}}}}");

    private static string Spent(int s, int amount) => Line(s, "publisher", "EconomyEvent", $"{{\"purchaseName\":\"ShopExchange\",\"spentProducts\":{{\"name\":\"Gems\",\"amount\":{amount}}},\"receivedProducts\":{{\"name\":\"beerCap\",\"amount\":1}}}}");

    [Theory]
    [InlineData("001", "tutorial")]
    [InlineData("002", "level_01")]
    [InlineData("021", "level_20")]
    [InlineData("022", "tutorial")] // the list comes round to its entry 0
    [InlineData("023", "level_01")]
    [InlineData("VIP_001", "vip_01")]
    [InlineData("VIP_004", "vip_01")]
    [InlineData("000", null)]
    [InlineData("-", null)]
    public void A_reported_level_number_names_the_file_it_played(string id, string? file)
    {
        var design = new BrawlerRun.Game.GameDesignScriptableObject
        {
            tutorialLevel = ["tutorial"],
            levelsProgressionMonkeyBar = ["tutorial", .. Enumerable.Range(1, 20).Select(i => $"level_{i:00}")],
            vipGatesLevels = ["vip_01", "vip_02", "vip_03"],
        };
        Assert.Equal(file, AnalyticsReport.FileOf(id, design));
    }

    [Fact]
    public void Levels_from_many_folders_add_up_with_failures_by_obstacle_revives_videos_and_gems()
    {
        Folder("player",
            Start(1, "001"), Done(2, "001"), Gems(3, 20),
            Start(4, "002"), Fail(5, "002", "blade1"), Video(6, "revive"), Start(7, "002"), Done(8, "002"), Gems(9, 35), Spent(10, 250));
        Folder("bot",
            Start(1, "001"), Done(2, "001"), Gems(3, 18),
            Start(4, "002"), Fail(5, "002", "blade1"), Start(6, "002"), Fail(7, "002", "enemy4"), Start(8, "002"), Done(9, "002"), Video(10, "add_Gift_Percentage"),
            Start(11, "VIP_001"), Done(12, "VIP_001"));
        var png = Path.Combine(root, "chart.png");
        var output = new StringWriter();
        var was = Console.Out;
        Console.SetOut(output);
        int code;
        // The console belongs to the whole process, so it is put back even when the report throws.
        try { code = AnalyticsReport.Run([root], png); }
        finally { Console.SetOut(was); }

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n');
        Assert.Contains("2 data folders", lines[0], StringComparison.Ordinal);
        Assert.Contains("2 unreadable", lines[0], StringComparison.Ordinal);
        // Gems 20 from the player and 18 from the bot make 38, though they are logged after the
        // level's Complete event and in the other file.
        Assert.Equal("001           2      2      0       0      38       0  -", lines[2]);
        // Starts are 2 + 3, completions 1 + 1, and failures 1 + 2. The 250 spent and the gift
        // video both come after level 002 ended and still count for it.
        Assert.Equal("002           5      2      3       1      35     250  add_Gift_Percentage:1 revive:1 / blade1:2 enemy4:1", lines[3]);
        Assert.StartsWith("VIP_001       1      1      0", lines[4], StringComparison.Ordinal);
        // The totals are the sums of the three rows: 2 + 5 + 1 starts, 2 + 2 + 1 completions and
        // 38 + 35 gems.
        Assert.StartsWith("total         8      5      3       1      73     250", lines[5], StringComparison.Ordinal);
        Assert.True(new FileInfo(png).Length > 1000, "the chart was not drawn");
    }

    [Fact]
    public void A_folder_without_analytics_files_is_an_error_and_out_needs_report()
    {
        // The folder exists but is empty, so the error is about missing analytics files and not a
        // missing folder.
        Directory.CreateDirectory(root);
        var error = new StringWriter();
        var was = Console.Error;
        Console.SetError(error);
        try { Assert.Equal(1, AnalyticsReport.Run([root], null)); }
        finally { Console.SetError(was); }
        Assert.Contains("no analytics files", error.ToString(), StringComparison.Ordinal);
        Assert.Throws<UsageException>(() => CommandLine.Parse(["--out", "x.png"]));
        // Repeated options add up in the order given, in either spelling.
        Assert.Equal(["a", "b"], CommandLine.Parse(["--report", "a", "--report=b"]).reportFolders);
    }
}
