namespace BrawlerRun.Engine;

/// <summary>
/// A list of parameterless listeners. Adding and removing copy the list, so invoking reads
/// a snapshot: listeners may add or remove listeners (or themselves) while it runs, and an
/// invoke allocates nothing. A throwing listener is reported like any lifecycle call.
/// </summary>
public sealed class UIEvent
{
    private Action[] listeners = [];

    public int listenerCount => listeners.Length;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        var next = new Action[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = call;
        listeners = next;
    }

    /// <summary>Removes every registration of the call (the same method on the same target).</summary>
    public void RemoveListener(Action call)
    {
        int keep = 0;
        foreach (var l in listeners) if (!l.Equals(call)) keep++;
        if (keep == listeners.Length) return;
        var next = new Action[keep];
        int n = 0;
        foreach (var l in listeners) if (!l.Equals(call)) next[n++] = l;
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        var snapshot = listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            try { snapshot[i](); }
            catch (Exception e) { World.Report(e); }
        }
    }
}
