namespace BrawlerRun.Engine;

/// <summary>What the game may ask of the program it runs in.</summary>
public static class Application
{
    public static string version = "0.1.0";

    public static int targetFrameRate = 60;

    public static bool isFocused = true;

    /// <summary>True when no window is open (headless runs and tests).</summary>
    public static bool isHeadless = true;

    public static string persistentDataPath => PersistentData.folder;

    /// <summary>A stable identifier of this installation, kept in the data folder.</summary>
    public static string deviceUniqueIdentifier => DeviceId.Get();

    /// <summary>Text the player copied with a tap; hosts forward it to the system clipboard.</summary>
    public static Action<string>? clipboardWriter;

    public static bool quitRequested { get; private set; }

    public static void Quit() => quitRequested = true;

    internal static void ResetQuit() => quitRequested = false;

    public static void CopyToClipboard(string text) => clipboardWriter?.Invoke(text);
}
