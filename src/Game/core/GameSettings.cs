using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The settings panel: sound and vibration switches, the privacy choices, and the version and
/// device labels a player can copy for support. Escape opens and closes it.
/// </summary>
public sealed partial class GameSettings : Behaviour
{
    public GameObject? settingsMenu;
    public Image? vibrationImage;
    public Image? soundImage;
    public string vibrationOnSprite = "vibration_on";
    public string vibrationOffSprite = "vibration_off";
    public string soundOnSprite = "sound_on";
    public string soundOffSprite = "sound_off";
    public Button? privacyButton;
    public Button? restorePurchasesButton;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The design names the two labels so.")]
    public Text? ApplicationVersionText;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The design names the two labels so.")]
    public Text? DeviceIdentifierText;

    /// <summary>The kind of consent flow the ad service runs; the stand-in reports none yet.</summary>
    public static ConsentFlowType consentFlowType = ConsentFlowType.unknown;

    static GameSettings() => StaticState.Register(() => consentFlowType = ConsentFlowType.unknown);

    protected override void Awake()
    {
        if (ApplicationVersionText != null) ApplicationVersionText.text = Application.version;
        if (DeviceIdentifierText != null) DeviceIdentifierText.text = Application.deviceUniqueIdentifier;
        restorePurchasesButton?.gameObject.SetActive(false);
        settingsMenu?.SetActive(false);
    }

    protected override void Start() => ShowPictures();

    protected override void Update()
    {
        bool toggle = Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Menu);
        bool back = Input.GetKeyDown(Key.Back);
        if (!(toggle || back) || ShopUI.TakesBackKey()) return;
        // A pad's B only backs out: it closes the settings but never opens them.
        if (IsOpen()) CloseSettingsMenu();
        else if (toggle) OpenSettingsMenu();
    }

    public bool IsOpen() => settingsMenu != null && settingsMenu.activeSelf;

    public void OpenSettingsMenu()
    {
        AnalyticsManager.FireUiInteractionEvent("click", "settingsButton");
        BannerManager.Instance?.HideBanner();
        runHold ??= new TimeScaleRequest(this);
        runHold.Hold();
        GameEvents.OnSettingsEnter.Invoke();
        settingsMenu?.SetActive(true);
        privacyButton?.gameObject.SetActive(consentFlowType == ConsentFlowType.detailed);
        ShowPictures();
    }

    public void CloseSettingsMenu()
    {
        BannerManager.Instance?.TryToShowBanner();
        GameEvents.OnSettingsExit.Invoke();
        settingsMenu?.SetActive(false);
        runHold?.End();
    }

    // On the desktop Escape opens the panel at any moment: a run behind it stands still until it closes.
    private TimeScaleRequest? runHold;

    protected override void OnDestroy() => runHold?.End();

    public void VibrationButton()
    {
        var data = SaveLoadManager.Instance!.playerData;
        data.vibrationDisabled = !data.vibrationDisabled;
        Persist();
    }

    public void SoundButton()
    {
        var data = SaveLoadManager.Instance!.playerData;
        data.soundsDisabled = !data.soundsDisabled;
        Persist();
    }

    /// <summary>The ad service's consent flow, where it offers the detailed kind.</summary>
    public void PrivacyButton() => Debug.Log("Consent flow: the ad service offers none on this build");

    public void TapToCopy(Text? textToCopy)
    {
        if (string.IsNullOrEmpty(textToCopy?.text)) return;
        Application.CopyToClipboard(textToCopy.text);
    }

    /// <summary>Written at once, so a switch survives the game being closed any way at all.</summary>
    private void Persist()
    {
        SaveLoadManager.Instance!.SaveGame();
        ShowPictures();
    }

    private void ShowPictures()
    {
        var data = SaveLoadManager.Instance?.playerData;
        if (data == null) return;
        if (vibrationImage != null) vibrationImage.sprite = data.vibrationDisabled ? vibrationOffSprite : vibrationOnSprite;
        if (soundImage != null) soundImage.sprite = data.soundsDisabled ? soundOffSprite : soundOnSprite;
    }
}
