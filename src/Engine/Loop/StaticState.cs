namespace BrawlerRun.Engine;

/// <summary>
/// Program-start values for state kept in statics (flags, shared lists, hubs). Each owner
/// registers how to put its own statics back, once, from its static constructor: an owner
/// never touched has nothing to put back. Tests and soak runs call Reset to start over as a
/// fresh program would, whatever the run before them left half done.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> resets = new();

    public static void Register(Action reset)
    {
        lock (resets) resets.Add(reset);
    }

    /// <summary>Empties the world (its objects are destroyed as usual), then puts every registered owner back.</summary>
    public static void Reset()
    {
        GameLoop.Reset();
        Action[] owners;
        // A copy: a reset may touch an owner for the first time, and that owner registers then.
        lock (resets) owners = resets.ToArray();
        foreach (var reset in owners) reset();
    }
}
