using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The finale's multipliers. So far only what the final walls report: the index of the last one the boss broke.</summary>
public sealed class FinalMultipliersManager : Behaviour
{
    public static FinalMultipliersManager? instance;

    public int lastMultiplierTriggeredValue;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void UpdateLastMultiplierValue(int value) => lastMultiplierTriggeredValue = value;
}
