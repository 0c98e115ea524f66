using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Interstitials between levels. One shows only when ads are on, both cool-downs (since the
/// last interstitial and since the last rewarded video) have passed, the player is far enough
/// in, one is loaded and <see cref="timer"/> seconds have run since the last one closed.
/// </summary>
public sealed class InterstitialManager : Behaviour
{
    public string adUnitId = "";
    public int retryAttempt;
    /// <summary>Seconds after an interstitial closes (and after start) before the next may show.</summary>
    public float timer = 30f;
    public float currentTime;
    public bool canShowInters;

    public float Timer => timer;

    private bool initialized;
    private Action? loadInterstitial;

    protected override void Awake()
    {
        adUnitId = AdsSdk.identifiers.interstitialAdUnitId;
        loadInterstitial = LoadInterstitial;
    }

    protected override void Update()
    {
        if (canShowInters) return;
        currentTime += Time.deltaTime;
        if (currentTime < timer) return;
        canShowInters = true;
        currentTime = 0f;
    }

    public void InitializeInterstitialAds()
    {
        if (initialized) return;
        initialized = true;
        AdsSdk.OnInterstitialLoaded.Add(this, OnInterstitialLoaded);
        AdsSdk.OnInterstitialLoadFailed.Add(this, OnInterstitialLoadFailed);
        AdsSdk.OnInterstitialDisplayed.Add(this, OnInterstitialDisplayed);
        AdsSdk.OnInterstitialHidden.Add(this, OnInterstitialHidden);
        AdsSdk.OnInterstitialDisplayFailed.Add(this, OnInterstitialDisplayFailed);
        LoadInterstitial();
    }

    public void LoadInterstitial() => AdsSdk.LoadInterstitial(adUnitId);

    /// <summary>True when an interstitial is now on screen; the caller then waits for its hidden or failed callback.</summary>
    public bool TryToShowInterstitial()
    {
        float now = Time.realtimeSinceStartup;
        if (AdSdkManager.AdsAreOff()) return false;
        if (now - InterOpenImplementation.lastInterstitialShowTime <= LiveRemoteConfigs.ads_int_cooldown_int) return false;
        if (now - RV_Manager.LastTimeRvShowed < LiveRemoteConfigs.ads_rv_cooldown_inters) return false;
        if (SaveLoadManager.Instance!.playerData.currentLevel < LiveRemoteConfigs.ads_inter_minLevel) return false;
        if (!AdsSdk.IsInterstitialReady(adUnitId)) return false;
        if (!canShowInters) return false;
        AdsSdk.ShowInterstitial(adUnitId);
        AttributionSdk.TrackEvent(AdsSdk.identifiers.interstitialEventToken);
        return true;
    }

    // The app-open unit shares these callbacks; only this unit's loads count here.
    private void OnInterstitialLoaded(AdInfo adInfo)
    {
        if (adInfo.adUnitIdentifier == adUnitId) retryAttempt = 0;
    }

    private void OnInterstitialLoadFailed(string unitId, AdError error)
    {
        if (unitId != adUnitId) return;
        retryAttempt++;
        CancelInvoke(loadInterstitial!);
        Invoke(loadInterstitial!, AdLoadRetry.Delay(retryAttempt));
    }

    /// <summary>Any interstitial, app-open ones too: coming back from it must not count as a return to the app.</summary>
    private void OnInterstitialDisplayed(AdInfo adInfo)
    {
        InterOpenImplementation.isReturnedFromInter = true;
        InterOpenImplementation.lastInterstitialShowTime = Time.realtimeSinceStartup;
    }

    private void OnInterstitialHidden(AdInfo adInfo)
    {
        canShowInters = false;
        LoadInterstitial();
    }

    private void OnInterstitialDisplayFailed(AdInfo adInfo)
    {
        canShowInters = false;
        InterOpenImplementation.isReturnedFromInter = true;
        LoadInterstitial();
    }
}
