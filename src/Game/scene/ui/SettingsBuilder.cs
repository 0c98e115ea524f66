/*
 * Builds the settings window on a canvas at order 40: a dimmed backdrop, a card, two switches, two
 * wide buttons and two lines that can be copied. Build makes the visible parts first, passes them
 * to a GameSettings on the canvas, and only then connects the buttons, because their listeners are
 * methods of that component. Switch and CopyLabel each create two things a caller needs, so they
 * return one and give the other through an out parameter.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The settings panel: sound and vibration switches, privacy, and the labels support asks for, copied with a tap.</summary>
public static class SettingsBuilder
{
    private static readonly Color switchFace = new(0.3f, 0.26f, 0.6f);
    private static readonly Color caption = new(0.75f, 0.72f, 0.95f);

    public static GameSettings Build()
    {
        var canvas = UiFactory.Canvas("SettingsCanvas", 40);
        // Root of everything visible in the window, passed on as settingsMenu. Hiding it hides
        // backdrop and card together, while GameSettings stays on the active canvas.
        var menu = UiFactory.Rect(canvas, "SettingsMenu", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        menu.Stretch();
        // Made before the card so that it lies behind it; in the other order the veil would cover
        // the card and take its taps.
        ScreenKit.Dim(menu);
        var card = ScreenKit.Card(menu, "SettingsPanel", Vector2.Zero, new Vector2(460f, 620f));
        ScreenKit.Title(card, "SETTINGS", new Vector2(0.5f, 0f), new Vector2(0f, 56f), 54f, ScreenKit.gold);
        var close = ScreenKit.IconButton(card, "SettingsCloseButton", "close", ScreenKit.red, new Vector2(1f, 0f), new Vector2(-10f, 10f), 76f);
        var sound = Switch(card, "SoundButton", "SOUND", new Vector2(-100f, -110f), out var soundImage);
        var vibration = Switch(card, "VibrationButton", "VIBRATION", new Vector2(100f, -110f), out var vibrationImage);
        var privacy = ScreenKit.BigButton(card, "PrivacyButton", "PRIVACY", null, ScreenKit.blue, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(300f, 76f));
        // Has the same anchor, position and size as the privacy button, so the two fill one place
        // and would overlap if both were active.
        var restore = ScreenKit.BigButton(card, "RestorePurchasesButton", "RESTORE", null, ScreenKit.blue, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(300f, 76f));
        UiFactory.Label(card, "CopyHint", "TAP A LINE TO COPY IT", new Vector2(0.5f, 1f), new Vector2(0f, -196f), new Vector2(400f, 34f), 24f, caption);
        var version = CopyLabel(card, "VersionLabel", "VERSION", new Vector2(0f, -132f), out var versionButton);
        var device = CopyLabel(card, "DeviceIdLabel", "DEVICE ID", new Vector2(0f, -62f), out var deviceButton);
        var settings = canvas.gameObject.AddComponent<GameSettings>(s =>
        {
            s.settingsMenu = menu.gameObject;
            s.soundImage = soundImage;
            s.vibrationImage = vibrationImage;
            s.privacyButton = privacy;
            s.restorePurchasesButton = restore;
            s.ApplicationVersionText = version;
            s.DeviceIdentifierText = device;
        });
        close.onClick.AddListener(settings.CloseSettingsMenu);
        sound.onClick.AddListener(settings.SoundButton);
        vibration.onClick.AddListener(settings.VibrationButton);
        privacy.onClick.AddListener(settings.PrivacyButton);
        // Passes the Text and not its string. The value is still empty at this point, so a string
        // captured here would stay empty, whereas the Text can be read when the tap comes.
        versionButton.onClick.AddListener(() => settings.TapToCopy(version));
        deviceButton.onClick.AddListener(() => settings.TapToCopy(device));
        return settings;
    }

    /// <summary>A round switch whose picture says on or off, captioned underneath.</summary>
    private static Button Switch(Component card, string name, string label, Vector2 position, out Image picture)
    {
        var button = ScreenKit.IconButton(card, name, "sound", switchFace, new Vector2(0.5f, 0.5f), position, 128f);
        // IconButton creates its icon straight after the face, which makes the icon child 0. The
        // caption is added below this line and so cannot take that index. If IconButton ever put
        // another child first, this would pick up the wrong object.
        picture = button.transform.GetChild(0).gameObject.GetComponent<Image>()!;
        UiFactory.Label(button, "Caption", label, new Vector2(0.5f, 1f), new Vector2(0f, 30f), new Vector2(180f, 36f), 28f, Color.white);
        return button;
    }

    /// <summary>A caption and a value; a tap on the value copies it.</summary>
    private static Text CopyLabel(Component card, string name, string title, Vector2 position, out Button button)
    {
        // With positions taken as centres, the caption spans 64 ± 55, or 9 to 119, and the value
        // spans 268 ± 145, or 123 to 413. Both fit the strip's 420 without touching, so widening
        // one means moving the other.
        var strip = UiFactory.Panel(card, name, new Vector2(0.5f, 1f), position, new Vector2(420f, 60f), ScreenKit.cardInner, 0.27f);
        strip.shadow = false;
        strip.outlineWidth = 0f;
        UiFactory.Label(strip, "Caption", title, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(110f, 30f), 20f, caption);
        var value = UiFactory.Label(strip, "Value", "", new Vector2(0f, 0.5f), new Vector2(268f, 0f), new Vector2(290f, 40f), 22f, Color.white);
        // The button is on the strip and not on the value text, so a tap on the caption counts as
        // well.
        button = strip.gameObject.AddComponent<Button>();
        return value;
    }
}
