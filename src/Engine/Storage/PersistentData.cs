namespace BrawlerRun.Engine;

/// <summary>
/// The folder that holds the save file, preferences and logs: the app's own folder under the
/// platform's data folder ($XDG_DATA_HOME, else ~/.local/share, on Linux; %APPDATA% on
/// Windows; ~/Library/Application Support on macOS), named by the host at start.
/// A host's --data-dir overrides it.
/// </summary>
public static class PersistentData
{
    private static string? overridden;
    private static string? resolved;
    private static string? appFolder;
    private static string? unixAppFolder;

    public static string folder
    {
        get
        {
            var f = overridden ?? (resolved ??= AppDefault());
            if (!Directory.Exists(f)) Directory.CreateDirectory(f);
            return f;
        }
    }

    public static void SetFolder(string? path)
    {
        overridden = string.IsNullOrEmpty(path) ? null : Path.GetFullPath(path);
        PlayerPrefs.Unload();
    }

    /// <summary>Names the app's folder, before anything is stored: <paramref name="name"/> on Windows and macOS, <paramref name="unixName"/> on Linux.</summary>
    public static void SetAppFolder(string name, string unixName)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(unixName);
        (appFolder, unixAppFolder) = (name, unixName);
        resolved = null;
    }

    private static string AppDefault() =>
        appFolder != null && unixAppFolder != null
            ? DefaultFolder(appFolder, unixAppFolder)
            : throw new InvalidOperationException("no data folder: the host names the app's folder (SetAppFolder) or gives one (SetFolder) before anything is stored");

    /// <summary>Where an app of that name keeps its data on this platform.</summary>
    public static string DefaultFolder(string name, string unixName)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), name);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", name);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, unixName);
    }
}
