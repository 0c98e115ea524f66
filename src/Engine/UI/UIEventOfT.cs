/*
 * Keeps its listeners in an array that adding or removing replaces and never edits, so an Invoke
 * already running finishes with the listeners it started with.
 */
namespace BrawlerRun.Engine;

/// <summary>A list of listeners that take a value (a slider's value, a scroll position); copies on change like <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] listeners = [];

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        var next = new Action<T>[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = call;
        listeners = next;
    }

    /// <summary>
    /// Delegates are equal by method and target, so a call added twice goes in one removal; an
    /// unknown or null call changes nothing.
    /// </summary>
    public void RemoveListener(Action<T> call)
    {
        int keep = 0;
        foreach (var l in listeners) if (!l.Equals(call)) keep++;
        if (keep == listeners.Length) return;
        var next = new Action<T>[keep];
        int n = 0;
        foreach (var l in listeners) if (!l.Equals(call)) next[n++] = l;
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        var snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            // Caught per listener, so one that throws does not keep the later ones from the value.
            try { snapshot[i](value); }
            catch (Exception e) { World.Report(e); }
        }
    }
}
