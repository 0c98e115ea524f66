namespace BrawlerRun.Engine;

/// <summary>
/// The folder that holds the save file, preferences and logs:
/// $XDG_DATA_HOME/brawler-run (else ~/.local/share/brawler-run) on Linux,
/// %APPDATA%/BrawlerRun on Windows, ~/Library/Application Support/BrawlerRun on macOS.
/// A host's --data-dir overrides it.
/// </summary>
public static class PersistentData
{
    private static string? overridden;
    private static string? resolved;

    public static string folder
    {
        get
        {
            var f = overridden ?? (resolved ??= DefaultFolder());
            Directory.CreateDirectory(f);
            return f;
        }
    }

    public static void SetFolder(string? path)
    {
        overridden = string.IsNullOrEmpty(path) ? null : Path.GetFullPath(path);
        PlayerPrefs.Unload();
    }

    public static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "BrawlerRun");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "BrawlerRun");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, "brawler-run");
    }
}
