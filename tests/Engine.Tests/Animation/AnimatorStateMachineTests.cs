/*
 * Checks which state each layer is in as triggers, bools, clip ends and speed act on it, using the
 * controller from TestRig. State reports the target of a transition from the fade's first frame,
 * so a single Frames() after a trigger is enough to see the new state. Expected times are worked
 * out from clip length, frame length and speed.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class AnimatorStateMachineTests : AnimatorTest
{
    [Theory]
    [InlineData("punch", TestRig.upperBodyLayer, "Punch", "Empty")]
    [InlineData("flinch", TestRig.flinchLayer, "Flinch", "Empty")]
    [InlineData("jump", TestRig.baseLayer, "Jump", "Run")]
    public void A_trigger_plays_its_one_shot_on_its_layer_then_moves_on_when_the_clip_ends(string trigger, int layer, string state, string after)
    {
        var (a, _) = Figure();
        Frames();
        a.SetTrigger(trigger);
        Frames();
        Assert.Equal(state, State(a, layer));
        float length = a.GetCurrentAnimatorStateInfo(layer).length;

        // This stops just short of the clip's end and the next three frames pass it. Punch lasts
        // 0.35 s, about 21 frames: the first frame and these 19 make 20, and three more make 23.
        Frames((int)(length / frame) - 2);
        Assert.Equal(state, State(a, layer));
        Frames(3);
        Assert.Equal(after, State(a, layer));
    }

    [Fact]
    public void A_trigger_that_finds_its_state_already_playing_is_used_up_and_cannot_fire_later()
    {
        var (a, _) = Figure();
        a.Play("Run", 0);
        a.SetTrigger("run");
        Frames();
        Assert.Equal("Run", State(a, 0));
        Assert.False(a.IsInTransition(0));

        // Run can be entered from any state, so a "run" trigger still pending would pull the
        // figure out of Cheer within these five frames.
        a.Play("Cheer", 0);
        Frames(5);
        Assert.Equal("Cheer", State(a, 0));
    }

    [Fact]
    public void A_bool_swaps_states_both_ways_and_chooses_between_any_state_transitions()
    {
        var (a, _) = Figure();
        a.SetTrigger("run");
        Frames();
        Assert.Equal("Run", State(a, 0));

        a.SetBool(TestRig.fast, true);
        Frames();
        Assert.True(a.GetBool(TestRig.fast));
        Assert.Equal("Sprint", State(a, 0));

        // A run command while fast keeps the sprint, and the end of a jump returns to it.
        a.SetTrigger("run");
        Frames();
        Assert.Equal("Sprint", State(a, 0));
        a.SetTrigger("jump");
        // Jump takes 0.5 s and hands over to Run, whose own transition leads on to Sprint while
        // fast is set; one second leaves room for both.
        FramesFor(1f);
        Assert.Equal("Sprint", State(a, 0));

        a.SetBool(TestRig.fast, false);
        Frames();
        Assert.False(a.GetBool(TestRig.fast));
        Assert.Equal("Run", State(a, 0));
    }

    [Fact]
    public void A_trigger_allowed_onto_itself_restarts_a_one_shot_already_under_way()
    {
        var (a, _) = Figure();
        a.SetTrigger("punch");
        FramesFor(0.2f);
        float midway = a.GetCurrentAnimatorStateInfo(1).normalizedTime;
        a.SetTrigger("punch");
        Frames();
        Assert.Equal("Punch", State(a, 1));
        // After 0.2 s the punch is about 0.57 through; one frame after a restart it is about 0.05,
        // well below half of that.
        Assert.True(a.GetCurrentAnimatorStateInfo(1).normalizedTime < midway / 2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3f)]
    public void Speed_scales_the_clock_of_every_layer(float speed)
    {
        var (a, bones) = Figure();
        a.Play("Idle", 0, 0f);
        a.Play("Punch", 1, 0f);
        a.speed = speed;
        Frames();
        var first = Rotations(bones);
        Frames(5);
        // One frame and then five more. At speed 3 that is 0.3 s of clip time, 0.15 of Idle and
        // about 0.86 of Punch, so the punch has not yet ended at the highest speed tested.
        float seconds = 6 * frame * speed;
        Assert.Equal(seconds / TestRig.idle.length, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(seconds / TestRig.punch.length, a.GetCurrentAnimatorStateInfo(1).normalizedTime, 4);
        // At speed 0 every bone must stay put; at the other speeds at least one must have moved.
        Assert.Equal(speed == 0f, first.Zip(Rotations(bones), Near).All(same => same));
    }

    [Fact]
    public void A_switched_off_animator_leaves_the_bones_to_others_and_picks_up_where_it_was()
    {
        var (a, bones) = Figure();
        a.Play("Run", 0, 0f);
        Frames(3);
        var held = Rotations(bones);
        float at = a.GetCurrentAnimatorStateInfo(0).normalizedTime;

        a.enabled = false;
        var head = Bone(bones, TestRig.head);
        head.localRotation = MathUtil.Euler(0, 90, 0); // a ragdoll moves it
        Frames(10);
        Assert.True(Near(MathUtil.Euler(0, 90, 0), head.localRotation));
        // Bone 1 is the spine, which nothing else touches, so it must keep the pose it had when
        // the animator was switched off.
        Assert.True(Near(held[1], bones[1].localRotation));
        Assert.Equal(at, a.GetCurrentAnimatorStateInfo(0).normalizedTime);

        a.enabled = true;
        Frames();
        Assert.False(Near(MathUtil.Euler(0, 90, 0), head.localRotation));
        // Only the one frame since switching on is added; the ten frames spent disabled do not
        // count.
        Assert.Equal(at + frame / TestRig.run.length, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }
}
