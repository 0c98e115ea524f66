/*
 * Pins down when a behaviour is called, from its first Awake to its teardown. Probe components
 * write their calls into a journal list as id and call name, and the tests compare that list with
 * the order expected. Frames drives the loop, while the clock's step and Time.timeScale set how
 * much game time a frame covers. Waking and disabling happen at once but a destroy waits for the
 * end of a frame, so some checks come before Frames and some after.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void A_behaviour_gets_its_calls_in_frame_order_and_is_torn_down_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        var go = new GameObject("a");
        // The callback runs before Awake, which is how the journal set here can already hold
        // p.Awake.
        go.AddComponent<Probe>(p => p.journal = journal);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        clock.step = 0.02f; // one physics step per frame
        Frames();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal);

        journal.Clear();
        // Destroy only marks the object: nothing is heard and isDestroyed stays false until the
        // next frame has run.
        EngineObject.Destroy(go);
        Assert.Empty(journal);
        Assert.False(go.isDestroyed);
        Frames();
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], journal);
        Assert.True(go.isDestroyed);
        Assert.Equal(0, GameLoop.RootCount);
    }

    [Fact]
    public void Waking_on_activation_a_parent_already_finds_its_children_active_and_a_child_it_switches_off_stays_asleep()
    {
        var seen = new List<string>();
        var root = new GameObject("root");
        // Switched off first, so that the probes added below stay asleep until root is activated.
        root.SetActive(false);
        var kept = new GameObject("kept");
        kept.transform.SetParent(root.transform, false);
        kept.AddComponent<Probe>(p => { p.id = "kept"; p.journal = seen; });
        var dropped = new GameObject("dropped");
        dropped.transform.SetParent(root.transform, false);
        dropped.AddComponent<Probe>(p => { p.id = "dropped"; p.journal = seen; });
        root.AddComponent<Probe>(p =>
        {
            p.id = "root";
            p.journal = seen;
            p.onAwake = self =>
            {
                seen.Add($"finds-kept:{self.GetComponentInChildren<Probe>() != null && kept.activeInHierarchy}");
                dropped.SetActive(false);
            };
        });
        root.SetActive(true);
        // The parent's Awake and OnEnable both come before the child's Awake. The dropped object
        // leaves no entry, as root's Awake switched it off before its turn.
        Assert.Equal(["root.Awake", "finds-kept:True", "root.OnEnable", "kept.Awake", "kept.OnEnable"], seen);
    }

    [Fact]
    public void A_template_sets_every_field_before_any_component_wakes()
    {
        var seen = new List<string>();
        var prefab = new Prefab("enemy", root =>
        {
            // This probe is added while root has no child, yet its Awake counts one: waking waits
            // until the whole template has been built.
            root.AddComponent<Probe>(p => { p.id = "root"; p.journal = seen; p.onAwake = self => seen.Add($"child-present:{self.transform.childCount}"); });
            var child = new GameObject("body");
            child.transform.SetParent(root.transform, false);
            child.AddComponent<Probe>(p => { p.id = "body"; p.journal = seen; });
        });
        var go = EngineObject.Instantiate(prefab);
        Assert.Equal(["root.Awake", "child-present:1", "root.OnEnable", "body.Awake", "body.OnEnable"], seen);
        Assert.Equal("enemy", go.name);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_subtree_and_an_inactive_object_wakes_only_when_activated()
    {
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.SetActive(false);
        child.AddComponent<Probe>(p => { p.journal = journal; p.id = "c"; });
        Assert.Empty(journal);

        child.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], journal);

        parent.SetActive(false);
        // Only the effective state follows the parent. The child's own switch stays on, so
        // reactivating the parent brings it back.
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        Assert.Equal("c.OnDisable", journal[^1]);

        Frames();
        Assert.DoesNotContain("c.Update", journal);
        // Start waits for a frame in which the behaviour is active, and the parent went off before
        // any frame ran.
        Assert.DoesNotContain("c.Start", journal);
        parent.SetActive(true);
        Frames();
        Assert.Contains("c.Start", journal);
        Assert.Contains("c.Update", journal);
    }

    [Fact]
    public void Disabling_a_behaviour_skips_its_updates_but_keeps_it_alive()
    {
        var journal = new List<string>();
        var p = new GameObject("a").AddComponent<Probe>(x => x.journal = journal);
        p.enabled = false;
        journal.Clear();
        Frames(2);
        Assert.Empty(journal);
        p.enabled = true;
        Frames();
        // The clock step is not set here, so the test does not depend on whether a physics step
        // falls in this frame. Remove does nothing if the entry is absent.
        journal.Remove("p.FixedUpdate");
        Assert.Equal(["p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], journal);
    }

    [Fact]
    public void Pause_reaches_active_behaviours_and_shutdown_destroys_survivors_too()
    {
        var journal = new List<string>();
        var keeper = new GameObject("keeper");
        keeper.AddComponent<Probe>(x => { x.journal = journal; x.id = "k"; });
        EngineObject.DontDestroyOnLoad(keeper);
        GameLoop.SendApplicationPause(true);
        GameLoop.SendApplicationPause(false);
        Assert.Equal(["k.Awake", "k.OnEnable", "k.Pause", "k.Resume"], journal);
        GameLoop.Shutdown();
        Assert.True(keeper.isDestroyed);
        Assert.Equal("k.OnDestroy", journal[^1]);
    }

    [Fact]
    public void Delayed_destroy_counts_scaled_time()
    {
        var go = new GameObject("a");
        EngineObject.Destroy(go, 1f);
        // Each frame is 0.1 × 0.5 = 0.05 game seconds. The 20th would land on 1.0, where rounding
        // could decide, so the checks sit at 19 and 21 frames.
        Time.timeScale = 0.5f;
        clock.step = 0.1f;
        Frames(19); // 0.95 game seconds
        Assert.False(go.isDestroyed);
        Frames(2);
        Assert.True(go.isDestroyed);
    }

    [Fact]
    public void Every_disable_and_destroy_is_heard_after_the_behaviours_own_call_even_for_one_that_never_woke()
    {
        var journal = new List<string>();
        Action<Behaviour> disabled = b => journal.Add($"{((Probe)b).id}.anyDisabled");
        Action<Behaviour> destroyed = b => journal.Add($"{((Probe)b).id}.anyDestroyed");
        // These events are static: handlers left behind would hear other tests' behaviours, and
        // their cast throws for one that is not a Probe. The finally block removes them through
        // the same variables.
        Behaviour.anyDisabled += disabled;
        Behaviour.anyDestroyed += destroyed;
        try
        {
            var probe = new GameObject("a").AddComponent<Probe>(p => p.journal = journal);
            probe.enabled = false;
            probe.enabled = true;
            var asleep = new GameObject("asleep");
            asleep.SetActive(false);
            asleep.AddComponent<Probe>(p => { p.id = "asleep"; p.journal = journal; });
            journal.Clear();

            probe.enabled = false;
            Assert.Equal(["p.OnDisable", "p.anyDisabled"], journal);
            journal.Clear();
            EngineObject.Destroy(probe.gameObject);
            EngineObject.Destroy(asleep);
            Frames();
            // There is no p.OnDisable, since the probe was already disabled. The sleeping one
            // never woke, so it gets no OnDestroy of its own but is still announced.
            Assert.Equal(["p.OnDestroy", "p.anyDestroyed", "asleep.anyDestroyed"], journal);
        }
        finally
        {
            Behaviour.anyDisabled -= disabled;
            Behaviour.anyDestroyed -= destroyed;
        }
    }
}
