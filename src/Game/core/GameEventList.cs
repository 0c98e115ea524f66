namespace BrawlerRun.Game;

/// <summary>
/// The (owner, handler) list behind every hub event. Adding appends, removing takes the last
/// equal pair out. The list is replaced, never changed in place, so a raise walks the
/// handlers that were listed when it began even if one of them adds or removes handlers.
/// </summary>
public abstract class GameEventList<THandler> : GameEventBase where THandler : Delegate
{
    protected readonly record struct Entry(object owner, THandler handler);

    protected Entry[] entries = [];

    protected GameEventList(string name) : base(name) { }

    public override int Count => entries.Length;

    public void Add(object owner, THandler handler) => entries = [.. entries, new Entry(owner, handler)];

    public void Remove(object owner, THandler handler)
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

    public override void Clear() => entries = [];

    public override void CollectOwners(List<object> owners)
    {
        foreach (var e in entries) owners.Add(e.owner);
    }
}
