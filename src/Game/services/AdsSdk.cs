namespace BrawlerRun.Game;

/// <summary>
/// The local stand-in for the ad-mediation SDK's start-up: an initialised flag and event.
/// The placements themselves build on it.
/// </summary>
public static class AdsSdk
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
