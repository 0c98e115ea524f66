/*
 * Checks when animation events are raised as the brawler's clips play: run steps, the jab's punch,
 * and the final punch. Each test builds a brawler, subscribes through Listen before the motion it
 * measures, advances whole frames, and compares the recorded times with expected ones in LandsOn.
 * Expected times are either absolute, counted from a clock at zero, or offset by a start time read
 * just before the trigger.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Animation;

public sealed class BrawlerAnimationEventTests : BrawlerAnimatorTest
{
    /// <summary>
    /// The returned list keeps filling after this returns, because the handler stays subscribed.
    /// Events raised before the call are missed, so call it before the frames under test.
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
        // An event is heard at a frame's time, up to one frame after its moment in the clip. One
        // due at 0.15 s may be heard until about 0.1667 s; the extra 1e-4 absorbs float rounding.
        for (int i = 0; i < times.Length; i++) Assert.InRange(times[i], expected[i] - 1e-4f, expected[i] + frame + 1e-4f);
    }

    [Theory]
    [InlineData(1f, new[] { 0.15f, 0.45f, 0.75f, 1.05f })]
    [InlineData(2f, new[] { 0.075f, 0.225f, 0.375f, 0.525f })]
    public void The_run_steps_at_each_foot_contact(float speed, float[] expected)
    {
        var (a, _) = Brawler();
        var heard = Listen(a);
        a.Play("Run", 0, 0f);
        a.speed = speed;
        // Stops one frame short of 1.2 s of clip time, after the fourth contact at 1.05 s and
        // before a fifth could follow at 1.35 s.
        FramesFor(1.2f / speed - frame);
        Assert.All(heard, h => Assert.Equal("step", h.name));
        LandsOn(expected, heard.Select(h => h.at));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // the boss fight: the upper-body layer is off, the boss layer punches
    public void A_jab_punches_once_at_full_reach(float upperBodyWeight)
    {
        var (a, _) = Brawler();
        a.Play("Idle", 0, 0f);
        a.SetLayerWeight(HumanoidRig.upperBodyLayer, upperBodyWeight);
        Frames();
        var heard = Listen(a);
        float start = Time.time;
        a.SetTrigger("attackRight");
        FramesFor(0.5f);
        // A single expected time also proves that just one punch was heard, so two layers playing
        // the jab must not both report it.
        LandsOn([start + 0.3f * HumanoidClips.attackRight.length], heard.Where(h => h.name == "punch").Select(h => h.at));
    }

    [Fact]
    public void A_muted_layer_stays_silent()
    {
        var (a, _) = Brawler();
        a.Play("Idle", 0, 0f);
        a.SetLayerWeight(HumanoidRig.bossLayer, 0f);
        // With the upper-body and boss layers both at zero weight, no layer is left to voice the
        // jab.
        a.SetLayerWeight(HumanoidRig.upperBodyLayer, 0f);
        var heard = Listen(a);
        a.SetTrigger("attackLeft");
        FramesFor(0.5f);
        Assert.Empty(heard);
    }

    [Fact]
    public void The_final_punch_lands_after_its_wind_up()
    {
        var (a, _) = Brawler();
        var heard = Listen(a);
        a.SetTrigger("finalPunch");
        FramesFor(1f);
        LandsOn([0.58f * HumanoidClips.finalPunch.length], heard.Where(h => h.name == "punch").Select(h => h.at));
    }
}
