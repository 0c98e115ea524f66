namespace BrawlerRun.Game;

/// <summary>
/// Which events hold a handler of each owner, so dropping an owner visits only those events.
/// Lookups go by reference and the per-owner lists are reused, so a destroy that finds
/// nothing (most of them) costs one lookup and allocates nothing.
/// </summary>
internal sealed class HubOwnerIndex
{
    private readonly Dictionary<object, List<GameEventBase>> eventsOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<GameEventBase>> spare = new();

    public void Add(object owner, GameEventBase e)
    {
        if (!eventsOf.TryGetValue(owner, out var list))
        {
            list = spare.Count > 0 ? spare.Pop() : new List<GameEventBase>(4);
            eventsOf.Add(owner, list);
        }
        if (!list.Contains(e)) list.Add(e);
    }

    public void Remove(object owner, GameEventBase e)
    {
        if (!eventsOf.TryGetValue(owner, out var list)) return;
        list.Remove(e);
        if (list.Count > 0) return;
        eventsOf.Remove(owner);
        spare.Push(list);
    }

    public bool Contains(object owner) => eventsOf.ContainsKey(owner);

    /// <summary>Takes the owner out; hand the list back with Recycle once walked.</summary>
    public List<GameEventBase>? Take(object owner) =>
        eventsOf.Count > 0 && eventsOf.Remove(owner, out var list) ? list : null;

    public void Recycle(List<GameEventBase> list)
    {
        list.Clear();
        spare.Push(list);
    }

    public void Clear()
    {
        foreach (var list in eventsOf.Values) Recycle(list);
        eventsOf.Clear();
    }
}
