using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests;

/// <summary>Each test starts from a blank engine, an empty hub, fresh flags and a fresh data folder.</summary>
public abstract class GameTest : IDisposable
{
    protected readonly ManualClock clock = new(1f / 60f);
    protected readonly string dataDir = Path.Combine(Path.GetTempPath(), "br-game-" + Guid.NewGuid().ToString("N"));

    protected GameTest() => FreshProcess();

    /// <summary>What a new run of the program starts from: an empty world and hub, fresh services, the data folder read anew.</summary>
    protected void FreshProcess()
    {
        GameLoop.Reset();
        GameLoop.rethrowExceptions = true;
        Debug.echoToConsole = false;
        GameEvents.ResetForTests();
        PublisherCore.startup.ResetForTests();
        AdsSdk.ResetForTests();
        StoreSdk.ResetForTests();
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
        Layers.Register();
        Rng.Seed(7);
    }

    protected void Frames(int n = 1) => GameLoop.RunFrames(n, clock);

    /// <summary>The two core managers every rule needs, as the game scene makes them.</summary>
    protected SaveLoadManager NewCore()
    {
        new GameObject("GameDesign").AddComponent<GameDesign>();
        return new GameObject("SaveLoadManager").AddComponent<SaveLoadManager>();
    }

    /// <summary>The ad stand-in's full-screen overlay.</summary>
    protected static AdOverlay Overlay => FindOverlay();

    /// <summary>The ads object as the game scene builds it, with the stand-in filling (or not) as asked.</summary>
    protected AdSdkManager BuildAds(AdFill fill = AdFill.ready, float videoSeconds = 3f, float loadSeconds = 0.5f)
    {
        AdsSdk.Configure(new AdsSettings { fill = fill, videoSeconds = videoSeconds, interstitialSeconds = 2f, loadSeconds = loadSeconds }, AdIdentifiers.Load());
        AdsBuilder.BuildSurvivors();
        return AdSdkManager.Instance!;
    }

    /// <summary>A slow motion (or, at 0, a hold) owned by a test object, on from now.</summary>
    protected static TimeScaleRequest SlowTime(float scale)
    {
        var request = new TimeScaleRequest(new GameObject("test time"));
        request.Begin(scale);
        return request;
    }

    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 60f));

    /// <summary>A tap on a button through the pointer: down over it one frame, up the next.</summary>
    protected void Tap(Button button)
    {
        var r = button.rectTransform.GetScreenRect();
        var at = r.center;
        Input.SetPointer(at, true);
        Frames();
        Input.SetPointer(at, false);
        Frames();
    }

    private static AdOverlay FindOverlay()
    {
        foreach (var root in GameLoop.Roots)
        {
            var o = root.GetComponent<AdOverlay>();
            if (o != null) return o;
        }
        throw new InvalidOperationException("no ad overlay built yet");
    }

    public virtual void Dispose()
    {
        GameLoop.Reset();
        GameEvents.ResetForTests();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
