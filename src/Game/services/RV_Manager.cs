using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The rewarded videos. Every placement shares the two static callbacks: it subscribes right
/// before ShowRV, ignores other placements' results and removes both handlers before acting.
/// The reward comes before the close, so one video raises completed, then failed, with the same type.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1707", Justification = "The design names the component so.")]
public sealed class RV_Manager : Behaviour
{
    public static readonly GameEvent<RewardType> OnRewardedVideoCompleted = new(nameof(OnRewardedVideoCompleted));
    public static readonly GameEvent<RewardType> OnRewardedVideoFailed = new(nameof(OnRewardedVideoFailed));
    public static float LastTimeRvShowed;

    static RV_Manager() => StaticState.Register(() => LastTimeRvShowed = 0f);

    public string adUnitId = "";
    public int retryAttempt;
    public RewardType currentRewardType;

    public string RVAdUnitId => adUnitId;

    private bool initialized;
    private Action? loadRewardedAd;

    protected override void Awake()
    {
        adUnitId = AdsSdk.identifiers.rewardedAdUnitId;
        loadRewardedAd = LoadRewardedAd;
    }

    /// <summary>
    /// Revenue is reported by AdImpression, which hears every format; listening here as well
    /// would count each rewarded impression twice.
    /// </summary>
    public void InitializeRewardedAds()
    {
        if (initialized) return;
        initialized = true;
        AdsSdk.OnRewardedLoaded.Add(this, OnRewardedAdLoaded);
        AdsSdk.OnRewardedLoadFailed.Add(this, OnRewardedAdLoadFailed);
        AdsSdk.OnRewardedHidden.Add(this, OnRewardedAdHidden);
        AdsSdk.OnRewardedDisplayFailed.Add(this, OnRewardedAdDisplayFailed);
        AdsSdk.OnRewardedReceivedReward.Add(this, OnRewardedAdReceivedReward);
        LoadRewardedAd();
    }

    /// <summary>A video is loaded; if not, one is asked for and the answer is no.</summary>
    public bool IsRVReady()
    {
        if (AdsSdk.IsRewardedAdReady(adUnitId)) return true;
        LoadRewardedAd();
        return false;
    }

    /// <summary>Without a loaded video nothing happens at all: no callback comes.</summary>
    public void ShowRV(RewardType rewardType)
    {
        if (!AdsSdk.IsRewardedAdReady(adUnitId)) return;
        currentRewardType = rewardType;
        AdsSdk.ShowRewardedAd(adUnitId);
        GameEvents.OnRewardedVideoShown.Invoke(rewardType);
    }

    public void LoadRewardedAd() => AdsSdk.LoadRewardedAd(adUnitId);

    private void OnRewardedAdLoaded(AdInfo adInfo) => retryAttempt = 0;

    private void OnRewardedAdLoadFailed(string unitId, AdError error)
    {
        retryAttempt++;
        CancelInvoke(loadRewardedAd!);
        Invoke(loadRewardedAd!, AdLoadRetry.Delay(retryAttempt));
    }

    private void OnRewardedAdReceivedReward(string rewardLabel, AdInfo adInfo)
    {
        OnRewardedVideoCompleted.Invoke(currentRewardType);
        AnalyticsManager.FireRewardVideoCollect(adInfo, rewardLabel);
    }

    private void OnRewardedAdHidden(AdInfo adInfo)
    {
        LoadRewardedAd();
        LastTimeRvShowed = Time.realtimeSinceStartup;
        OnRewardedVideoFailed.Invoke(currentRewardType);
    }

    private void OnRewardedAdDisplayFailed(AdInfo adInfo)
    {
        LoadRewardedAd();
        OnRewardedVideoFailed.Invoke(currentRewardType);
    }
}
