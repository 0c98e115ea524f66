using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The player's brawler: its level, fights and pickups.</summary>
public sealed partial class PlayerController : Behaviour
{
    public static PlayerController? instance;

    /// <summary>Enemies knocked out in this level; added to the score when the level is completed.</summary>
    public int knockedEnemiesCounter;

    protected override void Awake()
    {
        if (instance != null && instance != this && Alive(instance)) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
