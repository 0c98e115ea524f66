/*
 * Checks the rules for one shared instance through a small behaviour that claims a static slot
 * when it wakes and releases it when destroyed. The test walks that slot through a refused copy, a
 * takeover while the holder's destroy is pending, and an emptying. It then drives
 * Singleton.Replace on a local slot, where the later object displaces the earlier.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class SingletonTests : GameTest
{
    private sealed class Only : Behaviour
    {
        public static Only? instance;
        public bool claimed;

        protected override void Awake() => claimed = Singleton.Claim(ref instance, this);

        protected override void OnDestroy() => Singleton.Release(ref instance, this);
    }

    private static Only Wake(string name) => new GameObject(name).AddComponent<Only>();

    [Fact]
    public void A_live_instance_keeps_its_place_a_copy_goes_and_one_already_going_is_taken_over()
    {
        Only.instance = null;
        var first = Wake("first");
        var copy = Wake("copy");
        Assert.True(first.claimed);
        Assert.False(copy.claimed);
        Assert.Same(first, Only.instance);
        Frames();
        Assert.False(EngineObject.Alive(copy));
        Assert.Same(first, Only.instance); // the copy's going leaves the instance alone

        EngineObject.Destroy(first.gameObject);
        var next = Wake("next"); // the old one is still there until the end of the frame
        Assert.True(next.claimed);
        // The frame's end runs first's OnDestroy after next has claimed, so its release must not
        // empty a slot that now holds next.
        Frames();
        Assert.Same(next, Only.instance);

        EngineObject.Destroy(next.gameObject);
        Frames();
        Assert.Null(Only.instance);

        Only? latest = null;
        var a = Wake("a");
        Singleton.Replace(ref latest, a);
        var b = Wake("b");
        Singleton.Replace(ref latest, b);
        Assert.Same(b, latest);
        Singleton.Release(ref latest, a);
        Assert.Same(b, latest);
    }
}
