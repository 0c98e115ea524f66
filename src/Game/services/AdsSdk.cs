/*
 * Turns requests to load and show ads into timed callbacks, with no network involved. Ad units are
 * created on first use and kept in one static list. A load only marks its unit and sets a due
 * time; Tick, run each frame by the host object, finishes it and raises the loaded or load-failed
 * event. A show uses up the loaded unit and hands it to the host's overlay, which reports back
 * through AdDisplayed, RewardEarned and AdHidden. Configure has to run before the first read of
 * the settings, or defaults are used until it does.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The local stand-in for the ad-mediation SDK. Ads load after a short wait, play as
/// overlays of the interface (a rewarded video counts down, then pays; an interstitial is
/// shorter) and the banner is a strip at the bottom. Every callback is raised from the frame
/// loop, on the main thread. <see cref="AdsSettings"/> says whether ads fill and how long they play.
/// </summary>
public static partial class AdsSdk
{
    public const string networkName = "LocalAds";
    public const string rewardedFormat = "REWARDED";
    public const string interstitialFormat = "INTER";
    public const string bannerFormat = "BANNER";
    public const string mrecFormat = "MREC";

    // Made-up prices of one impression, US dollars.
    private const double rewardedRevenue = 0.0125, interstitialRevenue = 0.0068, bannerRevenue = 0.0004;

    /// <summary>
    /// This class reads and resets the signal but does not raise it; loads and shows do not wait
    /// for it.
    /// </summary>
    public static readonly ReadySignal startup = new();

    public static readonly GameEvent<AdInfo> OnRewardedLoaded = new(nameof(OnRewardedLoaded));
    public static readonly GameEvent<string, AdError> OnRewardedLoadFailed = new(nameof(OnRewardedLoadFailed));
    public static readonly GameEvent<AdInfo> OnRewardedDisplayed = new(nameof(OnRewardedDisplayed));
    /// <summary>
    /// Carries no error of its own: a handler reads lastDisplayError, which is set just before this
    /// is raised.
    /// </summary>
    public static readonly GameEvent<AdInfo> OnRewardedDisplayFailed = new(nameof(OnRewardedDisplayFailed));
    public static readonly GameEvent<AdInfo> OnRewardedHidden = new(nameof(OnRewardedHidden));
    public static readonly GameEvent<string, AdInfo> OnRewardedReceivedReward = new(nameof(OnRewardedReceivedReward));
    public static readonly GameEvent<AdInfo> OnRewardedRevenuePaid = new(nameof(OnRewardedRevenuePaid));
    // The local ads take no clicks; the callbacks exist for whoever reports them.
    public static readonly GameEvent<AdInfo> OnRewardedClicked = new(nameof(OnRewardedClicked));

    public static readonly GameEvent<AdInfo> OnInterstitialLoaded = new(nameof(OnInterstitialLoaded));
    public static readonly GameEvent<string, AdError> OnInterstitialLoadFailed = new(nameof(OnInterstitialLoadFailed));
    public static readonly GameEvent<AdInfo> OnInterstitialDisplayed = new(nameof(OnInterstitialDisplayed));
    public static readonly GameEvent<AdInfo> OnInterstitialDisplayFailed = new(nameof(OnInterstitialDisplayFailed));
    public static readonly GameEvent<AdInfo> OnInterstitialHidden = new(nameof(OnInterstitialHidden));
    public static readonly GameEvent<AdInfo> OnInterstitialRevenuePaid = new(nameof(OnInterstitialRevenuePaid));
    public static readonly GameEvent<AdInfo> OnInterstitialClicked = new(nameof(OnInterstitialClicked));

    public static readonly GameEvent<AdInfo> OnBannerLoaded = new(nameof(OnBannerLoaded));
    public static readonly GameEvent<string, AdError> OnBannerLoadFailed = new(nameof(OnBannerLoadFailed));
    public static readonly GameEvent<AdInfo> OnBannerRevenuePaid = new(nameof(OnBannerRevenuePaid));

    // No medium rectangle is placed; its callbacks exist for whoever reports revenue.
    public static readonly GameEvent<AdInfo> OnMRecLoaded = new(nameof(OnMRecLoaded));
    public static readonly GameEvent<string, AdError> OnMRecLoadFailed = new(nameof(OnMRecLoadFailed));
    public static readonly GameEvent<AdInfo> OnMRecRevenuePaid = new(nameof(OnMRecRevenuePaid));

    // No cross-promotion or rewarded interstitial is served either.
    public static readonly GameEvent<AdInfo> OnCrossPromoClicked = new(nameof(OnCrossPromoClicked));
    public static readonly GameEvent<AdInfo> OnCrossPromoRevenuePaid = new(nameof(OnCrossPromoRevenuePaid));
    public static readonly GameEvent<AdInfo> OnRewardedInterstitialRevenuePaid = new(nameof(OnRewardedInterstitialRevenuePaid));

    /// <summary>Why the last show failed, for whoever reports display failures.</summary>
    public static AdError? lastDisplayError;

    private static readonly AdError noFill = new(204, "No fill");
    private static readonly AdError displayFailure = new(-23, "The ad could not be shown");

    private static AdsSettings? settingsInUse;
    private static AdIdentifiers? identifiersInUse;
    /// <summary>
    /// Searched by id alone, so one id stands for one unit whatever its format.
    /// </summary>
    private static readonly List<AdUnit> units = new();
    private static AdsSdkHost? host;

    public static AdsSettings settings => settingsInUse ??= new AdsSettings();

    public static AdIdentifiers identifiers => identifiersInUse ??= AdIdentifiers.Load();

    public static bool IsInitialized() => startup.isInitialized;

    /// <summary>Before the first scene: what the settings file and the command line asked for.</summary>
    public static void Configure(AdsSettings adsSettings, AdIdentifiers adIdentifiers)
    {
        // A load already under way keeps its due time, but the fill setting is read when it
        // finishes, so a new one still applies to it.
        settingsInUse = adsSettings;
        identifiersInUse = adIdentifiers;
    }

    // Rewarded and interstitial ------------------------------------------------------------

    public static void LoadRewardedAd(string adUnitId) => Load(Unit(adUnitId, rewardedFormat));

    /// <summary>
    /// An id never asked about gives false and does not create a unit.
    /// </summary>
    public static bool IsRewardedAdReady(string adUnitId) => Find(adUnitId)?.loaded == true;

    public static void ShowRewardedAd(string adUnitId) => Show(Find(adUnitId), rewarded: true);

    public static void LoadInterstitial(string adUnitId) => Load(Unit(adUnitId, interstitialFormat));

    public static bool IsInterstitialReady(string adUnitId) => Find(adUnitId)?.loaded == true;

    public static void ShowInterstitial(string adUnitId) => Show(Find(adUnitId), rewarded: false);

    /// <summary>A rewarded video or an interstitial is on screen.</summary>
    public static bool IsShowingFullscreenAd() => Alive(host) && host!.overlay.isPlaying;

    // Banner ------------------------------------------------------------------------------

    public static void CreateBanner(string adUnitId, BannerPosition position)
    {
        // Calling this again for a unit that is loading or loaded updates its position and starts
        // no second load.
        var unit = Unit(adUnitId, bannerFormat);
        unit.position = position;
        Load(unit);
    }

    public static void SetBannerExtraParameter(string adUnitId, string key, string value) => Unit(adUnitId, bannerFormat).extras[key] = value;

    public static void SetBannerBackgroundColor(string adUnitId, Color colour)
    {
        Unit(adUnitId, bannerFormat).background = colour;
        // The host has a single strip, so the last colour set wins, whichever unit it was set for.
        Host().SetBannerLook(colour);
    }

    public static void ShowBanner(string adUnitId)
    {
        var unit = Unit(adUnitId, bannerFormat);
        // The wish is kept even when nothing is loaded yet: FinishLoad refreshes the banner again,
        // and the strip appears then.
        unit.bannerWanted = true;
        RefreshBanner(unit);
    }

    public static void HideBanner(string adUnitId)
    {
        var unit = Unit(adUnitId, bannerFormat);
        unit.bannerWanted = false;
        RefreshBanner(unit);
    }

    /// <summary>
    /// Asks without building a host, so a check made before any ad was requested has no side
    /// effect.
    /// </summary>
    public static bool IsBannerShowing() => Alive(host) && host!.bannerVisible;

    public static void ShowMediationDebugger() => Host().overlay.ShowDebugger(DebuggerText());

    /// <summary>What the SDK knows of one ad unit, or null if it was never asked about.</summary>
    public static AdUnit? Find(string adUnitId)
    {
        for (int i = 0; i < units.Count; i++)
            if (units[i].id == adUnitId) return units[i];
        return null;
    }

    // The frame loop ------------------------------------------------------------------------

    /// <summary>Finishes the loads that are due and reports shows that failed; the host calls it every frame.</summary>
    internal static void Tick()
    {
        float now = Time.realtimeSinceStartup;
        // Indexed on purpose: a handler raised below may request a new unit, which appends to the
        // list, and a foreach would throw. Such a unit is reached in the same pass.
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit.loading && now >= unit.loadDue) FinishLoad(unit);
            // A failed show is reported from here and not inside Show, so the caller's own code
            // does not have the failure handler run in the middle of it.
            if (unit.displayFailPending) ReportDisplayFailed(unit);
        }
    }

    private static void Load(AdUnit unit)
    {
        // One load at a time for a unit, and none while an ad is waiting; ignored requests do not
        // count in loadsRequested.
        if (unit.loaded || unit.loading) return;
        // The host's Update drives Tick, so without a host the load would never finish.
        Host();
        unit.loading = true;
        unit.loadsRequested++;
        // With loadSeconds at 2 and a request at second 10, the first Tick at or after second 12
        // finishes it.
        unit.loadDue = Time.realtimeSinceStartup + settings.loadSeconds;
    }

    private static void FinishLoad(AdUnit unit)
    {
        // Cleared before the events, so a handler that retries at once gets past the guard in
        // Load.
        unit.loading = false;
        // Only AdFill.none fails here; with AdFill.fail the load succeeds and the show fails
        // later.
        if (settings.fill == AdFill.none)
        {
            LoadFailedEvent(unit.format).Invoke(unit.id, noFill);
            return;
        }
        // Set before the event, so a handler may show the ad straight away.
        unit.loaded = true;
        LoadedEvent(unit.format).Invoke(Info(unit));
        if (unit.format == bannerFormat) RefreshBanner(unit);
    }

    private static void Show(AdUnit? unit, bool rewarded)
    {
        // While another full-screen ad plays, the request is dropped and the unit stays loaded for
        // a later try.
        if (unit == null || !unit.loaded || IsShowingFullscreenAd()) return;
        // One load serves one show, even a show that fails; the caller has to load again for the
        // next.
        unit.loaded = false;
        if (settings.fill == AdFill.fail) { unit.displayFailPending = true; return; }
        Host().overlay.Play(unit, rewarded, rewarded ? settings.videoSeconds : settings.interstitialSeconds);
    }

    private static void ReportDisplayFailed(AdUnit unit)
    {
        // Cleared before the event, so the failure is told once, and a failed show started by the
        // handler can set it anew.
        unit.displayFailPending = false;
        lastDisplayError = displayFailure;
        var info = Info(unit);
        if (unit.format == rewardedFormat) OnRewardedDisplayFailed.Invoke(info);
        else OnInterstitialDisplayFailed.Invoke(info);
    }

    // Raised by the overlay as the ad plays.

    internal static void AdDisplayed(AdUnit unit)
    {
        // The displayed event comes first and the revenue right after it, when the ad appears and
        // not when it ends.
        var info = Info(unit);
        bool rewarded = unit.format == rewardedFormat;
        (rewarded ? OnRewardedDisplayed : OnInterstitialDisplayed).Invoke(info);
        (rewarded ? OnRewardedRevenuePaid : OnInterstitialRevenuePaid).Invoke(info);
    }

    internal static void RewardEarned(AdUnit unit) => OnRewardedReceivedReward.Invoke("reward", Info(unit));

    /// <summary>
    /// The event follows the unit's own format, not the method it was shown through.
    /// </summary>
    internal static void AdHidden(AdUnit unit) => (unit.format == rewardedFormat ? OnRewardedHidden : OnInterstitialHidden).Invoke(Info(unit));

    private static void RefreshBanner(AdUnit unit)
    {
        // The strip needs both the wish and a loaded ad. Asked for before its load ends, a banner
        // stays hidden here and turns visible on the call from FinishLoad.
        bool visible = unit.bannerWanted && unit.loaded;
        var h = Host();
        // No change means no second payment: revenue is reported once each time the strip goes
        // from hidden to visible, so show, hide, show reports it twice.
        if (visible == h.bannerVisible) return;
        h.SetBannerVisible(visible);
        if (visible) OnBannerRevenuePaid.Invoke(Info(unit));
    }

    /// <summary>
    /// A format that is neither rewarded nor interstitial falls through to the banner, here and in
    /// the two lookups like it below.
    /// </summary>
    private static GameEvent<AdInfo> LoadedEvent(string format) =>
        format == rewardedFormat ? OnRewardedLoaded : format == interstitialFormat ? OnInterstitialLoaded : OnBannerLoaded;

    private static GameEvent<string, AdError> LoadFailedEvent(string format) =>
        format == rewardedFormat ? OnRewardedLoadFailed : format == interstitialFormat ? OnInterstitialLoadFailed : OnBannerLoadFailed;

    private static AdInfo Info(AdUnit unit) => new(networkName, unit.id, unit.format, "", Revenue(unit.format));

    private static double Revenue(string format) =>
        format == rewardedFormat ? rewardedRevenue : format == interstitialFormat ? interstitialRevenue : bannerRevenue;

    private static AdUnit Unit(string adUnitId, string format)
    {
        // A known id returns its unit as it is, and the format passed in is used only for a new
        // one.
        var unit = Find(adUnitId);
        if (unit != null) return unit;
        unit = new AdUnit(adUnitId, format);
        units.Add(unit);
        return unit;
    }

    /// <summary>
    /// Built at first need, and again if the engine has destroyed the old one; the units live in
    /// the static list, so their loads carry on under the new host.
    /// </summary>
    private static AdsSdkHost Host() => Alive(host) ? host! : host = AdsSdkHostBuilder.Build();

    /// <summary>
    /// A destroyed engine object can still be a non-null reference, so both are checked.
    /// </summary>
    private static bool Alive(AdsSdkHost? h) => h != null && EngineObject.Alive(h);

    private static string DebuggerText()
    {
        var lines = new List<string> { $"SDK {(IsInitialized() ? "initialised" : "starting")}, fill: {settings.fill}" };
        foreach (var u in units) lines.Add($"{u.format} {u.id}: {(u.loaded ? "ready" : u.loading ? "loading" : "empty")}");
        return string.Join("\n", lines);
    }

    /// <summary>
    /// Runs before the first use of the class, so the reset is registered before there is any state
    /// to clear.
    /// </summary>
    static AdsSdk() => StaticState.Register(ResetForTests);

    /// <summary>Back to a fresh SDK: default settings, nothing loaded. For tests.</summary>
    private static void ResetForTests()
    {
        startup.ResetForTests();
        units.Clear();
        // Letting go of the host makes the next call that needs one build it afresh.
        host = null;
        settingsInUse = null;
        lastDisplayError = null;
    }
}
