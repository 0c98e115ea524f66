using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Tells whether any full-screen panel is open, so a banner never covers one.</summary>
public sealed class ViewsManager : Behaviour
{
    public static ViewsManager? Instance;

    public GameObject? settingsPanel;
    public GameObject? shopPanel;
    public GameObject? missionsPanel;
    public GameObject? iapPanel;
    public OnBoardingManger? onBoardingPanel;
    public Canvas? loadingCanvas;

    protected override void Awake() => Singleton.Replace(ref Instance, this);

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    /// <summary>False while settings, purchase, shop or missions panel, an onboarding step or the loading curtain is up.</summary>
    public bool CheckUiAvailability()
    {
        // The consent banner joins this list when it exists.
        if (IsActive(settingsPanel) || IsActive(iapPanel) || IsActive(shopPanel) || IsActive(missionsPanel)) return false;
        if (onBoardingPanel != null && onBoardingPanel.OnBoardingIsActive()) return false;
        return !(loadingCanvas != null && loadingCanvas.isActiveAndEnabled);
    }

    private static bool IsActive(GameObject? panel) => panel != null && panel.activeInHierarchy;
}
