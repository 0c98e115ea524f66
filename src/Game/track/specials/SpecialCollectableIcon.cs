using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The marker on the level progress bar where the key or letter waits; it goes once that is taken.</summary>
public sealed class SpecialCollectableIcon : Behaviour
{
    private Action? charReached;
    private Action<Vector3>? keyPickup;

    protected override void Awake()
    {
        GameEvents.OnDailyCharReached.Add(this, charReached = DisableThis);
        GameEvents.OnKeyPickup.Add(this, keyPickup = DisableThis);
    }

    protected override void OnDestroy()
    {
        GameEvents.OnDailyCharReached.Remove(this, charReached!);
        GameEvents.OnKeyPickup.Remove(this, keyPickup!);
    }

    public void DisableThis() => gameObject.SetActive(false);

    public void DisableThis(Vector3 position) => DisableThis();
}
