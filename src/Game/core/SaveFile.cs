using System.Globalization;
using System.Runtime.Serialization;
using System.Text;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The save file on disk. Writes replace it atomically, so a crash or a failed write leaves
/// the old file whole. Reads are defensive: a file that is too large or not a PlayerData
/// record is moved aside under a dated name (never overwritten, never deleted) and reported,
/// and the caller starts over; one the disk will not give is left alone and stops the game.
/// </summary>
internal static class SaveFile
{
    public const string fileName = "playerData_v2.dat";

    /// <summary>A real record is a few hundred bytes; anything past this is not ours.</summary>
    public const int maxBytes = 1 << 20;

    public const string backupMarker = ".corrupt-";

    public static string path
    {
        get
        {
            var folder = Application.persistentDataPath;
            if ((object?)folder != pathFolder) (pathFolder, folderPath) = (folder, folder + "/" + fileName);
            return folderPath!;
        }
    }

    // Kept per thread: tests save from several at once.
    [ThreadStatic] private static string? pathFolder, folderPath;
    [ThreadStatic] private static PlayerDataEncoder? encoder;

    public static bool Exists() => File.Exists(path);

    /// <summary>Write errors reach the caller; the old file stays as it was.</summary>
    public static void Write(PlayerData data)
    {
        // Encoded in memory first, with what the last save made, then written whole.
        AtomicFile.WriteAllBytes(path, (encoder ??= new PlayerDataEncoder()).Encode(data));
    }

    public static void Delete()
    {
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>
    /// The decoded record, or null when the file was bad and has been set aside. A file that
    /// cannot be read at all throws <see cref="UnreadableSaveException"/> and stays as it is.
    /// </summary>
    public static PlayerData? Read()
    {
        var file = path;
        var bytes = ReadWhole(file);
        try
        {
            if (bytes == null) throw new SerializationException($"the file is more than {maxBytes} bytes");
            using var stream = new MemoryStream(bytes, writable: false);
            return PlayerDataCodec.Decode(stream);
        }
        // The bytes are in memory: an IOException here is the decoder running off their end.
        catch (Exception e) when (e is SerializationException or NotSupportedException or DecoderFallbackException or IOException)
        {
            var backup = SetAside(file);
            Debug.LogWarning($"Save file {file} could not be read ({e.GetType().Name}: {e.Message}); kept it as {Path.GetFileName(backup)} and started a new record");
            return null;
        }
    }

    /// <summary>At start-up, before anything is built: an unreadable save stops the game here.</summary>
    public static void CheckReadable()
    {
        if (Exists()) ReadWhole(path);
    }

    /// <summary>The file's bytes, or null when it is larger than a record can be; errors of the disk throw.</summary>
    private static byte[]? ReadWhole(string file)
    {
        try
        {
            DiskFaults.onRead?.Invoke(file);
            using var fs = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (fs.Length > maxBytes) return null;
            var bytes = new byte[fs.Length];
            fs.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnreadableSaveException(file, e);
        }
    }

    /// <summary>Renames the bad file beside itself, so nothing the player had is lost.</summary>
    private static string SetAside(string file)
    {
        var stamp = WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var backup = file + backupMarker + stamp;
        for (int n = 2; File.Exists(backup); n++) backup = $"{file}{backupMarker}{stamp}-{n}";
        File.Move(file, backup);
        return backup;
    }
}
