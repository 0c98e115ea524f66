using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The boss on the arena at the end of a level. So far only what the track needs: the boss's
/// level, and being found among a collider's parents (walls and enemies tell the boss by it).
/// </summary>
public sealed class TargetBossManager : Behaviour
{
    public static TargetBossManager? instance;

    public int bossLevel;
    /// <summary>The brawler's fighting spot; the camera aims from it too.</summary>
    public Transform? playerJumpPlaceHolder;
    /// <summary>The shown boss's pelvis; the camera chases it while the boss flies.</summary>
    public Transform? spineTrans;
    public FinalGameType gameType;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
