namespace BrawlerRun.Engine;

/// <summary>The reusable routine bodies of one kind a behaviour runs, grown only when all are running at once.</summary>
public sealed class RoutinePool<T>(Func<T> make) where T : ReusableRoutine
{
    private readonly List<T> made = new(4);

    public T Take()
    {
        for (int i = 0; i < made.Count; i++) if (!made[i].running) return made[i];
        var fresh = make();
        made.Add(fresh);
        return fresh;
    }

    /// <summary>The owner was disabled: every routine it ran was stopped with it.</summary>
    public void FreeAll()
    {
        for (int i = 0; i < made.Count; i++) made[i].Free();
    }
}
