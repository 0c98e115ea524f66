/*
 * Runs the screen shown when a level fails, which ends in a revive or a reload of the scene. The
 * level-failed event enters at EnableCanvas, which clears the last showing, picks the ordinary or
 * boss layout, and then either opens a timed revive offer or shows retry alone. An offer runs two
 * timers side by side, the countdown coroutine and a delayed call that brings in the later
 * buttons, and code that ends or restarts the offer has to deal with both. A chosen revive is
 * carried out by CheckPointManager or FinalGameManager, while retry reloads through
 * SaveLoadManager, after an interstitial if one was shown.
 */
using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The game-over screen: a revive by rewarded video while the heart drains, or a retry. The
/// boss-fight layout lets a revived boss fight go on where it stopped.
/// </summary>
public sealed class GameOverUI : Behaviour
{
    public Canvas? canvas;
    public CheckPointManager? checkPoint;
    public FinalGameManager? finalGameManager;
    /// <summary>
    /// Length of the revive offer in seconds; at 0 or less the countdown loop is skipped and the
    /// offer ends at once.
    /// </summary>
    public float reviveTime = 5f;
    public GameObject? gameOverContainer;
    public GameObject? gameOverBossContainer;
    /// <summary>The boss layout's question, true only while the revive is on offer.</summary>
    public GameObject? bossReviveLine;
    public GameObject? reviveBtn;
    public GameObject? retryButton;
    public GameObject? noThanksButton;
    public GameObject? yesButton;
    public GameObject? heartContainer;
    public Image? heartFill;
    public Text? timerText;

    private const float laterButtonsDelay = 1.5f;

    /// <summary>
    /// Holds the running countdown and is null otherwise, so StopCountdown can be called at any
    /// time.
    /// </summary>
    private Routine? countdown;
    /// <summary>
    /// Remembered from EnableCanvas because the delayed call and the revive click carry no
    /// arguments to tell them which layout is up.
    /// </summary>
    private bool bossLayout;
    private Button? revive, retry, noThanks, yes;
    /// <summary>
    /// Kept in fields so that OnDestroy removes the same delegates Awake added, and CancelInvoke
    /// names the same one Invoke was given.
    /// </summary>
    private Action? reviveClick, retryClick, noThanksClick, yesClick, showLaterButtons;

    protected override void Awake()
    {
        canvas ??= GetComponent<Canvas>();
        if (canvas != null) canvas.enabled = false;
        reviveClick = ReviveClicked;
        retryClick = RetryButton;
        noThanksClick = NoThanksButton;
        yesClick = YesButton;
        showLaterButtons = ShowLaterButtons;
        revive = Listen(reviveBtn, reviveClick);
        retry = Listen(retryButton, retryClick);
        noThanks = Listen(noThanksButton, noThanksClick);
        yes = Listen(yesButton, yesClick);
        GameEvents.OnLevelFailed.Add(this, EnableCanvas);
        GameEvents.OnLevelGenerated.Add(this, SearchReferences);
    }

    protected override void OnDestroy()
    {
        revive?.onClick.RemoveListener(reviveClick!);
        retry?.onClick.RemoveListener(retryClick!);
        noThanks?.onClick.RemoveListener(noThanksClick!);
        yes?.onClick.RemoveListener(yesClick!);
    }

    public void SearchReferences()
    {
        checkPoint = CheckPointManager.instance;
        finalGameManager = FinalGameManager.instance;
    }

    public void EnableCanvas(int currentLevel, string mechanicId, bool reviveEnabled, bool isBossFight)
    {
        // Must come before OfferRevive: it stops the countdown and cancels the delayed call, so
        // run afterwards it would kill the new offer.
        ResetButtons();
        bossLayout = isBossFight;
        gameOverBossContainer?.SetActive(isBossFight);
        gameOverContainer?.SetActive(!isBossFight);
        if (CanRevive(reviveEnabled, isBossFight)) OfferRevive();
        else retryButton?.SetActive(true);
        if (canvas != null) canvas.enabled = true;
    }

    /// <summary>An ordinary death is revived at the checkpoint, so only a passed checkpoint makes an offer.</summary>
    private bool CanRevive(bool reviveEnabled, bool isBossFight)
    {
        // Without a ready video there is no offer, in a boss fight either, and the player gets
        // retry straight away.
        if (!reviveEnabled || !RewardedVideoOffer.IsReady()) return false;
        if (isBossFight) return true;
        // The level-generated event normally fills this in; a null here is looked up once more
        // before the offer is refused.
        if (checkPoint == null) SearchReferences();
        return Alive(checkPoint) && checkPoint!.PlayerReachedCheckPoint();
    }

    private void OfferRevive()
    {
        bossReviveLine?.SetActive(true);
        reviveBtn?.SetActive(true);
        noThanksButton?.SetActive(true);
        heartContainer?.SetActive(true);
        countdown = StartCoroutine(CountdownCo());
        Invoke(showLaterButtons!, laterButtonsDelay);
    }

    private void ShowLaterButtons()
    {
        retryButton?.SetActive(true);
        if (bossLayout) yesButton?.SetActive(true);
    }

