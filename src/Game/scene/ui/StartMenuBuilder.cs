using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The start screen's upgrades side by side at the bottom, and the settings gear on the settings overlay.</summary>
public static class StartMenuBuilder
{
    public const string frameName = "UpgradeButtonsFrame";
    private static readonly Vector2 buttonSize = new(236f, 132f);
    /// <summary>The buttons' centre over the bottom edge: clear of the banner, which may show on this screen.</summary>
    private static readonly float buttonsY = -(UiStyle.bannerHeight + 8f + buttonSize.Y * 0.5f);

    public static void Build(LevelStartUI startScreen, GameSettings settings)
    {
        var canvas = startScreen.canvas;
        UpgradeFrame(canvas);
        startScreen.upgradePlayerLevelButton =
            UpgradeButton<UpgradePlayerLevelButton>(canvas, "UpgradeLevelButton", new Vector2(-128f, buttonsY), UiStyle.blue, "upgrade", "START LEVEL").gameObject;
        startScreen.upgradeBossFightButton =
            UpgradeButton<UpgradeBossFightButton>(canvas, "UpgradeBossButton", new Vector2(128f, buttonsY), UiStyle.pink, "fist", "BOSS POWER").gameObject;
        var gear = UiFactory.IconButton(startScreen.settingsCanvas, "SettingsButton", "settings", UiStyle.switchFace, new Vector2(1f, 0f), new Vector2(-52f, 134f), 72f);
        gear.onClick.AddListener(settings.OpenSettingsMenu);
        MissionsBuilder.BuildButton(canvas);
    }

    /// <summary>The tray behind the two upgrades: it shows with the first of them.</summary>
    private static void UpgradeFrame(Canvas canvas)
    {
        var frame = UiFactory.Panel(canvas, frameName, new Vector2(0.5f, 1f), new Vector2(0f, buttonsY + 6f), new Vector2(524f, buttonSize.Y + 28f), UiStyle.pill, UiStyle.stripRounding);
        frame.raycastTarget = false;
        frame.shadow = false;
    }

    /// <summary>An icon, a caption, the level reached and a price pill (gems or a video), greyed while it cannot be used.</summary>
    private static T UpgradeButton<T>(Canvas canvas, string name, Vector2 position, Color colour, string icon, string caption) where T : UpgradeButton, new()
    {
        var face = UiFactory.Panel(canvas, name, new Vector2(0.5f, 1f), position, buttonSize, colour, UiStyle.stripRounding);
        // Greyed by its own frame, like the fever offer, not twice.
        var button = face.gameObject.AddComponent<Button>(b => b.transition = Button.Transition.Scale);
        UiFactory.Icon(face, icon, new Vector2(0f, 0f), new Vector2(48f, 56f), 68f);
        UiFactory.Label(face, "Caption", caption, new Vector2(0f, 0f), new Vector2(150f, 24f), new Vector2(150f, 30f), 22f, Color.white);
        var level = UiFactory.Label(face, "Level", "Lv.1", new Vector2(0f, 0f), new Vector2(150f, 62f), new Vector2(150f, 46f), 40f, UiStyle.gold);
        var pill = UiFactory.Panel(face, "Price", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(196f, 40f), UiStyle.track);
        pill.raycastTarget = false;
        pill.outlineWidth = 0f;
        pill.shadow = false;
        var gem = UiFactory.Icon(pill, "gem", new Vector2(0f, 0.5f), new Vector2(28f, 0f), 34f).gameObject;
        var video = UiFactory.Icon(pill, "video", new Vector2(0f, 0.5f), new Vector2(28f, 0f), 36f).gameObject;
        var price = UiFactory.Label(pill, "PriceText", "0", new Vector2(0.5f, 0.5f), new Vector2(14f, 0f), new Vector2(140f, 36f), 30f, Color.white);
        var frame = UiFactory.Panel(face, "buttonDisabledFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, buttonSize, UiStyle.greyedOut, UiStyle.stripRounding);
        frame.raycastTarget = false;
        frame.shadow = false;
        // On the button's top edge, between "TAP & DRAG TO RUN" above and the caption below.
        var badge = UiFactory.Panel(face, "NewBadge", new Vector2(1f, 0f), new Vector2(-26f, -2f), new Vector2(66f, 30f), UiStyle.red);
        badge.raycastTarget = false;
        UiFactory.Label(badge, "Label", "NEW", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(58f, 26f), 20f, Color.white);
        var arrow = OnboardingBuilder.Arrow(face, new Vector2(0.5f, 0f), new Vector2(0f, -62f), new Vector2(0f, 1f));
        video.SetActive(false);
        return face.gameObject.AddComponent<T>(b =>
        {
            b.upgButton = button;
            b.upgradePriceTxt = price;
            b.levelText = level;
            b.gemIcon = gem;
            b.videoIcon = video;
            b.newBadge = badge.gameObject;
            b.arrow = arrow;
            b.buttonDisabledFrame = frame.gameObject;
        });
    }
}
