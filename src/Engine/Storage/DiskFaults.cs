namespace BrawlerRun.Engine;

/// <summary>
/// Where tests put a failing disk in the way of the data folder's files: a full disk under a
/// write, a refused read. Tests may run as root, where file permissions refuse nothing, so
/// these stand in for them. Null in the game.
/// </summary>
public static class DiskFaults
{
    /// <summary>Called with the path as a replacement file is written; throw to stand for a full disk.</summary>
    public static Action<string>? onWrite;

    /// <summary>Called with the path before the save file is read; throw to stand for a file that may not be read.</summary>
    public static Action<string>? onRead;

    public static void Clear()
    {
        onWrite = null;
        onRead = null;
    }
}
