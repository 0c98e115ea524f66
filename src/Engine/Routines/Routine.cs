using System.Collections;

namespace BrawlerRun.Engine;

/// <summary>A running routine: a C# iterator that yields wait instructions.</summary>
public sealed class Routine
{
    internal Behaviour? owner;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal RoutineWait wait;
    internal double wakeAt;
    internal Routine? waitingFor;
    // Started without a handle: nobody outside holds it, so it is reused once it ends.
    internal bool pooled;
    public bool isDone { get; internal set; }
}

internal enum RoutineWait : byte { NextFrame, ScaledSeconds, RealSeconds, EndOfFrame, PhysicsStep, OtherRoutine }
