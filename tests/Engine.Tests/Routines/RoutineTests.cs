/*
 * Checks when coroutines and scheduled calls run, and when they stop. Each test starts work on a
 * Host behaviour, advances the engine with Frames, and then reads counters or a log that the
 * routines filled in. Frame counts are chosen just short of and just past the expected moment, so
 * changing the clock step or the time scale means working them out again.
 */
using System.Collections;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private sealed class Host : Behaviour { }

    private Host NewHost() => new GameObject("host").AddComponent<Host>();

    /// <summary>
    /// Logs one entry after each wait. The list at receives game time at 0 and 1, then real time at
    /// 2 and 3, so each pair of neighbours measures one wait on its own clock.
    /// </summary>
    private static IEnumerator Steps(List<string> log, List<float> at)
    {
        log.Add("start");
        yield return null;
        log.Add("next frame");
        at.Add(Time.time);
        yield return new WaitForSeconds(1f);
        log.Add("scaled");
        at.Add(Time.time);
        at.Add(Time.realtimeSinceStartup);
        yield return new WaitForSecondsRealtime(1f);
        log.Add("real");
        at.Add(Time.realtimeSinceStartup);
        yield return WaitForEndOfFrame.Instance;
        log.Add("end of frame");
        yield return WaitForFixedUpdate.Instance;
        log.Add("physics step");
    }

    [Fact]
    public void Each_kind_of_wait_resumes_at_its_moment()
    {
        var log = new List<string>();
        var at = new List<float>();
        var host = NewHost();
        clock.step = 0.1f;
        Time.timeScale = 0.5f; // one game second takes two real ones
        host.StartCoroutine(Steps(log, at));
        // StartCoroutine runs the body up to its first yield at once, before a frame has passed.
        Assert.Equal(["start"], log);
        Frames();
        Assert.Equal(["start", "next frame"], log);
        // A frame adds 0.1 real but only 0.05 game seconds, so the scaled wait needs 20 frames.
        // After 19 it must still be pending; the next two leave room for float rounding.
        Frames(19);
        Assert.Equal(2, log.Count);
        Frames(2);
        Assert.Equal("scaled", log[2]);
        Assert.InRange(at[1] - at[0], 1f - 1e-4f, 1.05f + 1e-4f);
        // The real-time wait ignores the time scale and needs about 10 frames. It is still pending
        // after these 8 and ends in the next one, which also reaches its end-of-frame wait.
        Frames(8);
        Assert.Equal(3, log.Count);
        Frames();
        Assert.Equal(["start", "next frame", "scaled", "real", "end of frame"], log);
        Assert.InRange(at[3] - at[2], 1f - 1e-4f, 1.1f + 1e-4f);
        Frames();
        Assert.Equal("physics step", log[^1]);
    }

    [Fact]
    public void Routines_and_scheduled_calls_stop_when_their_owner_is_disabled_or_destroyed()
    {
        int ticks = 0, calls = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        var host = NewHost();
        host.StartCoroutine(Tick());
        void Call() => calls++;
        host.InvokeRepeating(Call, 0f, 0.1f);
        Frames(3);
        // Remember the counts before disabling the owner; the ten frames that follow must not move
        // either of them.
        int seenTicks = ticks, seenCalls = calls;
        Assert.True(seenTicks >= 3 && seenCalls >= 1);
        host.gameObject.SetActive(false);
        Frames(10);
        Assert.Equal(seenTicks, ticks);
        Assert.Equal(seenCalls, calls);
        // The routine is dropped from the loop, not merely skipped while its owner is inactive.
        Assert.Equal(0, GameLoop.ActiveRoutineCount);
    }

    [Fact]
    public void A_cancelled_call_never_runs_and_a_nested_routine_finishes_before_its_parent_goes_on()
    {
        var log = new List<string>();
        var host = NewHost();
        void Late() => log.Add("late");
        host.Invoke(Late, 0.5f);
        Assert.True(host.IsInvoking(Late));
        host.CancelInvoke(Late);
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        // Yielding a bare IEnumerator runs it as a nested routine, and the parent resumes only
        // once it has finished.
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); }
        var r = host.StartCoroutine(Outer());
        // Sixty frames run well past the half second at which the cancelled call would have fired.
        Frames(60);
        Assert.Equal(["inner", "inner done", "outer"], log);
        Assert.True(r.isDone);
    }

    [Fact]
    public void A_call_scheduled_again_after_others_ended_runs_once_at_its_own_time_and_allocates_nothing()
    {
        var host = NewHost();
        int ticks = 0, onces = 0;
        // The delegates are kept in locals because converting a local function at each call could
        // allocate and spoil the measurement below.
        Action tick = () => ticks++, once = () => onces++;
        // A cancelled repeating call leaves behind the record the next Invoke may take over.
        host.InvokeRepeating(tick, 0f, 0.1f);
        Frames(1);
        host.CancelInvoke(tick);
        Frames(2);
        Assert.Equal(1, ticks);

        // Half a second falls between 29 and 31 frames at the default step. The 30 frames after
        // that show the call does not inherit the repeat of the cancelled one, and ticks stays at
        // 1 because the old action is gone.
        host.Invoke(once, 0.5f);
        Frames(29);
        Assert.Equal(0, onces);
        Frames(2);
        Assert.Equal(1, onces);
        Frames(30);
        Assert.Equal(1, onces);
        Assert.Equal(1, ticks);

        // The earlier calls have already warmed up the code and its storage. Five frames outlast
        // the 0.05 second delay, so each call has ended before the next is scheduled, giving 1 +
        // 10 = 11 runs in total.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) { host.Invoke(once, 0.05f); Frames(5); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(11, onces);
    }

    [Fact]
    public void A_routine_that_throws_is_reported_and_stops()
    {
        // With rethrowing off, the loop counts the exception instead of letting it escape from
        // Frames into the test.
        GameLoop.rethrowExceptions = false;
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        var host = NewHost();
        var r = host.StartCoroutine(Bad());
        Frames(2);
        Assert.True(r.isDone);
        Assert.Equal(1, GameLoop.exceptionCount);
    }
}
