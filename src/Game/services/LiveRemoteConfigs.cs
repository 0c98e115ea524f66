/*
 * Holds the static settings that the banner and interstitial code reads for its pacing. Awake
 * claims the single instance and calls CoreCallBack, which runs FetchRemoteConfigs now or when
 * PublisherCore reports its start. The fetch assigns fixed values and passes the whitelist
 * settings on to VumoAnalytics.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The ad-pacing and analytics settings a remote service may tune, filled once the
/// publisher's core module has started; every setting reads 0 or empty before that.
/// </summary>
public sealed class LiveRemoteConfigs : Behaviour
{
    public static LiveRemoteConfigs? Instance;

    /// <summary>
    /// DelayScreenCo shows an ad only when this is 1; the 0 set by FetchRemoteConfigs leaves the
    /// loading screen without one.
    /// </summary>
    public static int ads_InterOpen_AppResume;
    /// <summary>
    /// Seconds, like the cooldowns below: it is the wait behind the loading screen.
    /// </summary>
    public static int ads_InterOpen_delay;
    public static int ads_InterOpen_cooldown;
    public static int ads_InterOpen_cooldown_inters;
    /// <summary>
    /// Compared with currentLevel: at 3, level 2 is refused and level 3 passes.
    /// </summary>
    public static int ads_inter_minLevel;
    /// <summary>
    /// At exactly this many seconds an interstitial is still refused, whereas
    /// ads_rv_cooldown_inters already lets it through at its exact value.
    /// </summary>
    public static int ads_int_cooldown_int;
    public static int ads_rv_cooldown_inters;
    public static int ads_banner_min_level;
    public static List<int> rateUsNow = new();
    public static PriorityLevel SetWhitelistPriorityLevel;
    public static List<string> AddWhitelistCountries = new();

    private bool waitingForCore;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this)) return;
        DontDestroyOnLoad(gameObject);
        CoreCallBack();
    }

    protected override void OnDisable() => StopWaiting();

    protected override void OnDestroy()
    {
        StopWaiting();
        Singleton.Release(ref Instance, this);
    }

    /// <summary>Fetch now if the core has started, else when it reports it has.</summary>
    public void CoreCallBack()
    {
        if (PublisherCore.startup.isInitialized) { FetchRemoteConfigs(); return; }
        // Keeps a repeated call from subscribing twice, which would fetch twice.
        if (waitingForCore) return;
        waitingForCore = true;
        PublisherCore.startup.initialized += OnCoreInitialized;
    }

    private void OnCoreInitialized()
    {
        StopWaiting();
        FetchRemoteConfigs();
    }

    private void StopWaiting()
    {
        // OnDisable, OnDestroy and OnCoreInitialized all come here, so only the first call after a
        // subscription removes the handler.
        if (!waitingForCore) return;
        waitingForCore = false;
        PublisherCore.startup.initialized -= OnCoreInitialized;
    }

    public static void FetchRemoteConfigs()
    {
        ads_InterOpen_AppResume = 0;
        ads_InterOpen_delay = 2;
        ads_InterOpen_cooldown = 90;
        ads_InterOpen_cooldown_inters = 30;
        ads_inter_minLevel = 3;
        ads_int_cooldown_int = 30;
        ads_rv_cooldown_inters = 30;
        ads_banner_min_level = 0;
        rateUsNow = [3, 3, 15, 50];
        SetWhitelistPriorityLevel = PriorityLevel.P3;
        AddWhitelistCountries = ["tr"];
        // Must follow the assignments above, as it passes on the values just stored.
        VumoAnalytics.SetWhitelistPriorityLevel(SetWhitelistPriorityLevel);
        VumoAnalytics.AddWhitelistCountries(AddWhitelistCountries);
    }

    /// <summary>
    /// Runs before the first use of the class's static members, so the reset is registered before a
    /// setting can change.
    /// </summary>
    static LiveRemoteConfigs() => StaticState.Register(ResetForTests);

    /// <summary>Back to the not-yet-fetched state. For tests.</summary>
    private static void ResetForTests()
    {
        ads_InterOpen_AppResume = ads_InterOpen_delay = ads_InterOpen_cooldown = ads_InterOpen_cooldown_inters = 0;
        ads_inter_minLevel = ads_int_cooldown_int = ads_rv_cooldown_inters = ads_banner_min_level = 0;
        rateUsNow = new();
        SetWhitelistPriorityLevel = default;
        AddWhitelistCountries = new();
    }
}
