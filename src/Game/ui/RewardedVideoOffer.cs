using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// How the screens reach the rewarded videos: ask whether one is ready, then show it.
/// <see cref="readyOverride"/> lets tests (and a developer) say a video is ready while the
/// ad stand-in has none.
/// </summary>
public static class RewardedVideoOffer
{
    public static bool? readyOverride;

    public static bool IsReady() => readyOverride ?? Manager()?.IsRVReady() == true;

    public static void Show(RewardType rewardType) => Manager()?.ShowRV(rewardType);

    private static RV_Manager? Manager()
    {
        var ads = AdSdkManager.Instance;
        return EngineObject.Alive(ads) ? ads!.rv_manager : null;
    }
}
