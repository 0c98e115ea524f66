using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The level-completed screen: any item won from a final chest, the confetti and the progress
/// bars, the environment-unlocked panel every tenth level, the gem payout, then the next step.
/// </summary>
public sealed class LevelCompleted : Behaviour
{
    public static LevelCompleted? instance;

    public GameObject? levelCompletedParticle;
    public GameObject? nextButton;
    public LevelProgressionBar? levelProgressionBar;
    public EnvironmentProgressionBar? environmentProgressionBar;
    public GameObject? environmentUnlockedPanel;
    public GameObject? unlockedObjectPanel;
    public Image? unlockedObjectImage;
    public Canvas? canvas;
    public PayoutPanel? payoutPanel;
    public int currentLevel;

    /// <summary>An item won from a final chest during this level; 0 means none.</summary>
    public Apparel chestGiftUnlocked;

    private const float itemDelay = 1f;
    private const float itemShown = 2f;
    private const float itemImageScale = 0.7f;
    private const int itemSortingRaise = 3;
    private const float environmentPanelDelay = 1f;
    private const float payoutDelay = 0.1f;
    private const int lastLevelWithoutMinigame = 3;
    private const int confettiPieces = 160;

    private Button? next, unlockEnvironment;
    private Confetti? confetti;
    private Action? nextClick, unlockClick, openEnvironmentPanel;
    private int baseSortingOrder;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this)) return;
        nextClick = NextButton;
        unlockClick = UnlockNewEnvironmentButton;
        openEnvironmentPanel = OpenEnvironmentPanel;
        canvas ??= GetComponent<Canvas>();
        if (canvas != null) { canvas.enabled = false; baseSortingOrder = canvas.sortingOrder; }
        next = nextButton?.GetComponent<Button>();
        next?.onClick.AddListener(nextClick);
        unlockEnvironment = environmentUnlockedPanel?.GetComponentInChildren<Button>(includeInactive: true);
        unlockEnvironment?.onClick.AddListener(unlockClick);
        nextButton?.SetActive(false);
        environmentUnlockedPanel?.SetActive(false);
        unlockedObjectPanel?.SetActive(false);
        confetti = levelCompletedParticle?.GetComponentInChildren<Confetti>(includeInactive: true);
        levelCompletedParticle?.SetActive(false);
        GameEvents.OnCanShowLevelCompletedUI.Add(this, EnableCanvas);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref instance, this);
        if (nextClick == null) return; // the duplicate that removed itself
        next?.onClick.RemoveListener(nextClick);
        unlockEnvironment?.onClick.RemoveListener(unlockClick!);
    }

    public void EnableCanvas(int currentLevel)
    {
        this.currentLevel = currentLevel;
        if (chestGiftUnlocked != 0)
        {
            StartCoroutine(ShowUnlockedItemCo());
            return;
        }
        SetCanvas(true);
        ShowLevelCompletedUI();
    }

    /// <summary>The chest's item is announced, given and worn before the rest of the screen.</summary>
    private IEnumerator ShowUnlockedItemCo()
    {
        yield return WaitForSeconds.Of(itemDelay);
        SetCanvas(true);
        ShowItemPicture();
        if (canvas != null) canvas.sortingOrder = baseSortingOrder + itemSortingRaise;
        unlockedObjectPanel?.SetActive(true);
        UnlockAndEquipGift();
        yield return WaitForSeconds.Of(itemShown);
        unlockedObjectPanel?.SetActive(false);
        if (canvas != null) canvas.sortingOrder = baseSortingOrder;
        ShowLevelCompletedUI();
    }

    private void ShowItemPicture()
    {
        if (unlockedObjectImage == null) return;
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        if (shop.apparels.TryGetValue(chestGiftUnlocked, out var config)) unlockedObjectImage.sprite = config.unlockedSprite;
        unlockedObjectImage.rectTransform.localScale = new System.Numerics.Vector3(itemImageScale, itemImageScale, 1f);
    }

    private void UnlockAndEquipGift()
    {
        var data = SaveLoadManager.Instance!.playerData;
        var unlocked = data.apparelsUnlocked ??= new();
        if (!unlocked.Contains(chestGiftUnlocked)) unlocked.Add(chestGiftUnlocked);
        if (Array.IndexOf(GameDesign.Instance!.GetShopScriptableObject().rareCapsOrder, chestGiftUnlocked) >= 0)
            data.lastCapEquipped = chestGiftUnlocked;
        else data.lastGlovesEquipped = chestGiftUnlocked;
    }

    public void ShowLevelCompletedUI()
    {
        levelCompletedParticle?.SetActive(true);
        confetti?.Rain(confettiPieces);
        SoundManager.Instance?.PlaySound(SoundType.UIFireworks);
        SoundManager.Instance?.PlaySound(SoundType.UIEndLevel);
        if (AnimateProgressionBars()) Invoke(openEnvironmentPanel!, environmentPanelDelay);
        else TryToShowRewardedVideoMinigame(currentLevel);
    }

    /// <summary>Animates both bars; true when the environment bar unlocked the next environment.</summary>
    private bool AnimateProgressionBars()
    {
        levelProgressionBar?.AnimateProgressionBar(currentLevel);
        return environmentProgressionBar != null && environmentProgressionBar.AnimateProgressionBar(currentLevel);
    }

    private void OpenEnvironmentPanel() => environmentUnlockedPanel?.SetActive(true);

    /// <summary>The environment is already unlocked; the video on this button only adds to it when there is one.</summary>
    public void UnlockNewEnvironmentButton()
    {
        if (!RewardedVideoOffer.IsReady()) { CloseEnvironmentPanel(); return; }
        RV_Manager.OnRewardedVideoCompleted.Add(this, HandleRewardedVideoCompleted);
        RV_Manager.OnRewardedVideoFailed.Add(this, HandleRewardedVideoFailed);
        RewardedVideoOffer.Show(RewardType.environmentUnlock);
    }

    public void HandleRewardedVideoCompleted(RewardType rewardType)
    {
        if (rewardType != RewardType.environmentUnlock) return;
        RemoveVideoHandlers();
        CloseEnvironmentPanel();
    }

    public void HandleRewardedVideoFailed(RewardType rewardType)
    {
        if (rewardType != RewardType.environmentUnlock) return;
        RemoveVideoHandlers();
        CloseEnvironmentPanel();
    }

    private void CloseEnvironmentPanel()
    {
        environmentUnlockedPanel?.SetActive(false);
        TryToShowRewardedVideoMinigame(currentLevel);
    }

    public void TryToShowRewardedVideoMinigame(int currentLevel) => StartCoroutine(PayoutCo(currentLevel));

    private IEnumerator PayoutCo(int level)
    {
        yield return WaitForSeconds.Of(payoutDelay);
        GameEvents.OnGemsCollectedAnimationCompleted.Add(this, HandleGemsAnimationCompleted);
        var money = MoneyUI.instance;
        int gemsEarned = money?.gemsEarned ?? 0;
        if (gemsEarned > 0) payoutPanel?.Show();
        if (gemsEarned <= 0) nextButton?.SetActive(true);
        else if (RewardedVideoOffer.IsReady() && level > lastLevelWithoutMinigame && TryToOpenMinigame()) { }
        else
        {
            // NEXT shows first: a burst that pays nothing ends at once, and its end must not count as the minigame's.
            nextButton?.SetActive(true);
            money!.PlayGemsMultipliedAnimation();
            AnalyticsManager.FireItemCollected("LevelCompleted", "Gems", money.multipliedGemsEarned);
        }
    }

    /// <summary>The gems-multiplier minigame pays instead of the straight payout; false when the scene has none.</summary>
    private static bool TryToOpenMinigame()
    {
        var minigame = GemsMultiplierMinigame.instance;
        if (minigame == null) return false;
        minigame.ShowMinigame();
        return true;
    }

    /// <summary>The minigame's payout has landed: go on without waiting for a tap.</summary>
    public void HandleGemsAnimationCompleted()
    {
        if (nextButton != null && nextButton.activeSelf) return;
        NextButton();
    }

    public void NextButton()
    {
        GameEvents.OnGemsCollectedAnimationCompleted.Remove(this, HandleGemsAnimationCompleted);
        NextStep();
    }

    /// <summary>
    /// The screen closes and the after-level flow goes on: a waiting daily-mission reward, the
    /// gift, the key chest room or the next level, as <see cref="AfterLevelFlow"/> decides.
    /// NEXT hides first, so a second tap cannot move the flow on twice.
    /// </summary>
    private void NextStep()
    {
        nextButton?.SetActive(false);
        SetCanvas(false);
        AfterLevelFlow.LevelCompletedClosed();
    }

    private void SetCanvas(bool on)
    {
        if (canvas != null) canvas.enabled = on;
    }

    private void RemoveVideoHandlers()
    {
        RV_Manager.OnRewardedVideoCompleted.Remove(this, HandleRewardedVideoCompleted);
        RV_Manager.OnRewardedVideoFailed.Remove(this, HandleRewardedVideoFailed);
    }
}
