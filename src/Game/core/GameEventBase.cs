using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>What every hub event shares: a name, a handler count and its owners, for leak checks.</summary>
public abstract class GameEventBase
{
    private static readonly List<GameEventBase> all = new();

    // Program start: no handler on any event.
    static GameEventBase() => StaticState.Register(() =>
    {
        lock (all) foreach (var e in all) e.Clear();
    });

    public readonly string name;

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
}
