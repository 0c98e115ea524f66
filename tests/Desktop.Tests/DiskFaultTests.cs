/*
 * Runs the whole program in this process against a temporary data folder while disk access is made
 * to fail. DiskFaults holds process-wide hooks that throw in place of a read or write, and file
 * permissions serve the same end where the system honours them. Each test first prepares the
 * folder, then runs the program and compares the exit code, the stderr lines and the files left
 * behind. Dispose has to undo the hooks, the log and the data folder setting, or they would reach
 * the next test.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>The whole game on a disk that fails: it plays on, or stops with one line, and never loses the save.</summary>
public sealed class DiskFaultTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brawler-disk-" + Guid.NewGuid().ToString("N"));

    private string SavePath => Path.Combine(folder, "playerData_v2.dat");

    public DiskFaultTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // The order matters: the hooks go first so that closing the log meets no simulated fault,
        // and the log is closed before its folder is deleted, since Windows refuses to delete an
        // open file.
        DiskFaults.Clear();
        GameLog.Close();
        PersistentData.SetFolder(null);
        if (!OperatingSystem.IsWindows() && File.Exists(SavePath)) File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Runs the program and returns its exit code and the lines it wrote on stderr.</summary>
    private static (int code, string[] errors) Run(params string[] args)
    {
        var stderr = new StringWriter();
        var (originalOut, originalError) = (Console.Out, Console.Error);
        Console.SetOut(TextWriter.Null);
        Console.SetError(stderr);
        try
        {
            int code = Program.Main(args);
            // Empty entries are dropped, so the length of the array is the number of lines really
            // written.
            return (code, stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetOut(originalOut);
            Console.SetError(originalError);
        }
    }

    [Fact]
    public void A_run_on_a_full_disk_plays_its_level_exits_cleanly_and_leaves_the_last_save_whole()
    {
        // This healthy run creates the save that the failing run must leave byte for byte as it
        // was.
        Assert.Equal(0, Run("--headless", "--frames", "30", "--data-dir", folder).code);
        var before = File.ReadAllBytes(SavePath);

        DiskFaults.onWrite = path => throw new IOException($"No space left on device : '{path}'");
        var (code, errors) = Run("--headless", "--autoplay", "--levels", "1", "--data-dir", folder);

        Assert.Equal(0, code);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // The failed save is reported once for the whole run, not at each attempt.
        Assert.Single(errors, l => l.Contains("playerData_v2.dat"));
        Assert.DoesNotContain(errors, l => l.Contains("Exception"));
    }

    [Fact]
    public void An_unreadable_save_stops_start_up_with_one_line_and_exit_one_and_is_left_as_it_is()
    {
        Assert.Equal(0, Run("--headless", "--frames", "30", "--data-dir", folder).code);
        var before = File.ReadAllBytes(SavePath);
        // With no permission bits the read fails for real. Root ignores the mode and Windows has
        // no such bits, so there the hook throws the same kind of exception.
        if (!Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(SavePath, UnixFileMode.None);
        else // root reads any file whatever its mode
            DiskFaults.onRead = path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

        var (code, errors) = Run("--headless", "--frames", "30", "--data-dir", folder);
        DiskFaults.Clear();
        // The test itself reads the save below, so its permissions have to come back first.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.Equal(1, code);
        var line = Assert.Single(errors);
        Assert.StartsWith("BrawlerRun cannot start: ", line);
        Assert.Contains(SavePath, line);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // The pattern would also match a backup or a renamed copy beside the save, so a single
        // match means none was made.
        Assert.Single(Directory.GetFiles(folder, "playerData_v2.dat*"));
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_save_go_at_the_next_start_and_nothing_else_does()
    {
        int alive = OperatingSystem.IsWindows() ? 4 : 1; // the system's first process: always running
        // A temporary name ends in the id of the process that wrote it. This process's own id
        // counts as left over, because the starting game has no save under way, and int.MaxValue
        // stands for a process that is gone.
        string[] leftovers = [$".playerData_v2.dat.{Environment.ProcessId}.tmp", $".preferences.json.{int.MaxValue}.tmp"];
        // These stay: one belongs to another running process, one has a foreign name, and one
        // carries no process id.
        string[] kept = [$".playerData_v2.dat.{alive}.tmp", "notes.tmp", ".playerData_v2.dat.tmp"];
        foreach (var name in leftovers.Concat(kept)) File.WriteAllBytes(Path.Combine(folder, name), [1, 2]);

        Assert.Equal(0, Run("--headless", "--frames", "1", "--data-dir", folder).code);

        foreach (var name in leftovers) Assert.False(File.Exists(Path.Combine(folder, name)), name);
        foreach (var name in kept) Assert.True(File.Exists(Path.Combine(folder, name)), name);
    }
}
