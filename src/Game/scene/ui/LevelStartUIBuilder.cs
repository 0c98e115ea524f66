/*
 * Builds the start screen on a low canvas and hands its parts to a LevelStartUI component. Each
 * private method makes one element and returns just the reference that component needs; the hint
 * returns none and simply lives and hides with the canvas. The fever-mode button is not built here
 * but looked up in the scene, which is why the order of building matters. Elements hang from
 * screen edges by anchor, with y growing downward.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The start screen: the level on a ribbon, the VIP badge, the menu buttons and how to play.
/// Built after the fever-mode offer so it can hide that with the rest of the menu.
/// </summary>
public static class LevelStartUIBuilder
{
    public static LevelStartUI Build()
    {
        var canvas = UiFactory.Canvas("LevelStartCanvas", 5);
        // A separate canvas, so the settings can be layered (12 over 5) and switched apart from
        // the menu. Nothing is put on it here.
        var settings = UiFactory.Canvas("SettingsCanvas", 12);
        var level = LevelRibbon(canvas);
        var vip = VipBadge(canvas);
        var noAds = NoAdsButton(canvas);
        var shop = ShopButton(canvas);
        Hint(canvas);
        return canvas.gameObject.AddComponent<LevelStartUI>(s =>
        {
            s.canvas = canvas;
            s.settingsCanvas = settings;
            s.levelText = level;
            s.vipLevelLogo = vip;
            s.noAdsButton = noAds;
            s.shopButton = shop;
            // The search runs once, at build time. Without a fever-mode button in the scene the
            // field is null and nothing throws, but a button made later is not picked up.
            s.feverModeButton = EngineObject.FindObjectOfType<FeverModeButton>()?.gameObject;
        });
    }

    /// <summary>
    /// The ribbon covers y 126 to 210 and the VIP badge below it 213 to 263, so a taller ribbon
    /// would run into the badge.
    /// </summary>
    private static Text LevelRibbon(Canvas canvas)
    {
        var band = UiFactory.Panel(canvas, "LevelRibbon", new Vector2(0.5f, 0f), new Vector2(0f, 168f), new Vector2(300f, 84f), UiStyle.ribbon);
        // The band is decoration and must not swallow the touch that starts the run.
        band.raycastTarget = false;
        return UiFactory.Label(band, "LevelText", "LEVEL 1", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(270f, 72f), 58f, Color.white);
    }

    private static GameObject VipBadge(Canvas canvas)
    {
        var badge = UiFactory.Panel(canvas, "VipLevelLogo", new Vector2(0.5f, 0f), new Vector2(0f, 238f), new Vector2(150f, 50f), UiStyle.gold);
        badge.raycastTarget = false;
        UiFactory.Icon(badge, "star", new Vector2(0f, 0.5f), new Vector2(26f, 0f), 38f);
        UiFactory.Label(badge, "Vip", "VIP", new Vector2(0.5f, 0.5f), new Vector2(16f, 0f), new Vector2(90f, 44f), 34f, Color.white);
        // Hidden from the start; LevelStartUI gets the reference through which it can be shown.
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    private static Button NoAdsButton(Canvas canvas)
    {
        // An anchor of zero is the top left corner. The holder and the face have the same size,
        // and the Button sits on the face, so hiding the button's object leaves the empty holder
        // active.
        var holder = UiFactory.Rect(canvas, "NoAds", Vector2.Zero, new Vector2(62f, 140f), new Vector2(92f, 92f));
        var face = UiFactory.Panel(holder, "NoAdsButton", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92f, 92f), UiStyle.red, UiStyle.stripRounding);
        UiFactory.Label(face, "Label", "NO\nADS", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 76f), 28f, Color.white);
        // The offer itself opens from the purchases screen once it is connected.
        return face.gameObject.AddComponent<Button>();
    }

    /// <summary>The shop's door, with a red dot when something new can be bought; the start menu's rule says when it shows.</summary>
    private static GameObject ShopButton(Canvas canvas)
    {
        // Same column as the no-ads button: that one covers y 94 to 186, this one 204 to 296,
        // which leaves a gap of 18.
        var face = UiFactory.Panel(canvas, "ShopButton", Vector2.Zero, new Vector2(62f, 250f), new Vector2(92f, 92f), UiStyle.sky, UiStyle.stripRounding);
        UiFactory.Icon(face, "apparel_gloves", new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), 58f);
        UiFactory.Label(face, "Label", "SHOP", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(84f, 28f), 24f, Color.white);
        var badge = UiFactory.Panel(face, "NewBadge", new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(34f, 34f), UiStyle.red);
        badge.raycastTarget = false;
        UiFactory.Label(badge, "Mark", "!", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f), 26f, Color.white).raycastTarget = false;
        // Stands to the right of the button, so it points left, (-1, 0). It comes back hidden.
        var arrow = OnboardingBuilder.Arrow(face, new Vector2(1f, 0.5f), new Vector2(62f, 0f), new Vector2(-1f, 0f));
        var button = face.gameObject.AddComponent<Button>();
        // As a type argument, ShopButton means the component class, not this method. The Button is
        // added first because the component needs a reference to it.
        face.gameObject.AddComponent<ShopButton>(b => { b.shopBtn = button; b.newBadge = badge.gameObject; b.arrow = arrow; });
        return face.gameObject;
    }

    private static void Hint(Canvas canvas)
    {
        // Over the upgrade buttons, which sit over the banner.
        var hint = UiFactory.Rect(canvas, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -291f), new Vector2(460f, 120f));
        // The pulse sits on the parent rect, so the glove and the text swell together.
        hint.gameObject.AddComponent<PulseLook>(l => { l.period = 1.1f; l.swell = 0.07f; });
        UiFactory.Icon(hint, "glove", new Vector2(0.5f, 0f), new Vector2(0f, 24f), 56f);
        UiFactory.Label(hint, "Text", "TAP & DRAG TO RUN", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(460f, 60f), 40f, UiStyle.gold);
    }
}
