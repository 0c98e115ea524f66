/*
 * Supplies the installation id from memory, else from the data folder, writing a new one if the
 * stored text is unusable.
 */
namespace BrawlerRun.Engine;

/// <summary>An installation identifier: a random id made once and kept in the data folder.</summary>
internal static class DeviceId
{
    private static string? cached;
    private static string? cachedFolder;

    public static string Get()
    {
        var folder = PersistentData.folder;
        // The folder is part of the key, so changing the data folder causes a fresh read.
        if (cached != null && cachedFolder == folder) return cached;
        var path = Path.Combine(folder, "device-id");
        string id;
        try
        {
            id = File.Exists(path) ? File.ReadAllText(path).Trim() : "";
            if (id.Length != 32 || !id.All(Uri.IsHexDigit))
            {
                id = Guid.NewGuid().ToString("N");
                AtomicFile.WriteAllBytes(path, System.Text.Encoding.ASCII.GetBytes(id));
            }
        }
        catch (IOException) { id = "unknown-device"; }
        catch (UnauthorizedAccessException) { id = "unknown-device"; }
        // The "unknown-device" fallback is cached too, so a failed read is not retried for this
        // folder.
        cachedFolder = folder;
        return cached = id;
    }
}
