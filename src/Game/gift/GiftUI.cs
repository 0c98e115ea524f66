using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The gift after each level: the next rare gloves or cap not owned fills up, a step each
/// time the screen shows, one more step by video. A full item is claimed for free the first
/// time, by video after that, or left waiting in the save's list of items to claim.
/// </summary>
public sealed class GiftUI : Behaviour
{
    public Canvas? canvas;
    public GameObject? addPercentageButton;
    public GameObject? noThanksButtonPercentage, noThanksButtonClaim;
    public GameObject? claimButtonWithRv, claimButtonForFree;
    /// <summary>The item's locked picture, under the fill.</summary>
    public Image? giftImage;
    /// <summary>The item's unlocked picture, filled from the bottom with the percentage.</summary>
    public Image? giftFill;
    public Text? giftUnlockedText;
    public GameObject? unlockedObjectPanel;
    public Image? unlockedObjectImage;
    public Apparel currentGift;
    public List<Apparel> unlockableGifts = new();
    public float percentageToAdd = 20f;
    public bool isFreeGift;

    public const int fullPercentage = 100;
    /// <summary>A fill this close to full is full: three steps of 33.3 make a whole item.</summary>
    public const int nearlyFull = 98;
    public const float firstStep = 50f, secondStep = 33.3f, laterStep = 20f;
    private const float fillDelay = 0.5f, fillTime = 1f, refusalDelay = 0.5f, panelDelay = 0.2f, claimRefusalDelay = 1f;

    private Action? addPercentageClick, noThanksClick, claimClick, freeClaimClick, showStepRefusal, showClaimRefusal;
    private Button? addPercentage, noThanksPercentage, noThanksClaim, claimWithRv, claimForFree;
    private Routine? filling;
    private bool videoShowing, movedOn;
    private int shownValue = -1;
    private static readonly NumberLabels unlockedLabels = new(suffix: "% Unlocked");
    private static readonly NumberLabels stepLabels = new("+", "%");

    private static PlayerData Data => SaveLoadManager.Instance!.playerData;

    protected override void Awake()
    {
        unlockedLabels.Warm(0, fullPercentage);
        stepLabels.Warm(0, fullPercentage);
        canvas ??= GetComponent<Canvas>();
        if (canvas != null) canvas.enabled = false;
        addPercentageClick = AddPercentageButton;
        noThanksClick = NoThanksButton;
        claimClick = ClaimButton;
        freeClaimClick = GiftClaimed;
        showStepRefusal = () => noThanksButtonPercentage?.SetActive(true);
        showClaimRefusal = () => noThanksButtonClaim?.SetActive(true);
        addPercentage = Listen(addPercentageButton, addPercentageClick);
        noThanksPercentage = Listen(noThanksButtonPercentage, noThanksClick);
        noThanksClaim = Listen(noThanksButtonClaim, noThanksClick);
        claimWithRv = Listen(claimButtonWithRv, claimClick);
        claimForFree = Listen(claimButtonForFree, freeClaimClick);
        HideAll();
        GameEvents.OnLevelCompletedUiClosed.Add(this, ShowGiftUi);
    }

    protected override void OnDestroy()
    {
        addPercentage?.onClick.RemoveListener(addPercentageClick!);
        noThanksPercentage?.onClick.RemoveListener(noThanksClick!);
        noThanksClaim?.onClick.RemoveListener(noThanksClick!);
        claimWithRv?.onClick.RemoveListener(claimClick!);
        claimForFree?.onClick.RemoveListener(freeClaimClick!);
    }

    private static Button? Listen(GameObject? go, Action click)
    {
        var button = go?.GetComponent<Button>();
        button?.onClick.AddListener(click);
        return button;
    }

    // Which item and how big a step -----------------------------------------------------------

    /// <summary>Rare gloves and caps taken in turn while both lists last, then the rest of the longer one.</summary>
    public void InitUnlockableGiftsArray()
    {
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        unlockableGifts.Clear();
        int longest = Math.Max(shop.rareGlovesOrder.Length, shop.rareCapsOrder.Length);
        for (int i = 0; i < longest; i++)
        {
            if (i < shop.rareGlovesOrder.Length) unlockableGifts.Add(shop.rareGlovesOrder[i]);
            if (i < shop.rareCapsOrder.Length) unlockableGifts.Add(shop.rareCapsOrder[i]);
        }
    }

