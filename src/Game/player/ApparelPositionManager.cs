using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// An item's two placements on the character: as shown on the start screen, and while
/// running. The first child is the running placement, the second the start screen's.
/// </summary>
public sealed class ApparelPositionManager : Behaviour
{
    public GameObject? apparelMenu;
    public GameObject? apparelGameplay;

    protected override void Awake()
    {
        if (transform.childCount > 0) apparelGameplay = transform.GetChild(0).gameObject;
        if (transform.childCount > 1) apparelMenu = transform.GetChild(1).gameObject;
        if (apparelMenu == null || apparelGameplay == null) return;
        apparelMenu.SetActive(true);
        apparelGameplay.SetActive(false);
    }

    protected override void OnEnable() => GameEvents.OnLevelStarted.AddWhileEnabled(this, SwitchToGameplayApparel);

    public void SwitchToGameplayApparel(int level)
    {
        if (apparelMenu == null || apparelGameplay == null) return;
        apparelMenu.SetActive(false);
        apparelGameplay.SetActive(true);
    }
}
