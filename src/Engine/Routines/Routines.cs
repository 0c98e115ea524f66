using System.Collections;

namespace BrawlerRun.Engine;

/// <summary>
/// Runs routines and scheduled calls. Frame routines resume after Update; end-of-frame ones
/// after drawing; physics-step ones after each physics step. A routine whose owner is
/// disabled or destroyed stops.
/// </summary>
internal static class Routines
{
    private static readonly List<Routine> active = new(64);
    private static readonly List<Routine> buffer = new(64);
    private static readonly List<ScheduledCall> calls = new(32);
    private static readonly List<ScheduledCall> callBuffer = new(32);
    // Done calls come back here, so an Invoke in play reuses one instead of allocating.
    private static readonly Stack<ScheduledCall> spareCalls = new(32);

    // Records of ended routines nobody holds, for the next start without a handle. One that ends
    // while a resume pass runs waits in endedInPass until the pass is over: the pass's snapshot
    // may still list it, and a new routine must not run in the pass it was started in.
    private static readonly Stack<Routine> spareRoutines = new(32);
    private static readonly List<Routine> endedInPass = new(16);
    private static bool resuming;

    internal static int ActiveCount => active.Count;

    internal static Routine Start(Behaviour owner, IEnumerator body) => Start(owner, body, null, pooled: false);

    /// <summary>A routine whose record the caller never sees: the record comes from the spares and goes back when it ends.</summary>
    internal static void StartPooled(Behaviour owner, IEnumerator body) =>
        Start(owner, body, spareRoutines.Count > 0 ? spareRoutines.Pop() : null, pooled: true);

    /// <summary>Stops the caller's routine and starts the body in its record, when that record is free to take.</summary>
    internal static Routine Restart(Behaviour owner, Routine? held, IEnumerator body)
    {
        if (held != null && held.owner == owner) Stop(held);
        bool free = held is { isDone: true, pooled: false } && !resuming && !AnyWaitsFor(held);
        return Start(owner, body, free ? held : null, pooled: false);
    }

    private static bool AnyWaitsFor(Routine r)
    {
        for (int i = 0; i < active.Count; i++) if (active[i].waitingFor == r) return true;
        return false;
    }

    private static Routine Start(Behaviour owner, IEnumerator body, Routine? record, bool pooled)
    {
        if (!owner.isActiveAndEnabled)
        {
            if (record != null && pooled) spareRoutines.Push(record);
            throw new InvalidOperationException($"{owner.GetType().Name} on {owner.gameObject.name} is inactive and cannot start a routine");
        }
        var r = record ?? new Routine();
        r.pooled = pooled;
        r.wait = RoutineWait.NextFrame;
        r.wakeAt = 0;
        r.owner = owner;
        r.isDone = false;
        r.waitingFor = null;
        r.stack.Push(body);
        active.Add(r);
        Advance(r);
        return r;
    }

    internal static void Stop(Routine r)
    {
        if (r.isDone) return;
        Finish(r);
    }

    /// <summary>The owner's routines, last started first; found in the running list, so a behaviour holds no list of its own.</summary>
    internal static void StopAllOf(Behaviour b)
    {
        for (int i = active.Count - 1; i >= 0; i--)
            if (i < active.Count && active[i].owner == b) Finish(active[i]);
    }

    private static void Finish(Routine r)
    {
        if (r.isDone) return;
        r.isDone = true;
        r.stack.Clear();
        r.owner = null;
        r.waitingFor = null;
        active.Remove(r);
        if (!r.pooled) return;
        if (resuming) endedInPass.Add(r);
        else spareRoutines.Push(r);
    }

