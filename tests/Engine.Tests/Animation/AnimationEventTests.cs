/*
 * Checks when clip events reach an animator's animationEvent listeners. Listen records each event
 * with Time.time, the figure plays for a set span, and LandsOn compares the recorded times with
 * the expected ones in order, so a missing, extra or early event fails.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class AnimationEventTests : AnimatorTest
{
    /// <summary>
    /// The returned list stays live: the handler keeps adding to it as frames run, so a caller must
    /// subscribe before the frames it wants to hear.
    /// </summary>
    private static List<(string name, float at)> Listen(Animator a)
    {
        var heard = new List<(string, float)>();
        a.animationEvent += e => heard.Add((e, Time.time));
        return heard;
    }

    /// <summary>Each event lands in the first frame whose clock passes its time.</summary>
    private static void LandsOn(float[] expected, IEnumerable<float> actual)
    {
        var times = actual.ToArray();
        Assert.Equal(expected.Length, times.Length);
        for (int i = 0; i < times.Length; i++) Assert.InRange(times[i], expected[i] - 1e-4f, expected[i] + frame + 1e-4f);
    }

    [Theory]
    [InlineData(1f, new[] { 0.15f, 0.45f, 0.75f, 1.05f })]
    [InlineData(2f, new[] { 0.075f, 0.225f, 0.375f, 0.525f })]
    public void A_looping_clip_sends_its_events_every_cycle_on_the_animators_clock(float speed, float[] expected)
    {
        var (a, _) = Figure();
        var heard = Listen(a);
        a.Play("Run", 0, 0f);
        a.speed = speed;
        // Run lasts 0.6 s with steps at 0.25 and 0.75 of it, so two cycles at speed 1 give 0.15,
        // 0.45, 0.75 and 1.05 s; speed 2 halves them.
        FramesFor(1.2f / speed - frame);
        Assert.All(heard, h => Assert.Equal("step", h.name));
        LandsOn(expected, heard.Select(h => h.at));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // a muted layer stays silent
    public void A_layer_sends_its_clips_events_once_and_only_while_it_has_weight(float upperBodyWeight)
    {
        var (a, _) = Figure();
        a.Play("Idle", 0, 0f);
        a.SetLayerWeight(TestRig.upperBodyLayer, upperBodyWeight);
        Frames();
        var heard = Listen(a);
        float start = Time.time;
        a.SetTrigger("punch");
        FramesFor(0.5f);
        // Reach comes at 0.3 of a 0.35 s clip, so the hit is due 0.105 s after the trigger.
        float[] expected = upperBodyWeight > 0f ? [start + TestRig.punchReach * TestRig.punch.length] : [];
        LandsOn(expected, heard.Where(h => h.name == "hit").Select(h => h.at));
        Assert.All(heard, h => Assert.Equal("hit", h.name));
    }
}
