using BrawlerRun.Engine;

namespace BrawlerRun.Desktop;

/// <summary>The game's folder under the platform's data folder, used when no --data-dir is given.</summary>
public static class DataFolder
{
    /// <summary>On Windows and macOS, spelt like the app.</summary>
    public const string name = "BrawlerRun";

    /// <summary>On Linux, lower case like its neighbours in ~/.local/share.</summary>
    public const string unixName = "brawler-run";

    public static string Default => PersistentData.DefaultFolder(name, unixName);

    /// <summary>Tells the engine, before anything is stored.</summary>
    public static void Name() => PersistentData.SetAppFolder(name, unixName);
}
