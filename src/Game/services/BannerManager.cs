/*
 * Creates the bottom banner and decides when it becomes visible. InitializeBannerAds creates it; a
 * generated level or the GDPR event then calls TryToShowBanner, which schedules ShowBanner until
 * an attempt succeeds or ads turn out to be off. Only the instance that claimed Instance in Awake
 * subscribes and has the showBanner delegate the scheduling needs.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The banner at the bottom of the screen. Every level it tries every 10 s until the
/// interface is free of panels, then shows; never in the first level.
/// </summary>
public sealed class BannerManager : Behaviour
{
    public static BannerManager? Instance;

    public const float showInterval = 10f;

    public string bannerAdUnitId = "";
    public bool bannerEnabled = true;

    public string BannerAdUnitId => bannerAdUnitId;

    private static readonly Color background = Color.white;
    private Action? showBanner;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this)) return;
        bannerAdUnitId = AdsSdk.identifiers.bannerAdUnitId;
        showBanner = ShowBanner;
        GameEvents.OnLevelGenerated.Add(this, InitBannerState);
        GameEvents.OnGdprBannerEnabled.Add(this, HideBanner);
        GameEvents.OnGdprBannerDisabled.Add(this, TryToShowBanner);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    public void InitializeBannerAds()
    {
        if (AdSdkManager.AdsAreOff())
        {
            bannerEnabled = false;
            return;
        }
        AdsSdk.CreateBanner(bannerAdUnitId, BannerPosition.BottomCenter);
        AdsSdk.SetBannerExtraParameter(bannerAdUnitId, "adaptive_banner", "true");
        AdsSdk.SetBannerBackgroundColor(bannerAdUnitId, background);
    }

    public void InitBannerState() => TryToShowBanner();

    public void TryToShowBanner()
    {
        // Cancelling first restarts the 10 s wait, so repeated calls do not stack several
        // schedules.
        CancelInvoke(showBanner!);
        InvokeRepeating(showBanner!, showInterval, showInterval);
    }

    public void ShowBanner()
    {
        int level = SaveLoadManager.Instance!.playerData.currentLevel;
        // Leaves the schedule running, unlike the ads-off case below, so a later tick tries again.
        if (!bannerEnabled || level == 0) return;
        if (AdSdkManager.AdsAreOff())
        {
            CancelInvoke(showBanner!);
            return;
        }
        // With a minimum level of 5, level 4 keeps waiting and level 5 may show, provided the
        // interface is free at that tick.
        if (!UiIsFree() || level < LiveRemoteConfigs.ads_banner_min_level) return;
        CancelInvoke(showBanner!);
        AdsSdk.ShowBanner(bannerAdUnitId);
    }

    public void HideBanner() => AdsSdk.HideBanner(bannerAdUnitId);

    // With no panel manager in the scene there is no panel to cover.
    private static bool UiIsFree() => ViewsManager.Instance == null || ViewsManager.Instance.CheckUiAvailability();
}
