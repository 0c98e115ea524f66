/*
 * Clears the static state of engine, event hub, SDKs and save flags, which would otherwise leak
 * from one test into the next. This constructor runs before those of derived classes, so they can
 * subscribe and build objects on a clean hub. Frames advances simulated time in steps of 1/60 s,
 * independent of the real clock.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests;

/// <summary>Each test starts from a blank engine, an empty hub, fresh flags and a fresh data folder.</summary>
public abstract class GameTest : IDisposable
{
    protected readonly ManualClock clock = new(1f / 60f);
    protected readonly string dataDir = Path.Combine(Path.GetTempPath(), "br-game-" + Guid.NewGuid().ToString("N"));

    protected GameTest()
    {
        GameLoop.Reset();
        GameLoop.rethrowExceptions = true;
        Debug.echoToConsole = false;
        GameEvents.ResetForTests();
        PublisherCore.startup.ResetForTests();
        AdsSdk.ResetForTests();
        AttributionSdk.ResetForTests();
        SocialSdk.ResetForTests();
        InterOpenImplementation.ResetForTests();
        AnalyticsManager.recent.Clear();
        RV_Manager.LastTimeRvShowed = 0f;
        VumoAnalytics.ResetForTests();
        LiveRemoteConfigs.ResetForTests();
        SaveLoadManager.isFirstStart = true;
        SaveLoadManager.isGodMode = SaveLoadManager.isRevive = SaveLoadManager.isVipLevel = false;
        SaveLoadManager.hasPlayerUpgradedLevel = false;
        SaveLoadManager.lastPlayerStartLevelTier = 0;
        PersistentData.SetFolder(dataDir);
        // A fixed seed repeats the same random choices on every run.
        Rng.Seed(7);
    }

    protected void Frames(int n = 1) => GameLoop.RunFrames(n, clock);

    /// <summary>The two core managers every rule needs, as the game scene makes them.</summary>
    protected SaveLoadManager NewCore()
    {
        new GameObject("GameDesign").AddComponent<GameDesign>();
        return new GameObject("SaveLoadManager").AddComponent<SaveLoadManager>();
    }

    public virtual void Dispose()
    {
        GameLoop.Reset();
        GameEvents.ResetForTests();
        // A folder that was never created or is still in use raises an IOException, which must not
        // fail a test that has passed.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
