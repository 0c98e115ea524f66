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