    /// <summary>The first item of the offer order neither owned nor waiting to be claimed becomes the one worked on.</summary>
    public bool IsThereGiftToUnlock()
    {
        InitUnlockableGiftsArray();
        var data = Data;
        foreach (var gift in unlockableGifts)
        {
            if (Owned(data, gift)) continue;
            currentGift = data.currentUnlockingGift = gift;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Half an item for the first gift (which is free), a third for the second, a fifth after.
    /// Only gifts count (rare items owned or waiting), so items bought in the shop do not take the free first gift away.
    /// </summary>
    public void SetupPercentageToAdd()
    {
        var data = Data;
        int n = 0;
        foreach (var gift in unlockableGifts)
            if (Owned(data, gift)) n++;
        percentageToAdd = n switch { 0 => firstStep, 1 => secondStep, _ => laterStep };
        isFreeGift = n == 0;
    }

    private static bool Owned(PlayerData data, Apparel gift) =>
        data.apparelsUnlocked?.Contains(gift) == true || data.apparelsToClaim?.Contains(gift) == true;

    // Showing and filling -----------------------------------------------------------------------

    /// <summary>On the level-completed screen's close: opens with the free step, or hands on when nothing is left to unlock.</summary>
    public void ShowGiftUi()
    {
        if (!IsThereGiftToUnlock()) { AfterLevelFlow.ChestRoomOrNextLevel(); return; }
        AfterLevelFlow.TakeOver();
        movedOn = false;
        SetupPercentageToAdd();
        SetupGiftUi();
        HideAll();
        SetText(addPercentageButton, stepLabels.Of((int)percentageToAdd));
        if (canvas != null) canvas.enabled = true;
    }

    /// <summary>The pictures and the saved percentage; then the free step, animated from the old value.</summary>
    public void SetupGiftUi()
    {
        var config = GameDesign.Instance!.GetShopScriptableObject().apparels.GetValueOrDefault(currentGift);
        if (giftImage != null) giftImage.sprite = config?.lockedSprite ?? "";
        if (giftFill != null) giftFill.sprite = config?.unlockedSprite ?? "";
        var data = Data;
        int startFill = data.currentGiftPercentage;
        ShowFill(startFill);
        int grown = (int)MathF.Round(startFill + percentageToAdd, MidpointRounding.AwayFromZero);
        data.currentGiftPercentage = grown > nearlyFull ? fullPercentage : grown;
        SaveLoadManager.Instance!.SaveGame();
        StartFill(startFill);
    }

    private void StartFill(float startFill)
    {
        StopCoroutine(filling);
        filling = StartCoroutine(FillCo(startFill));
    }

    /// <summary>The fill runs up to the saved percentage; a full item joins the items to claim and the count starts over.</summary>
    private IEnumerator FillCo(float startFill)
    {
        yield return WaitForSeconds.Of(fillDelay);
        var data = Data;
        int target = data.currentGiftPercentage;
        bool complete = target >= fullPercentage;
        if (complete)
        {
            target = fullPercentage;
            var toClaim = data.apparelsToClaim ??= new();
            if (!toClaim.Contains(currentGift)) toClaim.Add(currentGift);
            data.currentGiftPercentage = 0;
            SaveLoadManager.Instance!.SaveGame();
        }
        for (float t = 0f; t < fillTime; t += Time.deltaTime)
        {
            ShowFill(startFill + (target - startFill) * (t / fillTime));
            yield return null;
        }
        ShowFill(target);
        filling = null;
        if (!complete)
        {
            addPercentageButton?.SetActive(true);
            Invoke(showStepRefusal!, refusalDelay);
            yield break;
        }
        yield return WaitForSeconds.Of(panelDelay);
        ShowGiftClaimedPanel();
    }

    private void ShowFill(float value)
    {
        if (giftFill != null) giftFill.fillAmount = value / fullPercentage;
        int whole = (int)value;
        if (whole == shownValue || giftUnlockedText == null) return;
        shownValue = whole;
        giftUnlockedText.text = unlockedLabels.Of(whole);
    }

    // Videos ------------------------------------------------------------------------------------

    /// <summary>One more step, rounded up, for a video.</summary>
    public void AddPercentageButton()
    {
        if (videoShowing || !RewardedVideoOffer.IsReady()) return;
        WatchVideo(RewardType.addGiftPercentage);
        addPercentageButton?.SetActive(false);
        CancelInvoke(showStepRefusal!);
        noThanksButtonPercentage?.SetActive(false);
    }

    /// <summary>Claims the full item for a video.</summary>
    public void ClaimButton()
    {
        if (videoShowing || !RewardedVideoOffer.IsReady()) return;
        CancelInvoke(showClaimRefusal!);
        noThanksButtonClaim?.SetActive(false);
        WatchVideo(RewardType.claimGiftInGame);
    }

    private void WatchVideo(RewardType placement)
    {
        videoShowing = true;
        RV_Manager.OnRewardedVideoCompleted.Add(this, HandleRewardedVideoCompleted);
        RV_Manager.OnRewardedVideoFailed.Add(this, HandleRewardedVideoFailed);
        RewardedVideoOffer.Show(placement);
    }

    public void HandleRewardedVideoCompleted(RewardType rewardType)
    {
        if (rewardType is not (RewardType.addGiftPercentage or RewardType.claimGiftInGame)) return;
        RemoveVideoHandlers();
        if (rewardType == RewardType.claimGiftInGame) { GiftClaimed(); return; }
        var data = Data;
        int startFill = data.currentGiftPercentage;
        data.currentGiftPercentage = Math.Min(fullPercentage, (int)MathF.Ceiling(startFill + percentageToAdd));
        SaveLoadManager.Instance!.SaveGame();
        StartFill(startFill);
    }

    /// <summary>No reward: the offer comes back, and its refusal after it.</summary>
    public void HandleRewardedVideoFailed(RewardType rewardType)
    {
        if (rewardType is not (RewardType.addGiftPercentage or RewardType.claimGiftInGame)) return;
        RemoveVideoHandlers();
        if (rewardType == RewardType.claimGiftInGame) { Invoke(showClaimRefusal!, refusalDelay); return; }
        addPercentageButton?.SetActive(true);
        Invoke(showStepRefusal!, refusalDelay);
    }

    private void RemoveVideoHandlers()
    {
        videoShowing = false;
        RV_Manager.OnRewardedVideoCompleted.Remove(this, HandleRewardedVideoCompleted);
        RV_Manager.OnRewardedVideoFailed.Remove(this, HandleRewardedVideoFailed);
    }

    // The full item -----------------------------------------------------------------------------

    public void ShowGiftClaimedPanel()
    {
        noThanksButtonClaim?.SetActive(false);
        if (unlockedObjectImage != null) unlockedObjectImage.sprite = giftFill?.sprite ?? "";
        unlockedObjectPanel?.SetActive(true);
        claimButtonForFree?.SetActive(isFreeGift);
        claimButtonWithRv?.SetActive(!isFreeGift);
        if (!isFreeGift) Invoke(showClaimRefusal!, claimRefusalDelay);
    }

    /// <summary>The item leaves the list to claim, is owned and worn; then the chest room or the next level.</summary>
    public void GiftClaimed()
    {
        if (movedOn) return;
        var data = Data;
        data.apparelsToClaim?.Remove(currentGift);
        var unlocked = data.apparelsUnlocked ??= new();
        if (!unlocked.Contains(currentGift)) unlocked.Add(currentGift);
        AnalyticsManager.FireItemCollected("LevelCompleted_GiftUI", currentGift.ToString(), 1);
        if (Array.IndexOf(GameDesign.Instance!.GetShopScriptableObject().rareCapsOrder, currentGift) >= 0) data.lastCapEquipped = currentGift;
        else data.lastGlovesEquipped = currentGift;
        SaveLoadManager.Instance!.SaveGame();
        MoveOn();
    }

    /// <summary>Either refusal: an item refused when full stays in the list to claim.</summary>
    public void NoThanksButton()
    {
        if (movedOn || videoShowing) return;
        MoveOn();
    }

    private void MoveOn()
    {
        movedOn = true;
        StopCoroutine(filling);
        filling = null;
        CancelInvoke();
        HideAll();
        if (canvas != null) canvas.enabled = false;
        AfterLevelFlow.ChestRoomOrNextLevel();
    }

    private void HideAll()
    {
        addPercentageButton?.SetActive(false);
        noThanksButtonPercentage?.SetActive(false);
        noThanksButtonClaim?.SetActive(false);
        claimButtonWithRv?.SetActive(false);
        claimButtonForFree?.SetActive(false);
        unlockedObjectPanel?.SetActive(false);
    }

    private static void SetText(GameObject? go, string text)
    {
        var label = go?.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.text = text;
    }
}
