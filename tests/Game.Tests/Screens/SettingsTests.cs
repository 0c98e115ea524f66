/*
 * Drives the settings panel by pointer and by the Escape key, in a scene holding only the core,
 * the settings, the start menu and the views manager. Each test calls BuildScene first, which
 * fills the settings field that its assertions read. From there the checks follow a change to
 * where it must show: the player data, the save on disk, the sprites, the events and the
 * clipboard.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class SettingsTests : ScreensTest
{
    private GameSettings settings = null!;

    private void BuildScene()
    {
        NewCore();
        settings = SettingsBuilder.Build();
        StartMenuBuilder.Build(LevelStartUIBuilder.Build(), settings);
        // The views manager is handed this very panel, which is how CheckUiAvailability can tell
        // that the settings are open.
        new GameObject("ViewsManager").AddComponent<ViewsManager>(v => v.settingsPanel = settings.settingsMenu);
        Frames();
    }

    /// <summary>
    /// The release gets a frame of its own, so that a second call counts as a new press and can
    /// close what the first one opened.
    /// </summary>
    private void PressEscape()
    {
        Input.SetKey(Key.Escape, true);
        Frames();
        Input.SetKey(Key.Escape, false);
        Frames();
    }

    [Fact]
    public void Switches_take_effect_at_once_and_survive_a_restart()
    {
        BuildScene();
        Tap("SettingsButton");
        Tap("SoundButton");
        Tap("VibrationButton");
        var data = SaveLoadManager.Instance!.playerData;
        Assert.True(data.soundsDisabled);
        Assert.True(data.vibrationDisabled);
        Assert.Equal(settings.soundOffSprite, settings.soundImage!.sprite);
        // The pulse counter is static, so it is compared with its own earlier value and not with
        // 0.
        int pulses = Vibration.pulseCount;
        HapticFeedback.Impact(ImpactFeedback.Heavy);
        Assert.Equal(pulses, Vibration.pulseCount);

        Assert.True(SaveFile.Read()!.soundsDisabled); // on disk already, whatever ends the program
        GameLoop.Reset();
        // The field now points at a second panel, so the sprite checked below was chosen from the
        // loaded save and not from the taps.
        BuildScene();
        Assert.True(SaveLoadManager.Instance!.playerData.soundsDisabled);
        Assert.True(SaveLoadManager.Instance.playerData.vibrationDisabled);
        Assert.Equal(settings.vibrationOffSprite, settings.vibrationImage!.sprite);

        Tap("SettingsButton");
        Tap("SoundButton");
        Assert.False(SaveLoadManager.Instance.playerData.soundsDisabled);
        Assert.Equal(settings.soundOnSprite, settings.soundImage!.sprite);
    }

    [Fact]
    public void Escape_opens_and_closes_the_panel_and_the_banner_check_says_busy_while_it_is_open()
    {
        BuildScene();
        int entered = 0, exited = 0;
        GameEvents.OnSettingsEnter.Add(this, () => entered++);
        GameEvents.OnSettingsExit.Add(this, () => exited++);
        Assert.True(ViewsManager.Instance!.CheckUiAvailability());
        PressEscape();
        Assert.True(settings.IsOpen());
        Assert.False(ViewsManager.Instance.CheckUiAvailability());
        Assert.False(Application.quitRequested);
        PressEscape();
        Assert.False(settings.IsOpen());
        Assert.True(ViewsManager.Instance.CheckUiAvailability());
        Tap("SettingsButton");
        Tap("SettingsCloseButton");
        Assert.False(settings.IsOpen());
        // Two openings and two closings, one pair by the key and one by the buttons, each raising
        // its event once.
        Assert.Equal((2, 2), (entered, exited));
    }

    [Fact]
    public void The_version_and_device_labels_copy_their_text_and_the_privacy_button_follows_the_consent_kind()
    {
        BuildScene();
        var copied = new List<string>();
        Application.clipboardWriter = copied.Add;
        try
        {
            Tap("SettingsButton");
            Assert.False(settings.privacyButton!.gameObject.activeSelf);
            Assert.False(settings.restorePurchasesButton!.gameObject.activeSelf);
            Tap("VersionLabel");
            Tap("DeviceIdLabel");
            Assert.Equal([Application.version, Application.deviceUniqueIdentifier], copied);
            // A missing label and a label with empty text both copy nothing, so the count stays at
            // the 2 earlier copies.
            settings.TapToCopy(null);
            settings.DeviceIdentifierText!.text = "";
            Tap("DeviceIdLabel");
            Assert.Equal(2, copied.Count);

            GameSettings.consentFlowType = GameSettings.ConsentFlowType.detailed;
            // The consent kind changes while the panel is open, and the button is checked after
            // the panel is closed and opened again.
            settings.CloseSettingsMenu();
            settings.OpenSettingsMenu();
            Assert.True(settings.privacyButton.gameObject.activeSelf);
        }
        finally
        {
            // The writer is static, so it is cleared even when an assertion fails; otherwise later
            // tests would write into this list.
            Application.clipboardWriter = null;
        }
    }
}
