/*
 * Checks the subscriber list behind GameEvent: handlers are stored as pairs of owner and handler,
 * run in the order they were added, and a raise works on the list as it stood when it began. Each
 * test builds its own events and records the calls in a local list or flag, so nothing carries
 * over between tests.
 */
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class GameEventTests : GameTest
{
    private readonly object a = new(), b = new();

    [Fact]
    public void Handlers_run_in_subscription_order_and_removal_takes_the_last_equal_pair()
    {
        var e = new GameEvent<int>("test");
        var calls = new List<string>();
        Action<int> h1 = v => calls.Add($"h1:{v}");
        Action<int> h2 = v => calls.Add($"h2:{v}");
        e.Add(a, h1);
        e.Add(b, h2);
        e.Add(a, h1);
        e.Invoke(5);
        Assert.Equal(["h1:5", "h2:5", "h1:5"], calls);

        calls.Clear();
        // Two equal (a, h1) pairs are listed here. Dropping the last leaves h1, h2; dropping the
        // first would leave h2, h1 and fail the next check.
        e.Remove(a, h1);
        e.Remove(b, h1); // not in the list: nothing happens
        e.Invoke(6);
        Assert.Equal(["h1:6", "h2:6"], calls);
        Assert.Equal(2, e.Count);
    }

    [Fact]
    public void A_raise_calls_the_handlers_listed_when_it_began()
    {
        var e = new GameEvent("test");
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        // Changes the list in the middle of a raise: second is removed yet still runs this time,
        // and late is added yet waits for the next raise.
        Action first = () => { calls.Add("first"); e.Add(a, late); e.Remove(b, second); };
        e.Add(a, first);
        e.Add(b, second);
        e.Invoke();
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        e.Invoke();
        Assert.Equal(["first", "late"], calls);
    }

    [Fact]
    public void An_exception_in_a_handler_reaches_the_raiser_and_stops_the_raise()
    {
        var e = new GameEvent("test");
        bool reached = false;
        e.Add(a, () => throw new InvalidOperationException("boom"));
        e.Add(b, () => reached = true);
        Assert.Throws<InvalidOperationException>(() => e.Invoke());
        Assert.False(reached);
        new GameEvent("empty").Invoke(); // no subscribers: nothing happens
    }
}
