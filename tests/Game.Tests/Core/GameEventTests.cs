/*
 * Pins down how game events keep and call their handlers. The first tests use bare events with two
 * plain objects as owners, and cover call order, changes during a raise, exceptions and removal.
 * The later ones use Listener, a behaviour that subscribes and never unsubscribes, and check that
 * disabling, destroying or reloading takes its handlers away. Ownership is what ties these
 * together: a handler is stored with its owner, and all of an owner's handlers can be dropped at
 * once.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class GameEventTests : GameTest
{
    /// <summary>
    /// Any object can own handlers; these two only need to be distinct.
    /// </summary>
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
        // The list is h1, h2, h1. Taking the last equal pair leaves h1, h2; taking the first would
        // leave h2, h1 and fail the order check below.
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
        // Changes the list while it is being raised: this raise still calls second and does not
        // yet call late.
        Action first = () => { calls.Add("first"); e.Add(a, late); e.Remove(b, second); };
        e.Add(a, first);
        e.Add(b, second);
        e.Invoke();
        Assert.Equal(["first", "second"], calls);
        calls.Clear();
        // During this raise first adds late again, but only the one listed at its start is called,
        // so "late" appears once.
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
        // The second handler would have run after the throwing one, so it must not have been
        // reached.
        Assert.False(reached);
        new GameEvent("empty").Invoke(); // no subscribers: nothing happens
    }

    /// <summary>Subscribes as a component should: one line each, no removal written anywhere.</summary>
    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Static, so both events outlive any listener or scene and are shared by all listeners.
        /// Counts asserted on them hold only if no earlier listener is still subscribed.
        /// </summary>
        public static readonly GameEvent<int> always = new("always"), whileOn = new("whileOn");
        public readonly List<string> heard = new();

        protected override void Awake()
        {
            // Subscribed once, in Awake, so these two handlers go on hearing while the component
            // is disabled.
            always.Add(this, v => heard.Add($"always:{v}"));
            GameEvents.OnLevelGenerated.Add(this, () => heard.Add("generated"));
        }

        /// <summary>
        /// Repeated on each enable, because disabling takes the handler off again.
        /// </summary>
        protected override void OnEnable() => whileOn.AddWhileEnabled(this, v => heard.Add($"whileOn:{v}"));
    }

    /// <summary>
    /// Asks about one event, where GameEventBase.Holds answers for an owner across events.
    /// </summary>
    private static bool Owns(GameEventBase e, object owner)
    {
        var owners = new List<object>();
        e.CollectOwners(owners);
        return owners.Contains(owner);
    }

    [Fact]
    public void RemoveAll_drops_every_handler_of_one_owner_and_lets_a_raise_under_way_finish()
    {
        var e1 = new GameEvent("one");
        var e2 = new GameEvent<int>("two");
        var calls = new List<string>();
        // The owner removes itself in the middle of a raise. Its second handler, "a again", still
        // runs this time because the raise keeps the list it began with.
        e1.Add(a, () => { calls.Add("a drops itself"); GameEventBase.RemoveAll(a); });
        e1.Add(b, () => calls.Add("b"));
        e1.Add(a, () => calls.Add("a again"));
        e2.Add(a, _ => calls.Add("a on two"));
        e2.Add(b, _ => calls.Add("b on two"));
        Assert.True(GameEventBase.Holds(a));

        e1.Invoke();
        Assert.Equal(["a drops itself", "b", "a again"], calls);
        calls.Clear();
        e1.Invoke();
        e2.Invoke(1);
        Assert.Equal(["b", "b on two"], calls);
        Assert.False(GameEventBase.Holds(a));
        Assert.True(GameEventBase.Holds(b));

        GameEventBase.RemoveAll(a); // nothing left of it: nothing happens
        Assert.Equal(1, e1.Count);
    }

    [Fact]
    public void Removing_the_last_handler_by_hand_forgets_the_owner()
    {
        var e = new GameEvent("one");
        Action h = () => { };
        e.Add(a, h);
        e.Add(a, h);
        e.Remove(a, h);
        // The same pair was added twice, so one removal leaves the owner known; only the second
        // makes it forgotten. Clear must forget it as well.
        Assert.True(GameEventBase.Holds(a));
        e.Remove(a, h);
        Assert.False(GameEventBase.Holds(a));
        e.Add(a, h);
        e.Clear();
        Assert.False(GameEventBase.Holds(a));
    }

    [Fact]
    public void A_behaviour_that_never_writes_its_removal_leaves_nothing_on_the_hub_when_destroyed()
    {
        var listener = new GameObject("listener").AddComponent<Listener>();
        var other = new GameObject("other").AddComponent<Listener>();
        Listener.always.Invoke(1);
        Listener.whileOn.Invoke(2);
        Assert.Equal(["always:1", "whileOn:2"], listener.heard);

        EngineObject.Destroy(listener.gameObject);
        // The checks wait until the loop has run, so the destruction has been carried out.
        Frames();
        foreach (var e in GameEventBase.All) Assert.False(Owns(e, listener), $"{e.name} still holds a destroyed listener");
        Assert.False(GameEventBase.Holds(listener));
        // The second listener keeps all three subscriptions, so the clean-up went by owner and did
        // not empty the events.
        Assert.True(Owns(Listener.always, other) && Owns(Listener.whileOn, other) && Owns(GameEvents.OnLevelGenerated, other));
    }

    [Fact]
    public void Handlers_added_while_enabled_are_off_while_disabled_and_the_others_stay()
    {
        var listener = new GameObject("listener").AddComponent<Listener>();
        listener.enabled = false;
        Listener.always.Invoke(1);
        Listener.whileOn.Invoke(2);
        listener.enabled = true;
        Listener.whileOn.Invoke(3);
        listener.gameObject.SetActive(false);
        Listener.whileOn.Invoke(4);
        Listener.always.Invoke(5);
        // The disabled listener misses 2 and the inactive one misses 4, yet both 1 and 5 arrive
        // through the Awake subscription.
        Assert.Equal(["always:1", "whileOn:3", "always:5"], listener.heard);
        Assert.Equal(1, Listener.always.Count);
        Assert.Equal(0, Listener.whileOn.Count);

        GameEventBase.RemoveAll(listener);
        Assert.False(GameEventBase.Holds(listener));
    }

    [Fact]
    public void A_behaviour_that_never_writes_its_removal_leaves_nothing_on_the_hub_after_reloads()
    {
        Listener? last = null;
        SceneManager.Register(0, "listeners", () => last = new GameObject("listener").AddComponent<Listener>());
        SceneManager.LoadSceneNow(0);
        Frames();
        int handlers = GameEventBase.TotalHandlers();
        // Kept aside because each load points last at a new listener.
        var first = last!;
        for (int i = 0; i < 5; i++)
        {
            // The load is only requested here; the frames that follow let it happen before the
            // next request.
            SceneManager.LoadScene(0);
            Frames(2);
        }

        // Each load adds three handlers, so five reloads that leaked would leave 15 more than the
        // first count.
        Assert.Equal(handlers, GameEventBase.TotalHandlers());
        Assert.False(GameEventBase.Holds(first));
        GameEvents.OnLevelGenerated.Invoke();
        Assert.Equal(["generated"], last!.heard);
        Assert.DoesNotContain("generated", first.heard);
    }
}