    /// <summary>Runs the routine to its next yield and files it under that wait.</summary>
    private static void Advance(Routine r)
    {
        while (!r.isDone && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception ends the whole routine, outer iterators included; routines waiting
                // on it see isDone and carry on.
                Finish(r);
                World.Report(e);
                return;
            }
            // The body may have stopped its own routine while running; its stack is then empty and
            // Pop would throw.
            if (r.isDone) return;
            // A finished nested iterator hands control back to its parent in the same call,
            // without losing a frame.
            if (!moved) { r.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: r.wait = RoutineWait.NextFrame; return;
                case WaitForSeconds w: r.wait = RoutineWait.ScaledSeconds; r.wakeAt = Time.timeAsDouble + w.seconds; return;
                case WaitForSecondsRealtime w: r.wait = RoutineWait.RealSeconds; r.wakeAt = Time.realtimeAsDouble + w.seconds; return;
                case WaitForEndOfFrame: r.wait = RoutineWait.EndOfFrame; return;
                case WaitForFixedUpdate: r.wait = RoutineWait.PhysicsStep; return;
                case Routine other:
                    if (other.isDone) continue;
                    r.wait = RoutineWait.OtherRoutine; r.waitingFor = other; return;
                case IEnumerator nested: r.stack.Push(nested); continue;
                default: r.wait = RoutineWait.NextFrame; return;
            }
        }
        Finish(r);
    }

    /// <summary>Resumes the routines whose wait of this kind is over.</summary>
    internal static void Resume(RoutineWait phase)
    {
        resuming = true;
        try { ResumeDue(phase); }
        finally
        {
            resuming = false;
            for (int i = 0; i < endedInPass.Count; i++) spareRoutines.Push(endedInPass[i]);
            endedInPass.Clear();
        }
    }

    private static void ResumeDue(RoutineWait phase)
    {
        buffer.Clear();
        buffer.AddRange(active);
        for (int i = 0; i < buffer.Count; i++)
        {
            var r = buffer[i];
            if (r.isDone) continue;
            bool due = phase switch
            {
                RoutineWait.NextFrame => r.wait switch
                {
                    RoutineWait.NextFrame => true,
                    RoutineWait.ScaledSeconds => Time.timeAsDouble >= r.wakeAt - 1e-7,
                    RoutineWait.RealSeconds => Time.realtimeAsDouble >= r.wakeAt - 1e-7,
                    RoutineWait.OtherRoutine => r.waitingFor == null || r.waitingFor.isDone,
                    _ => false,
                },
                _ => r.wait == phase,
            };
            if (due && r.owner != null && !r.owner.isDestroyPending) Advance(r);
        }
        buffer.Clear();
    }

    // Scheduled calls ----------------------------------------------------------------------

    internal static void Schedule(Behaviour owner, Action call, float delay, float repeat)
    {
        var c = spareCalls.Count > 0 ? spareCalls.Pop() : new ScheduledCall();
        c.owner = owner;
        c.call = call;
        c.at = Time.timeAsDouble + Math.Max(0f, delay);
        c.repeat = repeat;
        c.cancelled = false;
        calls.Add(c);
    }

    internal static void Cancel(Behaviour owner, Action call)
    {
        // Delegates compare by target and method, so a newly made delegate for the same method
        // matches. The flag also stops a call still due later in the current run.
        for (int i = calls.Count - 1; i >= 0; i--)
            if (calls[i].owner == owner && calls[i].call == call) calls[i].cancelled = true;
    }

    internal static void CancelAllOf(Behaviour owner)
    {
        for (int i = calls.Count - 1; i >= 0; i--)
            if (calls[i].owner == owner) calls[i].cancelled = true;
    }

    internal static bool IsScheduled(Behaviour owner, Action call)
    {
        foreach (var c in calls) if (!c.cancelled && c.owner == owner && c.call == call) return true;
        return false;
    }

    internal static void RunScheduledCalls()
    {
        DropCancelledCalls();
        callBuffer.Clear();
        callBuffer.AddRange(calls);
        foreach (var c in callBuffer)
        {
            if (c.cancelled || Time.timeAsDouble < c.at - 1e-7) continue;
            // Updated before the call, so the callback can cancel or reschedule itself. Repeats
            // step from the due time, not from now: due at 2.0, repeating every 0.5 and run at
            // 3.2, it is next due at 2.5, catching up one call per run.
            if (c.repeat > 0f) c.at += c.repeat; else c.cancelled = true;
            if (c.owner.isDestroyPending) { c.cancelled = true; continue; }
            try { c.call(); }
            catch (Exception e) { World.Report(e); }
        }
        callBuffer.Clear();
    }

    /// <summary>Takes finished and cancelled calls out of the list; none is in the buffer between runs.</summary>
    private static void DropCancelledCalls()
    {
        // Compacts in place, keeping order: [A, cancelled, B] becomes [A, B, B] with kept = 2,
        // then the tail is cut.
        int kept = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (!c.cancelled) { calls[kept++] = c; continue; }
            c.owner = null!;
            c.call = null!;
            spareCalls.Push(c);
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }

    internal static void Reset()
    {
        foreach (var r in active) { r.isDone = true; r.stack.Clear(); r.owner = null; }
        active.Clear();
        spareRoutines.Clear();
        endedInPass.Clear();
        resuming = false;
        calls.Clear();
    }
}
