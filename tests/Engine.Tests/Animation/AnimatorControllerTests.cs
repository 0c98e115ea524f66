/*
 * Checks what figures share and what they keep to themselves: one built controller, but separate
 * states and bools, and random idle starts drawn from the engine's seeded Rng.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class AnimatorControllerTests : AnimatorTest
{
    [Fact]
    public void Animators_share_one_frozen_controller_but_play_it_independently()
    {
        var (a, _) = Figure("a");
        var (b, _) = Figure("b");
        Assert.Same(a.controller, b.controller);
        // The shared controller has already been built, so adding to it must throw; otherwise one
        // user could change it for the rest.
        Assert.Throws<InvalidOperationException>(() => a.controller!.AddTrigger("extra"));
        a.SetTrigger("jump");
        a.SetBool(TestRig.fast, true);
        Frames();
        Assert.Equal("Jump", State(a, 0));
        Assert.Equal("Idle", State(b, 0));
        Assert.False(b.GetBool(TestRig.fast));
    }

    [Fact]
    public void Random_start_spreads_idle_crowds_and_the_engine_seed_replays_them()
    {
        float[] Crowd()
        {
            // Reseeding at the start of each crowd makes the second call draw the same six start
            // times as the first.
            Rng.Seed(7);
            var times = new float[6];
            for (int i = 0; i < times.Length; i++) times[i] = Figure($"e{i}").animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
            return times;
        }
        var first = Crowd();
        Assert.True(first.Distinct().Count() == first.Length, "idlers start at different points");
        Assert.All(first, t => Assert.InRange(t, 0f, 1f));
        Assert.Equal(first, Crowd());
    }
}
