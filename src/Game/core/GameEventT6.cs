namespace BrawlerRun.Game;

/// <summary>
/// An event of the hub: an ordered list of (owner, handler) pairs. Adding appends, removing
/// takes the last equal pair out, and a raise calls the handlers that were listed when it
/// began, in order, even if one of them adds or removes handlers.
/// </summary>
public sealed class GameEvent<T1, T2, T3, T4, T5, T6> : GameEventBase
{
    private Entry[] entries = [];

    private readonly record struct Entry(object owner, Action<T1, T2, T3, T4, T5, T6> handler);

    public GameEvent(string name) : base(name) { }

    public override int Count => entries.Length;

    public void Add(object owner, Action<T1, T2, T3, T4, T5, T6> handler) => entries = [.. entries, new Entry(owner, handler)];

    public void Remove(object owner, Action<T1, T2, T3, T4, T5, T6> handler)
    {
        var current = entries;
        for (int i = current.Length - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(current[i].owner, owner) || !current[i].handler.Equals(handler)) continue;
            var next = new Entry[current.Length - 1];
            Array.Copy(current, 0, next, 0, i);
            Array.Copy(current, i + 1, next, i, current.Length - i - 1);
            entries = next;
            return;
        }
    }

    public void Invoke(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6)
    {
        var snapshot = entries;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i].handler(a1, a2, a3, a4, a5, a6);
    }

    public override void Clear() => entries = [];

    public override void CollectOwners(List<object> owners)
    {
        foreach (var e in entries) owners.Add(e.owner);
    }
}
