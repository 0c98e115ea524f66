using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The ads: one object with the three placements' managers that survives reloads, the
/// app-open interstitial with its loading screen, and the testers' hidden debugger button.
/// </summary>
public static class AdsBuilder
{
    public const int loadingScreenOrder = 950;
    /// <summary>Seconds after an interstitial closes before the next may show.</summary>
    public const float interstitialTimer = 30f;
    public const int tapsToShowDebugger = 5;

    private static readonly Color curtain = new(0.1f, 0.08f, 0.24f);

    /// <summary>Built with every scene: the copies of a reloaded scene remove themselves.</summary>
    public static void BuildSurvivors()
    {
        var ads = new GameObject("AdSdkManager");
        ads.AddComponent<RV_Manager>();
        ads.AddComponent<InterstitialManager>(i => i.timer = interstitialTimer);
        ads.AddComponent<BannerManager>();
        ads.AddComponent<AdImpression>();
        ads.AddComponent<AdSdkManager>();
        BuildInterOpen();
    }

    private static void BuildInterOpen()
    {
        var go = new GameObject("InterOpenImplementation");
        var canvas = UiFactory.Canvas("InterOpenLoading", loadingScreenOrder);
        canvas.transform.SetParent(go.transform, false);
        var cover = UiFactory.Rect(canvas, "Curtain", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        cover.Stretch();
        cover.gameObject.AddComponent<Image>(i => i.color = curtain);
        UiFactory.Label(canvas, "Loading", "LOADING...", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 90f), 56f, Color.white);
        go.AddComponent<InterOpenImplementation>(i => i._canvas = canvas);
    }

    /// <summary>An invisible patch in the top-left corner: tapped quickly enough, it opens the mediation debugger.</summary>
    public static void BuildDebuggerButton()
    {
        var canvas = UiFactory.Canvas("MediationDebuggerCanvas", 12);
        var patch = UiFactory.Rect(canvas, "SecretButton", Vector2.Zero, Vector2.Zero, new Vector2(70f, 70f), Vector2.Zero);
        patch.gameObject.AddComponent<Image>(i => i.color = new Color(0f, 0f, 0f, 0f));
        var button = patch.gameObject.AddComponent<Button>(b => b.pressScale = 1f);
        canvas.gameObject.AddComponent<MediatonDebugger>(d =>
        {
            d.secretButton = button;
            d.numberOfTapToShowDebugger = tapsToShowDebugger;
        });
    }
}
