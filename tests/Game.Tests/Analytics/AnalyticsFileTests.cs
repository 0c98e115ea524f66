/*
 * Events are fired while something stops their lines from being written, and the tests count what
 * is lost, what is kept and how often the log warns. Lines wait in memory until a flush, so each
 * fault is set up before the flush it should hit. The constructor collects warnings from the log's
 * static event, and Dispose undoes both that and the disk faults. The last test lowers the size
 * limit instead and checks how the files rotate.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The event files' faults stay in the files: lines are dropped and the log says so once.</summary>
public sealed class AnalyticsFileTests : GameTest
{
    private readonly List<string> warnings = new();

    /// <summary>
    /// The log event is static and outlives the test, so Dispose has to take this handler out
    /// again.
    /// </summary>
    public AnalyticsFileTests() => Debug.logMessageReceived += Warned;

    private void Warned(string message, string stack, LogType type)
    {
        if (type == LogType.Warning) warnings.Add(message);
    }

    public override void Dispose()
    {
        Debug.logMessageReceived -= Warned;
        DiskFaults.Clear();
        base.Dispose();
    }

    public static TheoryData<int> brokenStrings = new() { 0, 1 };

    /// <summary>
    /// Case 0 holds a high surrogate with no low one after it, and case 1 a low surrogate with none
    /// before it. Neither is valid UTF-16 text.
    /// </summary>
    [Theory]
    [MemberData(nameof(brokenStrings))]
    public void A_value_json_cannot_hold_drops_its_line_only_and_is_told_once(int which)
    {
        // Built here: a broken string would not survive the test runner's copying of theory data.
        string bad = which == 0 ? "broken " + (char)0xD800 + " pair" : (char)0xDC00 + " alone";
        AnalyticsManager.FireUiInteractionEvent("click", "before");
        AnalyticsManager.FireUiInteractionEvent("click", bad);
        AnalyticsManager.FireShopOpenEvent(bad);
        AnalyticsManager.FireUiInteractionEvent("click", "after");

        var lines = AnalyticsLines.Publisher();
        // Four events are fired and the two with the bad string are lost, so the good lines on
        // either side must both be there.
        Assert.True(lines.Count == 2, string.Join("\n", lines) + string.Join("\n", warnings));
        Assert.Contains("before", lines[0]);
        Assert.Contains("after", lines[1]);
        Assert.Single(warnings, w => w.Contains("cannot be written as JSON", StringComparison.Ordinal));
        Assert.Equal(2, VumoAnalytics.file.dropped);
    }

    [Fact]
    public void A_full_disk_drops_the_waiting_lines_says_so_once_and_writes_again_when_it_can()
    {
        // Only paths that end in this service's file name fail, so the other services' files can
        // still be written.
        DiskFaults.onWrite = path => { if (path.EndsWith(VumoAnalytics.fileName, StringComparison.Ordinal)) throw new IOException("No space left on device"); };
        AnalyticsManager.FireShopOpenEvent("lost one");
        AnalyticsFile.FlushAll();
        AnalyticsManager.FireShopOpenEvent("lost two");
        // Each of the two flushes fails with one line waiting, which makes two dropped lines but
        // only one warning.
        AnalyticsFile.FlushAll();
        Assert.Single(warnings, w => w.Contains(VumoAnalytics.fileName, StringComparison.Ordinal));
        Assert.Equal(2, VumoAnalytics.file.dropped);

        DiskFaults.Clear();
        AnalyticsManager.FireShopOpenEvent("kept");
        // Reading flushes first. A single line shows that the two lost ones were dropped, not kept
        // for another try.
        var line = Assert.Single(AnalyticsLines.Publisher());
        Assert.Contains("kept", line);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_costs_the_lines_not_the_game()
    {
        // A plain file with the folder's name makes creating the folder fail. It must be in place
        // before the first flush, which would otherwise create the folder.
        File.WriteAllText(Path.Combine(PersistentData.folder, AnalyticsFile.folderName), "a file where the folder would go");
        AnalyticsManager.FireShopOpenEvent("nowhere");
        AnalyticsFile.FlushAll();
        Assert.True(warnings.Count == 1, string.Join("\n", warnings));
        Assert.Equal(1, VumoAnalytics.file.dropped);
    }

    [Fact]
    public void A_full_file_makes_way_so_the_folder_stays_bounded()
    {
        AnalyticsFile.rotateBytes = 4096;
        for (int i = 0; i < 400; i++)
        {
            AnalyticsManager.FireUiInteractionEvent("click", "button" + i);
            // Flushes after events 0, 10, 20 and so on up to 390, so the file grows in small
            // batches. The flush after the loop writes the last nine.
            if (i % 10 == 0) AnalyticsFile.FlushAll();
        }
        AnalyticsFile.FlushAll();
        var files = Directory.GetFiles(AnalyticsFile.Folder).Select(f => Path.GetFileName(f)!).Order().ToArray();
        Assert.Equal(["analytics.1.log", "analytics.log"], files);
        // With two files of at most 4096 bytes each, the folder holds no more than 8192 bytes
        // after 400 events.
        Assert.All(Directory.GetFiles(AnalyticsFile.Folder), f => Assert.True(new FileInfo(f).Length <= 4096));
        // The previous file is read before the current one, so the last line is the newest event.
        Assert.Contains("button399", AnalyticsLines.Publisher()[^1]);
    }
}
