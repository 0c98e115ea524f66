using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The local stand-in for the social SDK: started once, then told of each app activation and
/// app event, each one line of analytics/social.log.
/// </summary>
public static class SocialSdk
{
    public const string fileName = "social.log";

    public static readonly AnalyticsFile file = new("social", fileName);

    public static bool isInitialized { get; private set; }

    public static int activations;

    public static void Initialize(Action onInitialized)
    {
        isInitialized = true;
        using (var l = file.Begin(nameof(Initialize))) l.Add("appId", AnalyticsIdentifiers.Instance.socialAppId);
        onInitialized();
    }

    public static void ActivateApp()
    {
        activations++;
        Debug.Log("social: app activated");
        using var l = file.Begin(nameof(ActivateApp));
    }

    /// <summary>An app event with no value and its parameters.</summary>
    public static void LogAppEvent(string eventName, Dictionary<string, object> parameters)
    {
        using var l = file.Begin(eventName);
        foreach (var (k, v) in parameters) l.AddObject(k, v);
    }

    static SocialSdk() => StaticState.Register(ResetForTests);

    private static void ResetForTests()
    {
        isInitialized = false;
        activations = 0;
    }
}
