/*
 * Reports app activations and level events to SocialSdk. Awake activates first and then subscribes
 * the level handlers; each later resume activates again. The level handlers forward the number
 * they receive unchanged.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>App activations (at start and on every return to the app) and the level app events for the social SDK.</summary>
public sealed class SocialSdkManager : Behaviour
{
    protected override void Awake()
    {
        Activate();
        GameEvents.OnLevelStarted.Add(this, HandleLevelStarted);
        GameEvents.OnLevelCompleted.Add(this, HandleLevelCompleted);
        GameEvents.OnLevelFailed.Add(this, HandleLevelFailed);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Called for pausing and resuming alike; only the resume counts as an activation.
        if (!paused) Activate();
    }

    private static void Activate()
    {
        // Initialize sets its flag before running the callback, so either branch records exactly
        // one activation and later calls take the first.
        if (SocialSdk.isInitialized) SocialSdk.ActivateApp();
        else SocialSdk.Initialize(SocialSdk.ActivateApp);
    }

    public void HandleLevelStarted(int level) => SocialSdk.LogAppEvent("LevelStarted", new() { ["LevelNumber"] = level });

    public void HandleLevelCompleted(int level, int score) => SocialSdk.LogAppEvent("LevelComplete", new() { ["LevelNumber"] = level, ["Score"] = score });

    public void HandleLevelFailed(int level, string mechanicId, bool reviveEnabled, bool isBossFight) =>
        SocialSdk.LogAppEvent("LevelFailed", new() { ["LevelNumber"] = level, ["Score"] = mechanicId });
}
