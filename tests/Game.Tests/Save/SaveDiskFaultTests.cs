/*
 * Injects disk errors through the static DiskFaults hooks, or through file permissions, and checks
 * what is left on disk afterwards. A failed write must leave the old bytes and the record in
 * memory intact, so that a later save can succeed. A failed read must stop the load and also block
 * later saves, because the manager then holds a record that did not come from the file.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>A disk that refuses a write or a read never costs the player the record on it.</summary>
public class SaveDiskFaultTests : SaveTestBase
{
    public override void Dispose()
    {
        // The hooks are static, so one left set by a failed assertion would reach the next test.
        DiskFaults.Clear();
        if (!OperatingSystem.IsWindows() && File.Exists(SavePath)) File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        base.Dispose();
    }

    private static Exception Fault(string kind, string path) => kind switch
    {
        "full disk" => new IOException("No space left on device : '" + path + "'"),
        "read-only folder" or "permission denied" => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        _ => new IOException("Input/output error : '" + path + "'"),
    };

    [Theory]
    [InlineData("full disk")]
    [InlineData("read-only folder")]
    public void A_failed_save_keeps_the_old_file_says_so_once_and_the_next_save_moment_writes_it(string kind)
    {
        var manager = StartManager(m => m.playerData.currentMoney = 5);
        var before = File.ReadAllBytes(SavePath);

        DiskFaults.onWrite = path => throw Fault(kind, path);
        manager.playerData.UpdateCurrentMoney(3); // each change of gems saves
        manager.playerData.UpdateCurrentMoney(4);
        DiskFaults.Clear();

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // Apart from logs the save is the only file left, so a failed write leaves no partial file
        // beside it.
        Assert.Equal([SavePath], Directory.GetFiles(folder).Select(Path.GetFullPath).Where(f => !f.EndsWith(".log", StringComparison.Ordinal)));
        Assert.Contains(SaveFile.fileName, Assert.Single(warnings));
        manager.playerData.UpdateCurrentMoney(1);
        // 5 + 3 + 4 + 1: the two refused saves lost nothing in memory, and the next one writes the
        // full sum.
        Assert.Equal(13, ReadSaveFile().currentMoney);
    }

    /// <summary>Root reads any file whatever its mode, so there the refusal is injected.</summary>
    [Theory]
    [InlineData("permission denied")]
    [InlineData("read error")]
    public void An_unreadable_save_is_left_as_it_is_and_stops_the_load_instead_of_starting_the_player_over(string kind)
    {
        var bytes = Encode(FullRecord());
        File.WriteAllBytes(SavePath, bytes);
        // Real permissions are used only where they can refuse the read; privileged processes,
        // Windows and the read error case use the hook.
        if (kind == "permission denied" && !Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(SavePath, UnixFileMode.None);
        else
            DiskFaults.onRead = path => throw Fault(kind, path);

        var e = Assert.ThrowsAny<Exception>(() => StartManager());
        DiskFaults.Clear();
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(SavePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.Contains("cannot be read", e.Message);
        Assert.Contains(SavePath, e.Message);
        SaveLoadManager.Instance!.SaveGame(); // the exit save must not put a new player over it
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
        Assert.Empty(Directory.GetFiles(folder, SaveFile.fileName + SaveFile.backupMarker + "*"));
    }
}
