using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// Each test starts from a blank engine and the game's statics as a fresh program has them
/// (whatever the test before left half done), with a fresh data folder.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly ManualClock clock = new(1f / 60f);
    protected readonly string dataDir = Path.Combine(Path.GetTempPath(), "br-game-" + Guid.NewGuid().ToString("N"));

    protected GameTest() => FreshProcess();

    /// <summary>What a new run of the program starts from: an empty world and hub, fresh services, the data folder read anew.</summary>
    protected void FreshProcess()
    {
        StaticState.Reset();
        GameLoop.rethrowExceptions = true;
        Debug.echoToConsole = false;
        PersistentData.SetFolder(dataDir);
        Layers.Register();
        Rng.Seed(7);
    }

    protected void Frames(int n = 1) => GameLoop.RunFrames(n, clock);

    /// <summary>
    /// A player the onboarding has shown every button to: the shop and the missions opened, both
    /// upgrades bought once. No veil covers the start screen of a test about something else.
    /// </summary>
    protected static PlayerData PastOnboarding(PlayerData d)
    {
        d.onBoardingCompleted = d.missionsOnboardingCompleted = true;
        d.playerStartLevelTier = Math.Max(1, d.playerStartLevelTier);
        d.playerBossFightLevel = Math.Max(1, d.playerBossFightLevel);
        return d;
    }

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

    /// <summary>
    /// Runs frames until the condition holds (none if it holds already) and says how many ran;
    /// at the limit the test fails with what it waited for, so a wait can never hang.
    /// </summary>
    protected int FramesUntil(Func<bool> condition, int maxFrames, string because)
    {
        for (int frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return frame;
            Frames();
        }
        if (condition()) return maxFrames;
        Assert.Fail($"{because}: still waiting after {maxFrames} frames");
        return maxFrames;
    }

    /// <summary>The first object of that name in the world, inactive ones too.</summary>
    protected static GameObject Named(string name)
    {
        foreach (var root in GameLoop.Roots)
        {
            var found = Find(root.transform, name);
            if (found != null) return found.gameObject;
        }
        throw new InvalidOperationException($"no object named {name}");
    }

    private static Transform? Find(Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = Find(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The named object is on and no canvas above it is switched off: a player sees it.</summary>
    protected static bool Shown(string name)
    {
        var go = Named(name);
        if (!go.activeInHierarchy) return false;
        for (var t = go.transform; t != null; t = t.parent)
            if (t.GetComponent<Canvas>() is { } canvas && !canvas.enabled) return false;
        return true;
    }

    /// <summary>A press and release at the centre of the named button, a frame each, then the pointer leaves it.</summary>
    protected void Tap(string name)
    {
        var centre = Named(name).GetComponent<RectTransform>()!.GetScreenRect().center;
        Input.SetPointer(centre, true);
        Frames();
        Input.SetPointer(centre, false);
        Frames();
        Input.SetPointer(new Vector2(-100f, -100f), false);
        Frames();
    }

    /// <summary>Sits through the rewarded video the stand-in is playing until it pays, then closes it.</summary>
    protected void WatchVideo()
    {
        var overlay = Overlay;
        Assert.True(overlay.isPlaying && overlay.rewarded, "no rewarded video is playing");
        FramesUntil(() => overlay.finished, (int)MathF.Ceiling((overlay.length - overlay.elapsed) / clock.step) + 2, "the video never paid its reward");
        Tap(overlay.closeButton);
    }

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
        StaticState.Reset();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
