using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The ad stand-in's own object: it survives reloads, drives the SDK each frame and holds its overlay and banner.</summary>
public sealed class AdsSdkHost : Behaviour
{
    public AdOverlay overlay = null!;
    public GameObject banner = null!;
    public Image bannerBackground = null!;

    public bool bannerVisible => banner.activeSelf;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update() => AdsSdk.Tick();

    public void SetBannerVisible(bool visible) => banner.SetActive(visible);

    public void SetBannerLook(Color background) => bannerBackground.color = background;
}
