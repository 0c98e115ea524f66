/*
 * Builds the two canvases of the ad display and hands their parts to one AdsSdkHost. Build first
 * makes the full-screen overlay and the banner, then adds the host to its own object and fills in
 * the references. Both canvases are marked to survive scene loads. The overlay and the banner
 * strip start inactive, so nothing shows until they are switched on through those references.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The ad stand-in's interface, built once and kept across reloads: the full-screen ad above
/// everything, and the banner strip along the bottom edge below the screens' panels.
/// </summary>
public static class AdsSdkHostBuilder
{
    /// <summary>
    /// Higher than bannerOrder, so a full-screen ad covers the banner strip too; keep the two in
    /// this order.
    /// </summary>
    public const int overlayOrder = 1000;
    public const int bannerOrder = 900;

    public static AdsSdkHost Build()
    {
        var go = new GameObject("AdsSdk");
        var overlay = BuildOverlay();
        var (banner, background) = BuildBanner();
        return go.AddComponent<AdsSdkHost>(h =>
        {
            h.overlay = overlay;
            h.banner = banner;
            h.bannerBackground = background;
        });
    }

    /// <summary>
    /// Builds two cards on one canvas, the video ad and the mediation debugger, with one AdOverlay
    /// on the canvas object holding references to both. Vertical offsets grow downwards: an anchor
    /// y of 0 is the top edge and 1 the bottom, so offsets from a bottom anchor are negative.
    /// </summary>
    private static AdOverlay BuildOverlay()
    {
        var canvas = UiFactory.Canvas("AdOverlayCanvas", overlayOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        // Takes every tap: nothing behind the ad hears the pointer.
        UiFactory.Dim(canvas, UiStyle.adDim, "Blocker");

        var video = UiFactory.Card(canvas, "Video", new Vector2(0f, -10f), new Vector2(480f, 620f), popIn: false);
        var title = UiFactory.Title(video, "REWARDED VIDEO", new Vector2(0.5f, 0f), new Vector2(0f, 60f), 40f, width: 420f);
        UiFactory.Label(video, "Pitch", "YOUR AD HERE", new Vector2(0.5f, 0.5f), new Vector2(0f, 55f), new Vector2(420f, 130f), 44f, Color.white);
        var spinner = UiFactory.Icon(video, "gem", new Vector2(0.5f, 0.5f), new Vector2(0f, -110f), 150f).rectTransform;
        var bar = UiFactory.Panel(video, "ProgressTrack", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(400f, 34f), UiStyle.track);
        bar.raycastTarget = false;
        // As large as its track (400 by 34) and centred on it. The Filled type below draws just a
        // share of that width, so progress shows by changing the fill, not the rectangle's size.
        var fill = UiFactory.Panel(bar, "Progress", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 34f), UiStyle.green);
        fill.raycastTarget = false;
        fill.shadow = false;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        var countdown = UiFactory.Label(video, "Countdown", "REWARD IN 5", new Vector2(0.5f, 1f), new Vector2(0f, -85f), new Vector2(420f, 60f), 42f, Color.white);
        // Parented to the canvas, not to the video card, so it keeps to the window's top right
        // corner and hiding the card alone does not hide it.
        var close = CloseButton(canvas, "CloseButton", new Vector2(1f, 0f), new Vector2(-90f, 70f));

        var debug = UiFactory.Card(canvas, "MediationDebugger", Vector2.Zero, new Vector2(500f, 640f), popIn: false);
        UiFactory.Title(debug, "MEDIATION DEBUGGER", new Vector2(0.5f, 0f), new Vector2(0f, 56f), 36f);
        var text = UiFactory.Label(debug, "Units", "", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(460f, 420f), 24f, Color.white);
        var debugClose = CloseButton(debug, "CloseButton", new Vector2(0.5f, 1f), new Vector2(0f, -60f));
        // The debugger has its own switch besides the canvas's: to be seen, it needs both this
        // panel and the canvas active.
        debug.gameObject.SetActive(false);

        var overlay = canvas.gameObject.AddComponent<AdOverlay>(o =>
        {
            o.videoPanel = video.gameObject;
            o.debuggerPanel = debug.gameObject;
            o.title = title;
            o.countdown = countdown;
            o.progress = fill;
            o.spinner = spinner;
            o.closeButton = close;
            o.debuggerCloseButton = debugClose;
            o.debuggerText = text;
        });
        // Switched off once everything is attached. The AdOverlay sits on this same object, so its
        // canvas must be activated for the ad to appear.
        canvas.gameObject.SetActive(false);
        return overlay;
    }

    private static Button CloseButton(Component parent, string name, Vector2 anchor, Vector2 position) =>
        UiFactory.Button(parent, name, "CLOSE", anchor, position, new Vector2(150f, 70f), UiStyle.red);

    /// <summary>
    /// Returns the strip's object, which shows or hides the whole banner, and the strip's own
    /// Image, so that the background can be restyled apart from the badge, icon and label on it.
    /// </summary>
    private static (GameObject banner, Image background) BuildBanner()
    {
        var canvas = UiFactory.Canvas("AdBannerCanvas", bannerOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var strip = UiFactory.Rect(canvas, "Banner", new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        // The anchors span the bottom edge from left to right, so the zero width in sizeDelta
        // means exactly the parent's width at any window size. With the pivot on the bottom edge,
        // bannerHeight extends upwards into the window.
        strip.anchorMin = new Vector2(0f, 1f);
        strip.anchorMax = new Vector2(1f, 1f);
        strip.pivot = new Vector2(0.5f, 1f);
        strip.sizeDelta = new Vector2(0f, UiStyle.bannerHeight);
        var background = strip.gameObject.AddComponent<Image>(i =>
        {
            i.color = Color.white;
            i.outlineColor = UiStyle.ink;
            i.outlineWidth = UiStyle.outlineWidth;
        });
        var badge = UiFactory.Panel(strip, "Badge", new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(62f, 40f), UiStyle.gold, 0.25f);
        badge.raycastTarget = false;
        UiFactory.Label(badge, "Label", "AD", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 36f), 26f, UiStyle.ink);
        UiFactory.Icon(strip, "gem", new Vector2(0f, 0.5f), new Vector2(120f, 0f), 56f);
        // Beside its badge and icon, not in the middle of a wide window.
        UiFactory.Label(strip, "Pitch", "YOUR AD HERE", new Vector2(0f, 0.5f), new Vector2(330f, 0f), new Vector2(330f, 56f), 28f, UiStyle.card.WithAlpha(1f));
        // Just the strip is switched off here; its canvas stays active, so activating the strip is
        // enough to show the banner.
        strip.gameObject.SetActive(false);
        return (strip.gameObject, background);
    }
}
