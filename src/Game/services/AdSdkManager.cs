using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The ads object that survives reloads; every placement reaches the ads through it.</summary>
public sealed class AdSdkManager : Behaviour
{
    public static AdSdkManager? Instance;

    public RV_Manager? rv_manager;
    public InterstitialManager? interstitialManager;

    protected override void Awake()
    {
        if (Alive(Instance) && Instance != this) { Destroy(gameObject); return; }
        Instance = this;
        rv_manager = GetComponent<RV_Manager>();
        interstitialManager = GetComponent<InterstitialManager>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
