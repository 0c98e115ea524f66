using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The (owner, handler) list behind every hub event. Adding appends, removing takes the last
/// equal pair out. The list is replaced, never changed in place, so a raise walks the
/// handlers that were listed when it began even if one of them adds or removes handlers.
/// </summary>
public abstract class GameEventList<THandler> : GameEventBase where THandler : Delegate
{
    protected readonly record struct Entry(object owner, THandler handler, bool whileEnabled);

    protected Entry[] entries = [];

    protected GameEventList(string name) : base(name) { }

    public override int Count => entries.Length;

    /// <summary>Until the owner is destroyed (or removes it).</summary>
    public void Add(object owner, THandler handler) => Append(new Entry(owner, handler, false));

    /// <summary>Until the owner's next disable: for handlers added in OnEnable that must be off while it is disabled.</summary>
    public void AddWhileEnabled(Behaviour owner, THandler handler) => Append(new Entry(owner, handler, true));

    private void Append(Entry entry)
    {
        entries = [.. entries, entry];
        Listed(entry.owner, entry.whileEnabled);
    }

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
            Unlisted(owner);
            return;
        }
    }

    public override void Clear()
    {
        var current = entries;
        entries = [];
        foreach (var e in current) Unlisted(e.owner);
    }

    public override void CollectOwners(List<object> owners)
    {
        foreach (var e in entries) owners.Add(e.owner);
    }

    private protected override void Drop(object owner, bool whileEnabledOnly)
    {
        var current = entries;
        int kept = 0;
        foreach (var e in current) if (!Matches(e, owner, whileEnabledOnly)) kept++;
        if (kept == current.Length) return;
        var next = kept == 0 ? [] : new Entry[kept];
        int n = 0;
        foreach (var e in current) if (!Matches(e, owner, whileEnabledOnly)) next[n++] = e;
        entries = next;
    }

    private protected override bool HoldsAny(object owner, bool whileEnabledOnly)
    {
        foreach (var e in entries) if (Matches(e, owner, whileEnabledOnly)) return true;
        return false;
    }

    private static bool Matches(in Entry e, object owner, bool whileEnabledOnly) =>
        ReferenceEquals(e.owner, owner) && (!whileEnabledOnly || e.whileEnabled);
}
