/*
 * Checks that a routine record can be used again without its earlier life showing. The routines
 * log their progress, and the tests compare that log frame by frame. A start runs the routine up
 * to its first yield at once; the rest waits for the passes of later frames.
 */
using System.Collections;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

/// <summary>Routine records reused by starts without a handle and by restarts: a reused record behaves as a new one.</summary>
public sealed class RoutineReuseTests : EngineTest
{
    private sealed class Host : Behaviour { }

    private static IEnumerator OneFrame(List<string> log, string name)
    {
        log.Add(name + " start");
        yield return null;
        log.Add(name + " end");
    }

    /// <summary>Stops another host's routines in the frame's pass, then starts one of its own there.</summary>
    private static IEnumerator StopsAndStarts(Host host, Host other, List<string> log)
    {
        yield return null;
        other.StopAllCoroutines();
        host.StartPooledCoroutine(OneFrame(log, "new"));
    }

    [Fact]
    public void A_routine_started_in_a_pass_waits_for_the_next_even_when_a_record_ended_in_that_pass_is_free()
    {
        var host = new GameObject("host").AddComponent<Host>();
        var other = new GameObject("other").AddComponent<Host>();
        var log = new List<string>();
        // Started first, so it runs first in the pass and stops the other routine before its turn.
        // The new routine may take that freed record, and must not be resumed by the same pass.
        host.StartPooledCoroutine(StopsAndStarts(host, other, log));
        other.StartPooledCoroutine(OneFrame(log, "stopped"));
        Frames();
        // A "new end" here would mean the new routine ran twice in one frame.
        Assert.Equal(["stopped start", "new start"], log);
        Frames();
        Assert.Equal(["stopped start", "new start", "new end"], log);
        Assert.Equal(0, GameLoop.ActiveRoutineCount);
    }

    [Fact]
    public void A_restart_stops_the_held_routine_and_an_ended_record_is_not_taken_while_another_waits_on_it()
    {
        var host = new GameObject("host").AddComponent<Host>();
        var log = new List<string>();
        Routine? held = host.StartCoroutine(OneFrame(log, "a"));
        var first = held;
        host.RestartCoroutine(ref held, OneFrame(log, "b"));
        Assert.Same(first, held); // stopped, so its record was free
        Assert.False(held!.isDone);
        Frames(2);
        Assert.Equal(["a start", "b start", "b end"], log);

        var waited = host.StartCoroutine(OneFrame(log, "c"));
        var waiter = host.StartCoroutine(Waits(waited, log));
        Routine? again = waited;
        // The waiter still holds the stopped record. Were it reused for "d", the waiter would wait
        // for "d" instead of going on.
        host.RestartCoroutine(ref again, OneFrame(log, "d"));
        Assert.NotSame(waited, again);
        Frames(2);
        Assert.Contains("waiter on", log);
        Assert.True(waiter.isDone);
    }

    private static IEnumerator Waits(Routine other, List<string> log)
    {
        yield return other;
        log.Add("waiter on");
    }
}
