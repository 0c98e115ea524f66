using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>How every placement reaches the rewarded videos: ask whether one is ready, then show it.</summary>
public static class RewardedVideoOffer
{
    public static bool IsReady() => Manager()?.IsRVReady() == true;

    public static void Show(RewardType rewardType) => Manager()?.ShowRV(rewardType);

    private static RV_Manager? Manager()
    {
        var ads = AdSdkManager.Instance;
        return EngineObject.Alive(ads) ? ads!.rv_manager : null;
    }
}
