using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The gem counter and the key frame. Paid gems are credited at once; the animation only moves the counter.</summary>
public sealed class MoneyUI : Behaviour
{
    public static MoneyUI? instance;

    public int gemsEarned;
    public int multipliedGemsEarned;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Pays a final chest from a screen point.</summary>
    public void HandleGameChestOpen(int gemsToAdd, Vector3 spawnPos, bool showText)
    {
        SaveLoadManager.Instance?.playerData.UpdateCurrentMoney(gemsToAdd);
    }
}
