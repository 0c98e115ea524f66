using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The level-completed screen.</summary>
public sealed class LevelCompleted : Behaviour
{
    public static LevelCompleted? instance;

    /// <summary>An item won from a final chest during this level; 0 means none.</summary>
    public Apparel chestGiftUnlocked;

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
