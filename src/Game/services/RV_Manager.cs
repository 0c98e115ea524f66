using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The rewarded videos. Every placement shares the two static callbacks: it subscribes right
/// before ShowRV, ignores other placements' results and removes both handlers before acting.
/// Until the ad stand-in is connected no video is ever ready.
/// </summary>
public sealed class RV_Manager : Behaviour
{
    public static readonly GameEvent<RewardType> OnRewardedVideoCompleted = new(nameof(OnRewardedVideoCompleted));
    public static readonly GameEvent<RewardType> OnRewardedVideoFailed = new(nameof(OnRewardedVideoFailed));
    public static float LastTimeRvShowed;

    public RewardType currentRewardType;

    public bool IsRVReady() => false;

    public void ShowRV(RewardType rewardType)
    {
        if (!IsRVReady()) return;
        currentRewardType = rewardType;
        GameEvents.OnRewardedVideoShown.Invoke(rewardType);
    }
}
