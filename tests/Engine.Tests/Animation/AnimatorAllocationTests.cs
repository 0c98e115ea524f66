/*
 * Checks that five animators, once warmed up, run on without allocating on the current thread.
 * Play sends scripted triggers through the game loop; its first run lets anything created on first
 * use be created, and its second is measured between two readings of the thread's allocation
 * counter.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class AnimatorAllocationTests : AnimatorTest
{
    private static readonly string[] commands = ["run", "punch", "jump", "flinch", "cheer", "punch", "idle", "flinch", "run", "jump"];

    /// <summary>Ten frames per command: transitions, crossfades, random starts and events all run.</summary>
    private static void Play(Animator[] crowd, int frames, int offset)
    {
        for (int f = 0; f < frames; f++)
        {
            if (f % 10 == 0)
                foreach (var a in crowd) a.SetTrigger(commands[(f / 10 + offset) % commands.Length]);
            GameLoop.RunFrame(frame);
        }
    }

    [Fact]
    public void Animating_a_crowd_allocates_nothing_after_warm_up()
    {
        var crowd = Enumerable.Range(0, 5).Select(i => Figure($"f{i}").animator).ToArray();
        int heard = 0;
        foreach (var a in crowd) a.animationEvent += _ => heard++;
        crowd[0].SetBool(TestRig.fast, true);
        Play(crowd, 200, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The warm-up's 200 frames go through the ten commands twice; these 100 go through them
        // once, starting at index 3.
        Play(crowd, 100, 3);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(heard > 0);
    }
}
