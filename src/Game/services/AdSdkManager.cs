using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The ads object that survives reloads; every placement reaches the ads through it.</summary>
public sealed class AdSdkManager : Behaviour
{
    public static AdSdkManager? Instance;

    public RV_Manager? rv_manager;
    public BannerManager? bannerManager;
    public InterstitialManager? interstitialManager;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this)) return;
        // The social SDK's start-up and activation belong to SocialSdkManager, built before this: once, not twice.
        Debug.Log("ads: start-up");
        rv_manager = GetComponent<RV_Manager>();
        bannerManager = GetComponent<BannerManager>();
        interstitialManager = GetComponent<InterstitialManager>();
        DontDestroyOnLoad(gameObject);
        rv_manager?.InitializeRewardedAds();
        bannerManager?.InitializeBannerAds();
        interstitialManager?.InitializeInterstitialAds();
    }

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    /// <summary>Bought away (no-ads or all-in-one), or switched off by a tester in god mode.</summary>
    public static bool AdsAreOff()
    {
        var data = SaveLoadManager.Instance?.playerData;
        // Without save data, ads count as on.
        if (data == null) return false;
        return data.noAdsPurchased || data.allInOnePurchased || (SaveLoadManager.isGodMode && data.adsDisabled);
    }
}
