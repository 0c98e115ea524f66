using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The VIP level's offer on the start screen: after five levels passed, and five since the
/// last offer was taken or closed, unless the coming level is a tap fight. It waits for a
/// rewarded video to be ready; a watched video reloads the scene as the VIP level.
/// </summary>
public sealed class VipLevelPopup : Behaviour
{
    public const int levelsBeforeOffer = 5;
    private const float checkEvery = 0.1f;

    public GameObject popupContainer = null!;
    public Canvas canvas = null!;
    public Image screenShotImage = null!;
    public OnBoardingManger? onBoardingManager;
    public bool onBoardingActive;

    private Routine? checks;
    private readonly WaitForSeconds checkWait = new(checkEvery);

    /// <summary>The offer is due and waits for a video to be ready.</summary>
    public bool waitingForVideo => checks != null;

    protected override void Awake()
    {
        SetShown(false);
        GameEvents.OnLevelGenerated.Add(this, CheckToShowPopup);
        GameEvents.OnLevelStarted.Add(this, HandleLevelStarted);
        GameEvents.OnOnBoardingShown.Add(this, HandleOnBoardingActive);
    }

    public void CheckToShowPopup()
    {
        var data = SaveLoadManager.Instance!.playerData;
        if (data.currentLevel < levelsBeforeOffer || data.levelsPassedFromVip < levelsBeforeOffer) return;
        // The start screen is built after this popup: its onboarding is found on first use.
        onBoardingManager ??= FindObjectOfType<OnBoardingManger>();
        if (onBoardingActive || onBoardingManager?.OnBoardingIsActive() == true) return;
        var design = GameDesign.Instance!;
        int iterator = design.GetBossFightIterator();
        if (iterator != 0 && (data.currentLevel + 1) % iterator == 0) return;
        screenShotImage.sprite = LevelPicture.SpriteOf(design.GetVipLevelToSpawn());
        StopChecks();
        checks = StartCoroutine(CheckCo());
    }

    private IEnumerator CheckCo()
    {
        while (!RewardedVideoOffer.IsReady()) yield return checkWait;
        checks = null;
        GameEvents.OnVipLevelPopupShown.Invoke();
        SetShown(true);
    }

    public void HandleLevelStarted(int lev) => StopAndHide();

    public void HandleOnBoardingActive()
    {
        onBoardingActive = true;
        StopAndHide();
    }

    public void PlayVipLevelButton()
    {
        if (!RewardedVideoOffer.IsReady()) return;
        RV_Manager.OnRewardedVideoCompleted.Add(this, HandleRewardedVideoCompleted);
        RV_Manager.OnRewardedVideoFailed.Add(this, HandleRewardedVideoFailed);
        RewardedVideoOffer.Show(RewardType.vipLevel);
        AnalyticsManager.FireUiInteractionEvent("click", "vipLevelPlayButton");
    }

    public void HandleRewardedVideoCompleted(RewardType rewardType)
    {
        if (rewardType != RewardType.vipLevel) return;
        Unsubscribe();
        FindObjectOfType<LoadingUI>()?.EnableLoading();
        ClosePopup();
        SaveLoadManager.isVipLevel = true;
        SceneManager.LoadScene(GameApp.gameSceneIndex);
    }

    /// <summary>The offer comes back with the next scene: no close, the counter stays.</summary>
    public void HandleRewardedVideoFailed(RewardType rewardType)
    {
        if (rewardType != RewardType.vipLevel) return;
        Unsubscribe();
        SetShown(false);
    }

    public void ClosePopup()
    {
        GameEvents.OnVipLevelPopupHide.Invoke();
        SetShown(false);
        SaveLoadManager.Instance!.playerData.levelsPassedFromVip = 0;
    }

    private void Unsubscribe()
    {
        RV_Manager.OnRewardedVideoCompleted.Remove(this, HandleRewardedVideoCompleted);
        RV_Manager.OnRewardedVideoFailed.Remove(this, HandleRewardedVideoFailed);
    }

    private void StopAndHide()
    {
        StopChecks();
        SetShown(false);
    }

    private void StopChecks()
    {
        if (checks == null) return;
        StopCoroutine(checks);
        checks = null;
    }

    private void SetShown(bool shown)
    {
        popupContainer.SetActive(shown);
        canvas.enabled = shown;
    }
}
