using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The marker on the level progress bar where the key or letter waits; it goes once that is taken.</summary>
public sealed class SpecialCollectableIcon : Behaviour
{
    protected override void Awake()
    {
        GameEvents.OnDailyCharReached.Add(this, DisableThis);
        GameEvents.OnKeyPickup.Add(this, DisableThis);
    }

    public void DisableThis() => gameObject.SetActive(false);

    public void DisableThis(Vector3 position) => DisableThis();
}
