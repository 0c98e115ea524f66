using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests.Ads;

/// <summary>The core managers, a portrait window and the ads object, with the stand-in set up as a test asks.</summary>
public abstract class AdsTest : GameTest
{
    protected readonly SaveLoadManager save;

    protected AdsTest()
    {
        save = NewCore();
        Screen.width = 540;
        Screen.height = 960;
    }

    protected static AdSdkManager Ads => AdSdkManager.Instance!;

    protected static RV_Manager Rv => Ads.rv_manager!;

    protected static AdOverlay Overlay => FindOverlay();

    /// <summary>The ads object as the game scene builds it, with the stand-in filling (or not) as asked.</summary>
    protected AdSdkManager BuildAds(AdFill fill = AdFill.ready, float videoSeconds = 3f, float loadSeconds = 0.5f)
    {
        AdsSdk.Configure(new AdsSettings { fill = fill, videoSeconds = videoSeconds, interstitialSeconds = 2f, loadSeconds = loadSeconds }, AdIdentifiers.Load());
        AdsBuilder.BuildSurvivors();
        return Ads;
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
}