    /// <summary>Counts real time, so a slow-motion finale does not stretch the offer.</summary>
    private IEnumerator CountdownCo()
    {
        float elapsed = 0f;
        while (elapsed < reviveTime)
        {
            if (heartFill != null) heartFill.fillAmount = StaticMath.Lerp(1f, 0f, elapsed / reviveTime);
            // Rounding up keeps the label at 1 or more while time remains: with 5 seconds, 4.2
            // elapsed leaves 0.8 and shows 1, with the heart at 0.16. Only EndCountdown writes 0.
            SetTimerText((int)MathF.Ceiling(reviveTime - elapsed));
            yield return null;
            elapsed += Time.unscaledDeltaTime;
        }
        EndCountdown();
    }

    private void EndCountdown()
    {
        countdown = null;
        if (heartFill != null) heartFill.fillAmount = 0f;
        SetTimerText(0);
        reviveBtn?.SetActive(false);
        noThanksButton?.SetActive(false);
        bossReviveLine?.SetActive(false);
        // The offer may end before the 1.5 seconds are up, so the pending call is dropped and the
        // later buttons are shown right here.
        CancelInvoke(showLaterButtons!);
        ShowLaterButtons();
    }

    /// <summary>Declining the revive ends the offer at once.</summary>
    public void NoThanksButton()
    {
        // Has to precede EndCountdown, which clears the handle without stopping the routine; a
        // loop left running would go on refilling the heart and timer.
        StopCountdown();
        EndCountdown();
    }

    private void ReviveClicked() => ShowRewardedVideo(bossLayout);

    public void ShowRewardedVideo(bool isBossFight)
    {
        if (!RewardedVideoOffer.IsReady()) return;
        StopCountdown();
        reviveBtn?.SetActive(false);
        noThanksButton?.SetActive(false);
        bossReviveLine?.SetActive(false);
        if (isBossFight)
        {
            // Added before Show, so a result raised during that call is still heard.
            RV_Manager.OnRewardedVideoCompleted.Add(this, HandleBossFightRvCompleted);
            RV_Manager.OnRewardedVideoFailed.Add(this, HandleBossFightRvCompleted);
            finalGameManager?.SubscribeToResumeBossFightRvEvents();
            RewardedVideoOffer.Show(RewardType.reviveBossFight);
        }
        else
        {
            // The checkpoint listens for this result itself; the screen adds no handler of its own
            // for an ordinary revive.
            checkPoint?.SubscribeToRvCompletedEvent();
            RewardedVideoOffer.Show(RewardType.revive);
        }
    }

    /// <summary>Whatever the video's result, the boss fight decides what follows; this screen closes.</summary>
    public void HandleBossFightRvCompleted(RewardType rewardType)
    {
        // Results of other placements are ignored and leave the handlers in place for the boss
        // revive's own.
        if (rewardType != RewardType.reviveBossFight) return;
        RemoveBossFightRvHandlers();
        if (canvas != null) canvas.enabled = false;
    }

    public void YesButton()
    {
        if (canvas != null) canvas.enabled = false;
        finalGameManager?.ResumeBossFight(RewardType.reviveBossFight);
    }

    public void RetryButton()
    {
        retryButton?.SetActive(false);
        heartContainer?.SetActive(false);
        reviveBtn?.SetActive(false);
        StopCountdown();
        // Otherwise the delayed call could bring the retry button back while an interstitial is
        // up.
        CancelInvoke(showLaterButtons!);
        // Level 0 never asks for an interstitial, and a missing ads object or manager counts as
        // none shown, so both reload at once.
        bool interstitialShown = SaveLoadManager.Instance!.playerData.currentLevel > 0
            && AdSdkManager.Instance?.interstitialManager?.TryToShowInterstitial() == true;
        if (!interstitialShown) { SaveLoadManager.Instance.ReloadScene(); return; }
        AdsSdk.OnInterstitialHidden.Add(this, HandleInterstitialDone);
        AdsSdk.OnInterstitialDisplayFailed.Add(this, HandleInterstitialDone);
    }

    /// <summary>A closed interstitial and one that failed to show both lead to the retry.</summary>
    private void HandleInterstitialDone(AdInfo info)
    {
        // Both handlers go whichever event came, so a second event cannot reload again.
        RemoveInterstitialHandlers();
        SaveLoadManager.Instance!.ReloadScene();
    }

    private void ResetButtons()
    {
        StopCountdown();
        CancelInvoke(showLaterButtons!);
        reviveBtn?.SetActive(false);
        retryButton?.SetActive(false);
        noThanksButton?.SetActive(false);
        yesButton?.SetActive(false);
        heartContainer?.SetActive(false);
        bossReviveLine?.SetActive(false);
        if (heartFill != null) heartFill.fillAmount = 1f;
    }

    private void StopCountdown()
    {
        if (countdown != null) StopCoroutine(countdown);
        countdown = null;
    }

    private void SetTimerText(int seconds)
    {
        if (timerText != null) timerText.text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static Button? Listen(GameObject? go, Action click)
    {
        // A missing object or one without a Button yields null, which OnDestroy then skips.
        var button = go?.GetComponent<Button>();
        button?.onClick.AddListener(click);
        return button;
    }

    private void RemoveBossFightRvHandlers()
    {
        RV_Manager.OnRewardedVideoCompleted.Remove(this, HandleBossFightRvCompleted);
        RV_Manager.OnRewardedVideoFailed.Remove(this, HandleBossFightRvCompleted);
    }

    private void RemoveInterstitialHandlers()
    {
        AdsSdk.OnInterstitialHidden.Remove(this, HandleInterstitialDone);
        AdsSdk.OnInterstitialDisplayFailed.Remove(this, HandleInterstitialDone);
    }
}
