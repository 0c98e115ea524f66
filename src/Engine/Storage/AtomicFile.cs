using System.Globalization;
using System.Runtime.InteropServices;

namespace BrawlerRun.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old file or the new one:
/// write a temporary file in the same folder, flush it to the disk, rename it over the old
/// one, then flush the folder so the rename itself is durable.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>
    /// The same replacement from bytes in hand, through a bare handle: no stream or buffer is
    /// made, and the names of the last path written are kept, so a save in play makes little garbage.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var (full, dir, tmp) = NamesOf(path);
        if (!Directory.Exists(dir)) Directory.CreateDirectory(dir);
        try
        {
            using (var handle = File.OpenHandle(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, 0);
                DiskFaults.onWrite?.Invoke(full);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
        SyncFolder(dir);
    }

    [ThreadStatic] private static string? lastPath, lastFull, lastDir, lastTmp;

    private static (string full, string dir, string tmp) NamesOf(string path)
    {
        if ((object?)lastPath != path)
        {
            lastFull = Path.GetFullPath(path);
            lastDir = Path.GetDirectoryName(lastFull) ?? ".";
            lastTmp = Path.Combine(lastDir, TempName(Path.GetFileName(lastFull), Environment.ProcessId));
            lastPath = path;
        }
        return (lastFull!, lastDir!, lastTmp!);
    }

    /// <summary>Writes through <paramref name="writer"/>; if it throws, the old file is untouched.</summary>
    public static void Write(string path, Action<Stream> writer)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full) ?? ".";
        Directory.CreateDirectory(dir);
        var tmp = Path.Combine(dir, TempName(Path.GetFileName(full), Environment.ProcessId));
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                writer(fs);
                DiskFaults.onWrite?.Invoke(full);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
        SyncFolder(dir);
    }

    private static string TempName(string fileName, int processId) => "." + fileName + "." + processId + ".tmp";

    /// <summary>
    /// Deletes the temporary files a killed write left in <paramref name="folder"/>: those of
    /// this process's id (an earlier process that had it is gone) or of a process no longer
    /// running. Another running game's file may be mid-write and stays. Returns how many went.
    /// </summary>
    public static int RemoveLeftovers(string folder)
    {
        int removed = 0;
        string[] candidates;
        try { candidates = Directory.GetFiles(folder, ".*.tmp"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        foreach (var file in candidates)
        {
            if (!IsLeftover(Path.GetFileName(file))) continue;
            if (TryDelete(file)) removed++;
        }
        return removed;
    }

    private static bool IsLeftover(string name)
    {
        // .{file name}.{process id}.tmp
        var stem = name[..^".tmp".Length];
        int dot = stem.LastIndexOf('.');
        if (dot <= 1 || !int.TryParse(stem.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) return false;
        if (name != TempName(stem[1..dot], pid)) return false;
        return pid == Environment.ProcessId || !IsRunning(pid);
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException) { return false; } // no such process
        catch (InvalidOperationException) { return false; }
        catch (System.ComponentModel.Win32Exception) { return true; } // there, but not ours to look at
    }

    private static bool TryDelete(string path)
    {
        try { File.Delete(path); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>fsync of the folder, so the new name survives a power cut (POSIX only; Windows has no such call).</summary>
    private static void SyncFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = open(dir, O_RDONLY | (OperatingSystem.IsLinux() ? O_DIRECTORY_LINUX : O_DIRECTORY_MAC));
        if (fd < 0) return;
        int synced = fsync(fd), error = Marshal.GetLastPInvokeError();
        // A read-only descriptor: fsync has already said whether the rename is on the disk.
        _ = close(fd);
        // EINVAL: a file system with no folder flush, like Windows.
        if (synced != 0 && error != EINVAL)
            throw new IOException($"the folder {dir} could not be flushed to the disk (error {error}); the new file may not survive a power cut");
    }

    private const int O_RDONLY = 0;
    private const int O_DIRECTORY_LINUX = 0x10000;
    private const int O_DIRECTORY_MAC = 0x100000;
    private const int EINVAL = 22;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
