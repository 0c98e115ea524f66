namespace BrawlerRun.Game;

/// <summary>The local stand-in for the publisher's core module: an initialised flag and event.</summary>
public static class PublisherCore
{
    public static bool isInitialized { get; private set; }

    public static event Action? initialized;

    public static void Initialize()
    {
        if (isInitialized) return;
        isInitialized = true;
        initialized?.Invoke();
    }

    public static void ResetForTests()
    {
        isInitialized = false;
        initialized = null;
    }
}
