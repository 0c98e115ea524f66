/*
 * Turns a return to the foreground into a loading screen and, if the pacing settings allow, an
 * interstitial. OnApplicationPause starts ReturnedToForegroundCo, which filters the return and
 * hands over to DelayScreenCo; that waits behind the screen, asks MayShowInterOpen and calls
 * ShowInterOpen. The static isReturnedFromInter and lastInterstitialShowTime are shared with
 * InterstitialManager, which sets both when an interstitial is displayed. Awake must claim
 * Instance before OnEnable, which otherwise subscribes nothing.
 */
using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The app-open interstitial: coming back to the game after a while shows a short loading
/// screen, behind which an interstitial may play. Coming back from an interstitial, or from
/// the purchase dialog, does not count.
/// </summary>
public sealed class InterOpenImplementation : Behaviour
{
    public static InterOpenImplementation? Instance;
    public static float lastInterstitialShowTime;
    public static bool isReturnedFromInter;

    public const float returnCheckDelay = 0.1f;
    public const float returnedFromInterHold = 2.5f;

    public float lastInterOpenShownTime;
    public bool sdkInitialized;
    public bool isStoreActive;
    /// <summary>
    /// Set by ShowInterOpen so the displayed callback can tell this ad from one between levels;
    /// that callback clears it.
    /// </summary>
    public bool interOpenShowed;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The design names the loading screen so.")]
    public Canvas? _canvas;

    public string InterOpenAdUnit => AdsSdk.identifiers.appOpenAdUnitId;

    private bool subscribed;
    private Action? sdkStarted;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this)) return;
        sdkStarted = OnSdkInitialized;
        DontDestroyOnLoad(gameObject);
        SetLoadingScreen(false);
    }

    protected override void OnEnable()
    {
        if (Instance != this || subscribed) return;
        subscribed = true;
        AdsSdk.startup.initialized += sdkStarted;
        GameEvents.OnStoreEnter.AddWhileEnabled(this, OnStoreEnter);
        GameEvents.OnStoreExit.AddWhileEnabled(this, OnStoreExit);
        AdsSdk.OnInterstitialDisplayed.AddWhileEnabled(this, OnInterstitialDisplayed);
        // Covers a startup that finished before this subscription; without it sdkInitialized could
        // stay false and MayShowInterOpen would refuse.
        if (AdsSdk.IsInitialized()) OnSdkInitialized();
    }

    protected override void OnDisable()
    {
        if (!subscribed) return;
        subscribed = false;
        AdsSdk.startup.initialized -= sdkStarted;
    }

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && isActiveAndEnabled && Instance == this) StartCoroutine(ReturnedToForegroundCo());
    }

    private void OnSdkInitialized()
    {
        AdsSdk.LoadInterstitial(InterOpenAdUnit);
        sdkInitialized = true;
    }

    private void OnStoreEnter() => isStoreActive = true;

    private void OnStoreExit() => isStoreActive = false;

    private void OnInterstitialDisplayed(AdInfo adInfo)
    {
        if (interOpenShowed) lastInterOpenShownTime = Time.realtimeSinceStartup;
        interOpenShowed = false;
        StartCoroutine(ClearReturnedFromInterCo());
    }

    private static IEnumerator ClearReturnedFromInterCo()
    {
        // The hold counts from the ad being displayed, not from its closing.
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForSeconds.Of(returnedFromInterHold);
        isReturnedFromInter = false;
    }

    public IEnumerator ReturnedToForegroundCo()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForSeconds.Of(returnCheckDelay);
        var data = SaveLoadManager.Instance?.playerData;
        if (data == null || data.noAdsPurchased || data.allInOnePurchased || SaveLoadManager.isGodMode) yield break;
        if (isStoreActive) yield break;
        float sinceLast = Time.realtimeSinceStartup - lastInterOpenShownTime;
        // The comparison is strict: with a cooldown of 90 and the last screen at 100 s, a check at
        // 190 s is refused and one at 191 s passes.
        if (!isReturnedFromInter && sinceLast > LiveRemoteConfigs.ads_InterOpen_cooldown)
        {
            StartCoroutine(DelayScreenCo());
            yield break;
        }
        Debug.Log("Load Inter not ready " + LiveRemoteConfigs.ads_InterOpen_cooldown + " + " + sinceLast);
        AdsSdk.LoadInterstitial(InterOpenAdUnit);
        // The refused return uses up the flag, so it excuses one return and the next is judged by
        // the cooldown alone.
        isReturnedFromInter = false;
    }

    public IEnumerator DelayScreenCo()
    {
        SetLoadingScreen(true);
        BannerManager.Instance?.HideBanner();
        // Stamped even if no ad follows, so the loading screen itself keeps to the cooldown.
        lastInterOpenShownTime = Time.realtimeSinceStartup;
        yield return WaitForSeconds.Of(LiveRemoteConfigs.ads_InterOpen_delay);
        // Asked only after the wait, since ads may have been switched off or an interstitial
        // loaded meanwhile.
        if (!AdSdkManager.AdsAreOff() && MayShowInterOpen()) ShowInterOpen();
        SetLoadingScreen(false);
        BannerManager.Instance?.TryToShowBanner();
    }

    /// <summary>
    /// An ad-resume setting other than 1 blocks the ad but not the loading screen. With a cooldown
    /// of 30 and an interstitial at 100 s, this one may show from 130 s on.
    /// </summary>
    private bool MayShowInterOpen() =>
        LiveRemoteConfigs.ads_InterOpen_AppResume == 1
        && AdsSdk.IsInterstitialReady(InterOpenAdUnit)
        && Time.realtimeSinceStartup - lastInterstitialShowTime >= LiveRemoteConfigs.ads_InterOpen_cooldown_inters
        && sdkInitialized;

    private void ShowInterOpen()
    {
        // Both flags are set before the show call because the displayed callback reads
        // interOpenShowed.
        interOpenShowed = true;
        isReturnedFromInter = true;
        lastInterOpenShownTime = Time.realtimeSinceStartup;
        AdsSdk.ShowInterstitial(InterOpenAdUnit);
    }

    private void SetLoadingScreen(bool shown) => _canvas?.gameObject.SetActive(shown);

    static InterOpenImplementation() => StaticState.Register(ResetForTests);

    /// <summary>Back to a fresh app: no interstitial seen yet. For tests.</summary>
    private static void ResetForTests()
    {
        lastInterstitialShowTime = 0f;
        isReturnedFromInter = false;
    }
}
