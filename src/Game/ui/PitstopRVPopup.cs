using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The pit stop's offer in the HUD: an accept button (a video icon on it unless the offer is
/// the free first one) and a decline button, open while the character crosses the trigger.
/// The radial fill counts the offer's time down; the decline comes up once part of it has
/// passed, so a tap meant for the accept button cannot land on it.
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
    /// <summary>The share of the offer's time after which the decline shows.</summary>
    public float noThanksShare = 0.3f;

    /// <summary>The offer's length when its opener cannot tell, in game seconds.</summary>
    public const float defaultOfferSeconds = 3f;

    protected override void Awake()
    {
        GameEvents.OnLevelGenerated.Add(this, SetUpPanel);
        getItText = getItButton?.GetComponentInChildren<Text>();
        ShowOfferTexts();
        // Out of sight until a pit stop opens it.
        gameObject.SetActive(false);
    }

    public void SetUpPanel()
    {
        proteinBar = FindObjectOfType<PitStopController>();
        if (proteinBar != null) proteinBar.rvPopUp = this;
        gameObject.SetActive(false);
    }

    /// <param name="offerSeconds">How long, in game time, the offer stays open.</param>
    public void StartPopUp(float offerSeconds = defaultOfferSeconds)
    {
        // Read again each time: the free offer is spent by the first pit stop of this scene.
        ShowOfferTexts();
        gameObject.SetActive(true);
        getItButton?.SetActive(true);
        noThanksButton?.SetActive(false);
        if (radialFill != null) radialFill.fillAmount = 1f;
        StopCountdown();
        countdown = StartCoroutine(CountdownCo(offerSeconds > 0f ? offerSeconds : defaultOfferSeconds));
    }

    /// <summary>On game time, so it keeps pace with the slowed run and stands still under a hold.</summary>
    private IEnumerator CountdownCo(float seconds)
    {
        for (float elapsed = 0f; elapsed < seconds; elapsed += Time.deltaTime)
        {
            if (radialFill != null) radialFill.fillAmount = 1f - elapsed / seconds;
            if (elapsed >= seconds * noThanksShare && noThanksButton is { activeSelf: false }) ShowNoThanksButton();
            yield return null;
        }
        if (radialFill != null) radialFill.fillAmount = 0f;
        countdown = null;
    }

    public void GetItButton()
    {
        StopCountdown();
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
