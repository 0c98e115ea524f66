/*
 * Builds the start screen on one canvas, plus a second, higher canvas that is left empty for the
 * settings gear. Each helper adds one piece and returns the part that has to be reached later, and
 * Build passes these to a LevelStartUI on the main canvas. That component is added last, so
 * nothing built before it can hold a reference to it. StartMenuBuilder.Build later takes the
 * returned LevelStartUI and puts the upgrade buttons and the gear on these two canvases.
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
    private static readonly Color ribbon = new(0.45f, 0.28f, 0.95f);

    public static LevelStartUI Build()
    {
        var canvas = UiFactory.Canvas("LevelStartCanvas", 5);
        // At order 12 against 5, whatever is put here lies above the start screen. SettingsBuilder
        // makes another canvas with this same name at order 40, so a search by name could find
        // either.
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
            // The search runs once, at build time. If no FeverModeButton exists by then, the
            // null-conditional leaves this field null, and nothing here looks again.
            s.feverModeButton = EngineObject.FindObjectOfType<FeverModeButton>()?.gameObject;
        });
    }

    private static Text LevelRibbon(Canvas canvas)
    {
        var band = UiFactory.Panel(canvas, "LevelRibbon", new Vector2(0.5f, 0f), new Vector2(0f, 168f), new Vector2(300f, 84f), ribbon);
        band.raycastTarget = false;
        return UiFactory.Label(band, "LevelText", "LEVEL 1", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(270f, 72f), 58f, Color.white);
    }

    private static GameObject VipBadge(Canvas canvas)
    {
        var badge = UiFactory.Panel(canvas, "VipLevelLogo", new Vector2(0.5f, 0f), new Vector2(0f, 238f), new Vector2(150f, 50f), UiStyle.gold);
        badge.raycastTarget = false;
        UiFactory.Icon(badge, "star", new Vector2(0f, 0.5f), new Vector2(26f, 0f), 38f);
        UiFactory.Label(badge, "Vip", "VIP", new Vector2(0.5f, 0.5f), new Vector2(16f, 0f), new Vector2(90f, 44f), 34f, Color.white);
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    private static Button NoAdsButton(Canvas canvas)
    {
        // Shares the left offset of 62 with the shop button; their vertical offsets of 140 and 250
        // are 110 apart, which leaves 18 units between two faces 92 high.
        var holder = UiFactory.Rect(canvas, "NoAds", Vector2.Zero, new Vector2(62f, 140f), new Vector2(92f, 92f));
        var face = UiFactory.Panel(holder, "NoAdsButton", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92f, 92f), UiStyle.red, 0.26f);
        UiFactory.Label(face, "Label", "NO\nADS", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 76f), 28f, Color.white);
        // The offer itself opens from the purchases screen once it is connected.
        return face.gameObject.AddComponent<Button>();
    }

    /// <summary>Hidden until the shop screen exists: opening a shop nobody shows would strand the player.</summary>
    private static GameObject ShopButton(Canvas canvas)
    {
        var face = UiFactory.Panel(canvas, "ShopButton", Vector2.Zero, new Vector2(62f, 250f), new Vector2(92f, 92f), UiStyle.sky, 0.26f);
        UiFactory.Icon(face, "apparel_gloves", new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), 58f);
        UiFactory.Label(face, "Label", "SHOP", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(84f, 28f), 24f, Color.white);
        var button = face.gameObject.AddComponent<Button>();
        var screen = canvas.gameObject;
        // Looks the component up at tap time because LevelStartUI is added to the canvas only
        // after this button has been built. Resolving it here, ahead of the lambda, would give
        // null.
        button.onClick.AddListener(() => screen.GetComponent<LevelStartUI>()?.OpenShop());
        face.gameObject.SetActive(false);
        return face.gameObject;
    }

    private static void Hint(Canvas canvas)
    {
        var hint = UiFactory.Rect(canvas, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -205f), new Vector2(460f, 120f));
        // The pulse sits on the parent of the glove and the text, so one component with one period
        // serves both and they cannot drift apart.
        hint.gameObject.AddComponent<PulseLook>(l => { l.period = 1.1f; l.swell = 0.07f; });
        UiFactory.Icon(hint, "glove", new Vector2(0.5f, 0f), new Vector2(0f, 24f), 56f);
        UiFactory.Label(hint, "Text", "TAP & DRAG TO RUN", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(460f, 60f), 40f, UiStyle.gold);
    }
}
