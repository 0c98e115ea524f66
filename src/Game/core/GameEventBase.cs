using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// What every hub event shares: a name, a handler count and its owners. The hub outlives
/// every scene, so it lets go of an owner by itself: when a behaviour is destroyed every
/// handler it owns comes off, and when it is disabled those it added with AddWhileEnabled do.
/// </summary>
public abstract class GameEventBase
{
    private static readonly List<GameEventBase> all = new();
    private static readonly HubOwnerIndex held = new(), heldWhileEnabled = new();

    public readonly string name;

    static GameEventBase()
    {
        Behaviour.anyDestroyed += RemoveAll;
        Behaviour.anyDisabled += RemoveWhileEnabled;
        StaticState.Register(ClearAll);
    }

    protected GameEventBase(string name)
    {
        this.name = name;
        lock (all) all.Add(this);
    }

    public abstract int Count { get; }

    public abstract void Clear();

    public abstract void CollectOwners(List<object> owners);

    public static IReadOnlyList<GameEventBase> All => all;

    public static int TotalHandlers()
    {
        int n = 0;
        foreach (var e in all) n += e.Count;
        return n;
    }

    /// <summary>Whether any event still holds a handler of this owner.</summary>
    public static bool Holds(object owner) => held.Contains(owner);

    /// <summary>Drops every handler of the owner from every event. For owners that are not behaviours (a bot, a tracker) in their Dispose.</summary>
    public static void RemoveAll(object owner)
    {
        var events = held.Take(owner);
        if (events == null) return;
        var scoped = heldWhileEnabled.Take(owner);
        if (scoped != null) heldWhileEnabled.Recycle(scoped);
        foreach (var e in events) e.Drop(owner, whileEnabledOnly: false);
        held.Recycle(events);
    }

    /// <summary>Drops the owner's handlers added with AddWhileEnabled; the others stay.</summary>
    public static void RemoveWhileEnabled(object owner)
    {
        var events = heldWhileEnabled.Take(owner);
        if (events == null) return;
        foreach (var e in events)
        {
            e.Drop(owner, whileEnabledOnly: true);
            if (!e.HoldsAny(owner, whileEnabledOnly: false)) held.Remove(owner, e);
        }
        heldWhileEnabled.Recycle(events);
    }

    /// <summary>Every event empty, as at program start.</summary>
    public static void ClearAll()
    {
        foreach (var e in all) e.Clear();
        held.Clear();
        heldWhileEnabled.Clear();
    }

    /// <summary>Takes the owner's entries out of this event only; the index is the caller's.</summary>
    private protected abstract void Drop(object owner, bool whileEnabledOnly);

    private protected abstract bool HoldsAny(object owner, bool whileEnabledOnly);

    private protected void Listed(object owner, bool whileEnabled)
    {
        held.Add(owner, this);
        if (whileEnabled) heldWhileEnabled.Add(owner, this);
    }

    /// <summary>After one entry of the owner left: forget this event for it where nothing of it is left.</summary>
    private protected void Unlisted(object owner)
    {
        if (!HoldsAny(owner, whileEnabledOnly: false)) held.Remove(owner, this);
        if (!HoldsAny(owner, whileEnabledOnly: true)) heldWhileEnabled.Remove(owner, this);
    }
}
