using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The start screen's offer of fever mode for a rewarded video. Players who own the fever
/// power-up get the fever object at every start instead and never see the offer; the first
/// four levels make no offer.
/// </summary>
public sealed class FeverModeButton : Behaviour
{
    public Prefab? feverModeObject;
    public GameObject? vfx;
    public Prefab? levelUpParticle;
    public GameObject? buttonDisabledFrame;
    public Button? feverModeButton;
    /// <summary>The fever object placed this level, or none.</summary>
    public GameObject? feverObj;

    private const float firstOfferCheck = 0.05f;
    private const float offerCheckInterval = 1f;
    private const float ownedSpawnDelay = 0.5f;
    private const float aheadOfPlayer = 0.015f;
    private const int lastLevelWithoutOffer = 3;

    private Action? tryToShowButton, spawnFeverObject, showRewardedVideo;

    protected override void Awake()
    {
        tryToShowButton = TryToShowButton;
        spawnFeverObject = SpawnFeverObject;
        showRewardedVideo = ShowRewardedVideo;
        feverModeButton ??= GetComponentInChildren<Button>(includeInactive: true);
        feverModeButton?.onClick.AddListener(showRewardedVideo);
        DisableButton();
        GameEvents.OnLevelStarted.Add(this, HandleLevelStarted);
        GameEvents.OnPlayerInit.Add(this, OnPlayerInit);
        IAPManager.OnPurchaseCompleted.Add(this, OnPurchaseCompleted);
    }

    protected override void OnDestroy() => feverModeButton?.onClick.RemoveListener(showRewardedVideo!);

    public void OnPlayerInit()
    {
        if (OwnsFeverPowerup())
        {
            Invoke(spawnFeverObject!, ownedSpawnDelay);
            HideButton();
        }
        else if (SaveLoadManager.Instance!.playerData.currentLevel > lastLevelWithoutOffer) StartOffer();
        else HideButton();
    }

    /// <summary>Keeps asking until a video is ready, then lights the button up.</summary>
    public void TryToShowButton()
    {
        if (IsVideoReady())
        {
            EnableButton();
            CancelInvoke(tryToShowButton!);
        }
        else DisableButton();
    }

    /// <summary>The offer ends when the run starts, and the start screen it sits on goes.</summary>
    public void HandleLevelStarted(int lev)
    {
        CancelInvoke(tryToShowButton!);
        HideButton();
    }

    public void ShowRewardedVideo()
    {
        if (!IsVideoReady()) return;
        RV_Manager.OnRewardedVideoCompleted.Add(this, HandleRewardedVideoCompleted);
        RV_Manager.OnRewardedVideoFailed.Add(this, HandleRewaredVideoFailed);
        RewardedVideoOffer.Show(RewardType.feverModeButton);
        DisableButton();
        AnalyticsManager.FireUiInteractionEvent("click", "feverModeButton");
    }

    public void HandleRewardedVideoCompleted(RewardType rewardType)
    {
        if (rewardType != RewardType.feverModeButton) return;
        RemoveVideoHandlers();
        SpawnFeverObject();
        AnalyticsManager.FirePowerupUsedEvent("FeverMode");
    }

    /// <summary>A video closed early gives nothing; the offer comes back with the next ready video.</summary>
    public void HandleRewaredVideoFailed(RewardType rewardType)
    {
        if (rewardType != RewardType.feverModeButton) return;
        RemoveVideoHandlers();
        StartOffer();
    }

    /// <summary>The fever power-up bought from the start screen works at once.</summary>
    public void OnPurchaseCompleted(string? product)
    {
        if (product == null || !OwnsFeverPowerup()) return;
        CancelInvoke(tryToShowButton!);
        DisableButton();
        SpawnFeverObject();
    }

    /// <summary>One fever object a level, just ahead of the character on its track.</summary>
    public void SpawnFeverObject()
    {
        Debug.Log("spawn fever mode obj");
        if (feverObj != null || feverModeObject == null) return;
        var follower = PlayerController.instance?.playerMovement?.splineFollower;
        if (follower?.spline == null) return;
        feverObj = Instantiate(feverModeObject);
        var positioner = feverObj.GetComponent<SplinePositioner>() ?? feverObj.AddComponent<SplinePositioner>();
        // In line with the character, so it runs into it even when the run is under way.
        positioner.offset = new System.Numerics.Vector2(follower.offset.X, positioner.offset.Y);
        positioner.position = follower.percent + aheadOfPlayer;
        positioner.spline = follower.spline;
        if (levelUpParticle != null) Instantiate(levelUpParticle, feverObj.transform);
    }

    private void StartOffer()
    {
        CancelInvoke(tryToShowButton!);
        InvokeRepeating(tryToShowButton!, firstOfferCheck, offerCheckInterval);
    }

    // Asked each time, as every placement does: the ads object may come after this button, or be replaced.
    private static bool IsVideoReady() => RewardedVideoOffer.IsReady();

    private static bool OwnsFeverPowerup() =>
        SaveLoadManager.Instance?.playerData.powerupsPurchased?.Contains(PowerupType.feverMode) == true;

    private void RemoveVideoHandlers()
    {
        RV_Manager.OnRewardedVideoCompleted.Remove(this, HandleRewardedVideoCompleted);
        RV_Manager.OnRewardedVideoFailed.Remove(this, HandleRewaredVideoFailed);
    }

    private void EnableButton() => SetButton(true);

    private void DisableButton() => SetButton(false);

    private void SetButton(bool live)
    {
        if (feverModeButton != null) feverModeButton.interactable = live;
        buttonDisabledFrame?.SetActive(!live);
        vfx?.SetActive(live);
    }

    private void HideButton()
    {
        feverModeButton?.gameObject.SetActive(false);
        vfx?.SetActive(false);
        buttonDisabledFrame?.SetActive(false);
    }
}
