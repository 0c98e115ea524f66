using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The pit stop's offer in the HUD: an accept button (a video icon on it unless the offer is
/// the free first one) and a decline button, open while the character crosses the trigger.
/// </summary>
public sealed class PitstopRVPopup : Behaviour
{
    public GameObject? getItButton, noThanksButton;
    public Image? radialFill;
    public Text? firstTimeText, defaultText;
    public GameObject? rvIcon;
    /// <summary>A countdown routine, when one runs.</summary>
    public Routine? countdown;
    public Text? getItText;
    public PitStopController? proteinBar;

    private Action? setUpPanel, showNoThanksButton;

    protected override void Awake()
    {
        GameEvents.OnLevelGenerated.Add(this, setUpPanel = SetUpPanel);
        showNoThanksButton = ShowNoThanksButton;
        getItText = getItButton?.GetComponentInChildren<Text>();
        ShowOfferTexts();
        // Out of sight until a pit stop opens it.
        gameObject.SetActive(false);
    }

    protected override void OnDestroy() => GameEvents.OnLevelGenerated.Remove(this, setUpPanel!);

    public void SetUpPanel()
    {
        proteinBar = FindObjectOfType<PitStopController>();
        if (proteinBar != null) proteinBar.rvPopUp = this;
        gameObject.SetActive(false);
    }

    public void StartPopUp()
    {
        // Read again each time: the free offer is spent by the first pit stop of this scene.
        ShowOfferTexts();
        gameObject.SetActive(true);
        getItButton?.SetActive(true);
        noThanksButton?.SetActive(false);
        if (radialFill != null) radialFill.fillAmount = 1f;
    }

    public void GetItButton()
    {
        StopCountdown();
        CancelInvoke(showNoThanksButton!);
        HideButtons();
        proteinBar?.ShowRV();
        gameObject.SetActive(false);
    }

    public void NoThanksButton()
    {
        StopCountdown();
        proteinBar?.RestoreGameAndPlayer();
        gameObject.SetActive(false);
    }

    public void ShowNoThanksButton() => noThanksButton?.SetActive(true);

    public void StopPopUp()
    {
        gameObject.SetActive(false);
        HideButtons();
        CancelInvoke();
        StopAllCoroutines();
        countdown = null;
    }

    /// <summary>The first offer says it is free and shows no video icon.</summary>
    private void ShowOfferTexts()
    {
        bool seen = SaveLoadManager.Instance?.playerData.pitStopRVSeen ?? false;
        rvIcon?.SetActive(seen);
        defaultText?.gameObject.SetActive(seen);
        firstTimeText?.gameObject.SetActive(!seen);
    }

    private void HideButtons()
    {
        getItButton?.SetActive(false);
        noThanksButton?.SetActive(false);
    }

    private void StopCountdown()
    {
        if (countdown == null) return;
        StopCoroutine(countdown);
        countdown = null;
    }
}
