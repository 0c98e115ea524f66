using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A permanent upgrade bought on the start screen: a gem price, or every few steps a rewarded
/// video ("AD"). The two buttons differ only in the saved level, the label, the price rule,
/// the placement and the event they raise.
/// </summary>
public abstract class UpgradeButton : Behaviour, IOnboardable
{
    public Button? upgButton;
    public Text? upgradePriceTxt;
    public Text? levelText;
    public GameObject? gemIcon;
    public GameObject? videoIcon;
    public GameObject? newBadge;
    public GameObject? arrow;
    public GameObject? buttonDisabledFrame;
    public bool forceNoRewardedVideoUpgrade;
    public OnBoardingManger? onBoardingManager;

    private const float firstVideoCheck = 0.05f;
    private const float videoCheckInterval = 1f;
    private const string videoPrice = "AD";
    private const float refusedDuration = 0.4f, refusedShake = 14f, refusedSwings = 3.5f;
    private static readonly Color refusedPrice = new(1f, 0.2f, 0.2f);

    /// <summary>Seconds into the "not now" shake, or below zero at rest.</summary>
    public float refusedElapsed = -1f;
    private Vector2 restPosition;
    private Color priceColour = Color.white;

    private Action? upgradePlayer, checkVideo, refuse;
    private Canvas? onboardingCanvas;

    protected abstract RewardType placement { get; }

    protected abstract int SavedLevel(PlayerData data);

    protected abstract string LevelLabel(int k);

    protected abstract int? NextCost(bool forceNoRewardedVideoUpgrade);

    /// <summary>When this button last switched to a video offer in this app run.</summary>
    protected abstract float rvSeenTime { get; set; }

    /// <summary>Spends the upgrade: the extra step, the saved level, the event and the analytics name.</summary>
    protected abstract void Upgrade(int cost);

    /// <summary>The skill's id and name in the analytics report.</summary>
    protected abstract string skillName { get; }

    protected override void Awake()
    {
        upgradePlayer = UpgradePlayer;
        checkVideo = CheckVideoReady;
        refuse = Refuse;
        upgButton ??= GetComponent<Button>();
        upgButton?.onClick.AddListener(upgradePlayer);
        upgButton?.onRefused.AddListener(refuse);
        arrow?.SetActive(false);
        SetForceFlag();
        GameEvents.OnGemsCounterUpdated.Add(this, ShowUpgradeCost);
        GameEvents.OnLevelGenerated.Add(this, ShowUpgradeCost);
        GameEvents.OnLevelStarted.Add(this, CancelRVInvoke);
    }

    protected override void Start() => ShowUpgradeCost();

    protected override void OnDestroy()
    {
        upgButton?.onClick.RemoveListener(upgradePlayer!);
        upgButton?.onRefused.RemoveListener(refuse!);
    }

    /// <summary>A tap it cannot answer (too few gems, no video yet): a shake, the price flashing red and a buzz.</summary>
    public void Refuse()
    {
        if (refusedElapsed < 0f && GetComponent<RectTransform>() is { } rect)
        {
            restPosition = rect.anchoredPosition;
            priceColour = upgradePriceTxt?.color ?? Color.white;
        }
        refusedElapsed = 0f;
        SoundManager.Instance?.PlaySound(SoundType.Refused);
    }

    /// <summary>The shake dies away on real time and leaves the button where it stood.</summary>
    protected override void Update()
    {
        if (refusedElapsed < 0f) return;
        refusedElapsed += Time.unscaledDeltaTime;
        float t = Math.Min(refusedElapsed / refusedDuration, 1f);
        ShowRefused(t < 1f ? 1f - t : 0f, t);
        if (t >= 1f) refusedElapsed = -1f;
    }

    protected override void OnDisable()
    {
        if (refusedElapsed < 0f) return;
        ShowRefused(0f, 1f);
        refusedElapsed = -1f;
    }

