using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The local stand-in for the social SDK: started once, then told of each app activation.</summary>
public static class SocialSdk
{
    public static bool isInitialized { get; private set; }

    public static int activations;

    public static void Initialize(Action onInitialized)
    {
        isInitialized = true;
        onInitialized();
    }

    public static void ActivateApp()
    {
        activations++;
        Debug.Log("social: app activated");
    }

    static SocialSdk() => StaticState.Register(ResetForTests);

    private static void ResetForTests()
    {
        isInitialized = false;
        activations = 0;
    }
}
