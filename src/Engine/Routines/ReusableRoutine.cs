using System.Collections;

namespace BrawlerRun.Engine;

/// <summary>
/// A routine body written out as steps, so the same object is rewound and started again
/// rather than a new iterator made every time: for routines started over and over in play.
/// <see cref="Next"/> does one stretch of the work and says whether there is more; what it
/// sets in <see cref="Current"/> is what it waits for.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    /// <summary>Started and not yet at its end (its owner's disabling frees it too).</summary>
    public bool running { get; private set; }

    /// <summary>Which stretch of the work comes next, from 0.</summary>
    protected int step;

    public object? Current { get; protected set; }

    /// <summary>Rewinds it to its first step; the owner starts it right after.</summary>
    protected void Rewind()
    {
        running = true;
        step = 0;
        Current = null;
    }

    /// <summary>Rewound, for a routine that takes nothing to start: <c>StartPooledCoroutine(r.FromStart())</c>.</summary>
    public ReusableRoutine FromStart()
    {
        Rewind();
        return this;
    }

    public bool MoveNext()
    {
        if (Next()) return true;
        Free();
        return false;
    }

    protected abstract bool Next();

    public void Reset() => Free();

    /// <summary>Its routine was stopped or has ended: it may be taken again.</summary>
    public void Free()
    {
        running = false;
        Current = null;
    }
}
