/*
 * Makes writes fail beneath the log and the preferences and checks that the game code carries on.
 * The constructor hooks the static Debug.logMessageReceived to gather warnings, and both tests
 * expect exactly one, however often the fault repeats. The log test swaps real sinks for a device
 * that refuses writes, while the preferences test throws from DiskFaults.onWrite. Console, log and
 * fault hook are shared by the process, so each is put back by a finally block or by Dispose.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

/// <summary>A disk that fails under the log or the preferences costs lines or a write, never the game.</summary>
public sealed class DiskFaultTests : EngineTest, IDisposable
{
    private readonly List<string> warnings = new();
    private readonly Debug.LogCallback onLog;

    public DiskFaultTests()
    {
        onLog = (message, _, type) => { if (type == LogType.Warning) warnings.Add(message); };
        Debug.logMessageReceived += onLog;
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through the interface lands here and not on the
    /// hidden base method. That is why base.Dispose() has to be called by hand, after the hooks are
    /// off.
    /// </summary>
    public new void Dispose()
    {
        Debug.logMessageReceived -= onLog;
        DiskFaults.Clear();
        GameLog.Close();
        base.Dispose();
    }

    /// <summary>Writing to /dev/full fails with "No space left on device", as a full disk does.</summary>
    private static StreamWriter FullDevice() => new(new FileStream("/dev/full", FileMode.Open, FileAccess.Write)) { AutoFlush = true };

    [Theory]
    [InlineData("log file")]
    [InlineData("standard output")]
    [InlineData("standard error")]
    public void A_full_disk_under_a_log_sink_drops_its_lines_says_so_once_and_the_other_sinks_go_on(string sink)
    {
        if (!File.Exists("/dev/full")) return; // Linux only
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var (originalOut, originalError, originalEcho) = (Console.Out, Console.Error, Debug.echoToConsole);
        Console.SetOut(sink == "standard output" ? FullDevice() : stdout);
        Console.SetError(sink == "standard error" ? FullDevice() : stderr);
        Debug.echoToConsole = true;
        var logFile = Path.Combine(dataDir, "game.log");
        try
        {
            GameLog.Open(dataDir);
            if (sink == "log file") GameLog.OpenFile("/dev/full");
            // Several lines meet the same fault, so a sink that warned at each failed write would
            // break the single-warning check.
            for (int i = 0; i < 5; i++) Debug.Log($"line {i}");
            Debug.LogError("an error");
            GameLog.Close();
        }
        finally
        {
            Console.SetOut(originalOut);
            Console.SetError(originalError);
            Debug.echoToConsole = originalEcho;
        }

        var warning = Assert.Single(warnings);
        Assert.Contains(sink == "log file" ? "/dev/full" : sink, warning);
        Assert.Contains("dropped", warning);
        if (sink != "log file") Assert.Contains("line 4", File.ReadAllText(logFile));
        if (sink != "standard output") Assert.Contains("line 4", stdout.ToString());
        if (sink != "standard error") Assert.Contains("an error", stderr.ToString());
    }

    [Fact]
    public void Preferences_that_cannot_be_saved_keep_the_old_file_say_so_once_and_are_written_at_the_next_save()
    {
        var file = Path.Combine(dataDir, PlayerPrefs.fileName);
        PlayerPrefs.SetInt("PurchaseRestored", 1);
        PlayerPrefs.Save();
        var before = File.ReadAllBytes(file);
        // Changes only the value in memory: the bytes kept in "before" still hold 1, which the
        // failed saves must leave on disk.
        PlayerPrefs.SetInt("PurchaseRestored", 2);

        DiskFaults.onWrite = _ => throw new IOException("No space left on device");
        PlayerPrefs.Save();
        PlayerPrefs.Save();
        DiskFaults.Clear();

        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal([file], Directory.GetFiles(dataDir));
        Assert.Contains(PlayerPrefs.fileName, Assert.Single(warnings));
        // Nothing is set between the failed saves and this one, so it writes 2 only if a failed
        // save leaves the change marked as unsaved.
        PlayerPrefs.Save();
        PersistentData.SetFolder(dataDir); // forget what is loaded
        Assert.Equal(2, PlayerPrefs.GetInt("PurchaseRestored"));
    }
}
