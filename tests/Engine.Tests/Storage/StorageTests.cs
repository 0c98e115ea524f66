/*
 * Exercises the engine's file handling, plus the log hook, against the test's own data folder.
 * Files are written through the engine and then checked either on disk or by reading them back.
 * PlayerPrefs holds its values in memory, so a test must call PersistentData.SetFolder before a
 * read can prove anything about the file. Tests that change process-wide state, such as an
 * environment variable or a static event, restore it in a finally block.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void A_failing_writer_leaves_the_old_file_whole_and_no_temporary_file()
    {
        var path = Path.Combine(dataDir, "file.dat");
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        // The writer emits four bytes before it throws, so the failure comes midway: writing in
        // place would leave 9s where 1, 2, 3 must remain. The exception still has to reach the
        // caller.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, s => { s.Write([9, 9, 9, 9]); throw new IOException("disk full"); }));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(dataDir));
    }

    [Fact]
    public void Preferences_survive_a_reload_and_a_broken_file_is_not_fatal()
    {
        PlayerPrefs.SetInt("PurchaseRestored", 1);
        PlayerPrefs.SetString("CustomDimension", "x");
        PlayerPrefs.Save();
        PersistentData.SetFolder(dataDir); // forget what is loaded
        Assert.Equal(1, PlayerPrefs.GetInt("PurchaseRestored"));
        Assert.Equal("x", PlayerPrefs.GetString("CustomDimension"));
        Assert.False(PlayerPrefs.HasKey("missing"));

        File.WriteAllText(Path.Combine(dataDir, PlayerPrefs.fileName), "{ not json");
        PersistentData.SetFolder(dataDir);
        Assert.False(PlayerPrefs.HasKey("PurchaseRestored"));
    }

    [Fact]
    public void Without_a_data_dir_the_data_goes_to_the_folder_the_host_named_under_the_platforms_data_folder()
    {
        if (!OperatingSystem.IsLinux()) return; // the other platforms' folders cannot be moved into the test's
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The variable belongs to the whole process, hence the finally block; setting it back to
        // null removes it if it was not set before.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataDir);
        try
        {
            PersistentData.SetAppFolder("ProbeApp", "probe-app");
            // Null asks for the default folder, which on Linux is built from the second name given
            // above, "probe-app", and is created as well.
            PersistentData.SetFolder(null);
            Assert.Equal(Path.Combine(dataDir, "probe-app"), PersistentData.folder);
            Assert.True(Directory.Exists(Path.Combine(dataDir, "probe-app")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            PersistentData.SetFolder(dataDir);
        }
    }

    [Theory]
    [InlineData("../secrets")]
    [InlineData("a/b")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Resource_names_cannot_leave_the_content_folder(string name)
    {
        Resources.contentRoot = dataDir;
        // Path.Combine drops the earlier parts when a later one is rooted, so a name like
        // "/etc/passwd" has to be refused before any joining.
        Assert.Throws<ArgumentException>(() => Resources.PathOf("levels", name, ".json"));
    }

    [Fact]
    public void The_log_hook_takes_lines_from_any_thread()
    {
        int count = 0;
        // Parallel.For may call the hook from several threads at once, and a plain count++ could
        // lose some of the 200 increments.
        Debug.LogCallback hook = (m, s, t) => Interlocked.Increment(ref count);
        Debug.logMessageReceived += hook;
        try
        {
            Parallel.For(0, 200, i => Debug.Log($"line {i}"));
        }
        finally { Debug.logMessageReceived -= hook; }
        // Logged once the hook is off: a count of 201 would mean that the removal did not work.
        Debug.Log("after");
        Assert.Equal(200, count);
    }
}