    private void ShowRefused(float strength, float t)
    {
        if (GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = restPosition + new Vector2(MathF.Sin(t * refusedSwings * MathF.Tau) * refusedShake * strength, 0f);
        if (upgradePriceTxt != null) upgradePriceTxt.color = Color.Lerp(priceColour, refusedPrice, strength);
    }

    /// <summary>Decided once, when the button is built: a player idling on the start screen is never switched to gems.</summary>
    private void SetForceFlag() =>
        forceNoRewardedVideoUpgrade = GameDesign.Instance!.GetForceNoRvTimer() < Time.realtimeSinceStartup - rvSeenTime;

    public void ShowUpgradeCost()
    {
        var data = SaveLoadManager.Instance!.playerData;
        int k = SavedLevel(data);
        if (levelText != null) levelText.text = LevelLabel(k);
        int? price = NextCost(forceNoRewardedVideoUpgrade);
        if (price is int cost) ShowGemPrice(data, cost);
        else ShowVideoOffer();
        if (AtTopTier()) ShowTopTier();
        RefreshBadge();
    }

    private void ShowGemPrice(PlayerData data, int cost)
    {
        CancelInvoke(checkVideo!);
        gemIcon?.SetActive(true);
        videoIcon?.SetActive(false);
        if (upgradePriceTxt != null) upgradePriceTxt.text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetUsable(data.currentMoney >= cost || InfiniteGems());
    }

    private void ShowVideoOffer()
    {
        if (videoIcon != null && !videoIcon.activeSelf) rvSeenTime = Time.realtimeSinceStartup;
        gemIcon?.SetActive(false);
        videoIcon?.SetActive(true);
        if (upgradePriceTxt != null) upgradePriceTxt.text = videoPrice;
        SetUsable(false);
        CancelInvoke(checkVideo!);
        InvokeRepeating(checkVideo!, firstVideoCheck, videoCheckInterval);
    }

    /// <summary>Keeps asking until a video is ready, then lights the button up.</summary>
    private void CheckVideoReady()
    {
        bool ready = RewardedVideoOffer.IsReady();
        SetUsable(ready);
        RefreshBadge();
        if (ready) CancelInvoke(checkVideo!);
    }

    public void CancelRVInvoke(int level) => CancelInvoke(checkVideo!);

    /// <summary>The saved level stops at the save's ceiling: nothing more to sell.</summary>
    private bool AtTopTier() => SavedLevel(SaveLoadManager.Instance!.playerData) >= PlayerDataRepair.maxTier;

    private void ShowTopTier()
    {
        CancelInvoke(checkVideo!);
        SetUsable(false);
    }

    public void UpgradePlayer()
    {
        HideOnboardingArrow();
        if (AtTopTier()) return;
        int? price = NextCost(forceNoRewardedVideoUpgrade);
        if (price is int cost) { Upgrade(cost); return; }
        // The arrow went with the tap: a step that cannot go on is shown again rather than left under the veil.
        if (!RewardedVideoOffer.IsReady()) { RestartOnboarding(); return; }
        RV_Manager.OnRewardedVideoCompleted.Add(this, HandleRvCompleted);
        RV_Manager.OnRewardedVideoFailed.Add(this, HandleRvFailed);
        RewardedVideoOffer.Show(placement);
    }

    public void HandleRvCompleted(RewardType rewardType)
    {
        if (rewardType != placement) return;
        RemoveVideoHandlers();
        Upgrade(0);
    }

    /// <summary>No reward; "paying" nothing refreshes both buttons through the gems event.</summary>
    public void HandleRvFailed(RewardType rewardType)
    {
        if (rewardType != placement) return;
        RemoveVideoHandlers();
        SaveLoadManager.Instance!.playerData.UpdateCurrentMoney(0);
        RestartOnboarding();
    }

    /// <summary>The steps both upgrades share, around the button's own change of the saved level.</summary>
    protected void RunUpgrade(int cost, Action increaseSavedLevel, Action raiseEvent)
    {
        forceNoRewardedVideoUpgrade = false;
        increaseSavedLevel();
        SaveLoadManager.Instance!.IncreaseMissionCounterByType(MissionId.upgradeLevel);
        SaveLoadManager.Instance.playerData.UpdateCurrentMoney(-cost);
        raiseEvent();
        int k = SavedLevel(SaveLoadManager.Instance.playerData);
        AnalyticsManager.FireSkillUpgradedEvent(k - 1, k, skillName, skillName);
        SoundManager.Instance?.PlaySound(SoundType.UpgradeButton);
        RestartOnboarding();
    }

    // Onboarding ------------------------------------------------------------------------

    public void SetupOnboarding(OnBoardingManger onBoardingManager)
    {
        this.onBoardingManager = onBoardingManager;
        SetButtonStatus(true);
    }

    private void RestartOnboarding() => onBoardingManager?.RestartOnBoarding();

    public bool IsInteractable()
    {
        ShowUpgradeCost();
        return upgButton != null && upgButton.interactable;
    }

    /// <summary>Lifts the button above the onboarding's dark overlay, still tappable.</summary>
    public void ShowOnBoardingArrow()
    {
        newBadge?.SetActive(false);
        arrow?.SetActive(true);
        onboardingCanvas = OnBoardingManger.Lift(gameObject);
    }

    public void SetButtonStatus(bool enabled) => gameObject.SetActive(enabled);

    private void HideOnboardingArrow()
    {
        arrow?.SetActive(false);
        OnBoardingManger.Drop(ref onboardingCanvas);
    }

    private void SetUsable(bool usable)
    {
        if (upgButton != null) upgButton.interactable = usable;
        buttonDisabledFrame?.SetActive(!usable);
    }

    private void RefreshBadge() =>
        newBadge?.SetActive(upgButton != null && upgButton.interactable && SavedLevel(SaveLoadManager.Instance!.playerData) > 0);

    private static bool InfiniteGems() => SaveLoadManager.isGodMode && SaveLoadManager.Instance!.playerData.infiniteGems;

    private void RemoveVideoHandlers()
    {
        RV_Manager.OnRewardedVideoCompleted.Remove(this, HandleRvCompleted);
        RV_Manager.OnRewardedVideoFailed.Remove(this, HandleRvFailed);
    }
}
