/*
 * Drives the animator's state machine with triggers, bools, Play calls, speed and the enabled
 * flag, and checks which state is playing on a layer. A test builds a brawler through the base
 * class, sends its command, runs frames and then reads the state name or normalised time, because
 * a command shows its effect only once a frame has run. Timing checks count frames of 1/60 s, so
 * they hold only while the clock keeps that step.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class AnimatorStateMachineTests : AnimatorTest
{
    /// <summary>
    /// Each row gives a trigger, the layer it acts on, the state it must enter and the state that
    /// must follow. Attack, stun and boss layers fall back to Empty, while base layer one-shots
    /// lead into another moving state.
    /// </summary>
    [Theory]
    [InlineData("attackLeft", HumanoidRig.upperBodyLayer, "AttackLeft", "Empty")]
    [InlineData("attackRight", HumanoidRig.upperBodyLayer, "AttackRight", "Empty")]
    [InlineData("stunOne", HumanoidRig.stunLayer, "StunOne", "Empty")]
    [InlineData("stunTwo", HumanoidRig.stunLayer, "StunTwo", "Empty")]
    [InlineData("finalPunch", HumanoidRig.bossLayer, "FinalPunch", "Empty")]
    [InlineData("jump", HumanoidRig.baseLayer, "Jump", "Run")]
    [InlineData("land", HumanoidRig.baseLayer, "Land", "Run")]
    [InlineData("monkeyJump", HumanoidRig.baseLayer, "MonkeyJump", "BarSwing")]
    [InlineData("monkeyDown", HumanoidRig.baseLayer, "MonkeyDown", "Run")]
    public void A_trigger_plays_its_one_shot_on_its_layer_then_moves_on_when_the_clip_ends(string trigger, int layer, string state, string after)
    {
        var (a, _) = Brawler();
        Frames();
        a.SetTrigger(trigger);
        Frames();
        Assert.Equal(state, State(a, layer));
        float length = a.GetCurrentAnimatorStateInfo(layer).length;

        // One frame has already run since the trigger, so this stops just short of the clip's end
        // and the next three frames step over it. For a 0.5 s clip that is about 28 frames, then
        // 31, against a length of 30. The margin absorbs the truncation.
        Frames((int)(length / frame) - 2);
        Assert.Equal(state, State(a, layer));
        Frames(3);
        Assert.Equal(after, State(a, layer));
    }

    [Fact]
    public void Every_trigger_the_game_sends_moves_some_layer()
    {
        string[] commands = ["idle", "run", "win", "idleSurprised", "attackLeft", "attackRight", "fallDown", "jump", "land",
                             "monkeyJump", "monkeyDown", "finalPunch", "stunOne", "stunTwo"];
        foreach (var trigger in commands)
        {
            // Starts each trigger on a blank engine, so no state or object carries over from the
            // one before.
            GameLoop.Reset();
            var (a, _) = Brawler();
            // The idle trigger could not change a brawler that is already idle, so that case
            // starts from Win instead.
            a.Play(trigger == "idle" ? "Win" : "Idle", 0);
            // Takes the state name of every layer, because the triggers act on different layers
            // and a change on any one of them counts.
            var before = Enumerable.Range(0, a.layerCount).Select(l => State(a, l)).ToArray();
            a.SetTrigger(trigger);
            Frames();
            var now = Enumerable.Range(0, a.layerCount).Select(l => State(a, l)).ToArray();
            Assert.True(!before.SequenceEqual(now), $"{trigger} changed nothing");
        }
    }

    [Fact]
    public void A_trigger_that_finds_its_state_already_playing_is_used_up_and_cannot_fire_later()
    {
        var (a, _) = Brawler();
        a.Play("Run", 0);
        a.SetTrigger("run");
        Frames();
        Assert.Equal("Run", State(a, 0));
        Assert.False(a.IsInTransition(0));

        // Leaves Run so that a trigger still waiting would have a state to act on. Staying in Win
        // for five frames shows that the earlier run command was consumed.
        a.Play("Win", 0);
        Frames(5);
        Assert.Equal("Win", State(a, 0));
    }

    [Fact]
    public void Fever_mode_swaps_the_run_for_the_fever_run_and_back()
    {
        var (a, _) = Brawler();
        a.SetTrigger("run");
        Frames();
        Assert.Equal("Run", State(a, 0));

        a.SetBool("feverMode", true);
        Frames();
        Assert.True(a.GetBool("feverMode"));
        Assert.Equal("FeverRun", State(a, 0));

        // A run command during the fever keeps the fever run, and a landing returns to it.
        a.SetTrigger("run");
        Frames();
        Assert.Equal("FeverRun", State(a, 0));
        a.SetTrigger("land");
        // Half a second is 30 frames, long enough for the landing clip to finish and hand over to
        // the following state.
        FramesFor(0.5f);
        Assert.Equal("FeverRun", State(a, 0));

        a.SetBool("feverMode", false);
        Frames();
        Assert.False(a.GetBool("feverMode"));
        Assert.Equal("Run", State(a, 0));
    }

    [Fact]
    public void A_punch_trigger_restarts_a_punch_already_under_way()
    {
        var (a, _) = Brawler();
        a.SetTrigger("attackLeft");
        FramesFor(0.2f);
        // About 12 frames into the punch. Had the second trigger been ignored, the time would have
        // grown past this value; after a restart it is only about a frame old, well under half.
        float midway = a.GetCurrentAnimatorStateInfo(1).normalizedTime;
        a.SetTrigger("attackLeft");
        Frames();
        Assert.Equal("AttackLeft", State(a, 1));
        Assert.True(a.GetCurrentAnimatorStateInfo(1).normalizedTime < midway / 2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(3f)]
    public void Speed_scales_the_clock_of_every_layer(float speed)
    {
        var (a, bones) = Brawler();
        a.Play("Idle", 0, 0f);
        a.Play("AttackLeft", 1, 0f);
        a.speed = speed;
        Frames();
        var first = Rotations(bones);
        Frames(5);
        // Six frames have run since Play: the single one before the first pose was taken, plus
        // five. At speed 3 that is 6 / 60 * 3 = 0.3 s, which each clip length turns into a
        // normalised time.
        float seconds = 6 * frame * speed;
        Assert.Equal(seconds / HumanoidClips.idle.length, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(seconds / HumanoidClips.attackLeft.length, a.GetCurrentAnimatorStateInfo(1).normalizedTime, 4);
        // Works both ways: at speed 0 every bone must hold its rotation, and at any other speed at
        // least one must have moved.
        Assert.Equal(speed == 0f, first.Zip(Rotations(bones), Near).All(same => same));
    }

    [Fact]
    public void A_switched_off_animator_leaves_the_bones_to_others_and_picks_up_where_it_was()
    {
        var (a, bones) = Brawler();
        a.Play("Run", 0, 0f);
        Frames(3);
        var held = Rotations(bones);
        float at = a.GetCurrentAnimatorStateInfo(0).normalizedTime;

        a.enabled = false;
        var head = Bone(bones, HumanoidRig.head);
        // Written while the animator is off, so the value must survive the next ten frames and be
        // overwritten in the first frame after switching back on.
        head.localRotation = MathUtil.Euler(0, 90, 0); // the ragdoll moves it
        Frames(10);
        Assert.True(Near(MathUtil.Euler(0, 90, 0), head.localRotation));
        Assert.True(Near(held[1], bones[1].localRotation));
        Assert.Equal(at, a.GetCurrentAnimatorStateInfo(0).normalizedTime);

        a.enabled = true;
        Frames();
        Assert.False(Near(MathUtil.Euler(0, 90, 0), head.localRotation));
        // Exactly one frame further than when it was switched off: the ten disabled frames add
        // nothing to the clip time.
        Assert.Equal(at + frame / HumanoidClips.run.length, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }
}
