/*
 * Drives the shared animator controller by its parameters and checks which state each layer ends
 * up in. A trigger or bool takes effect on the next frame, so every change is followed by Frames()
 * before State is read. Covered are one-shots and what follows them, a visible reaction to each
 * command, and the fever flag's hold over the run.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Animation;

public sealed class BrawlerControllerTests : BrawlerAnimatorTest
{
    /// <summary>
    /// One-shots on the overlay layers give way to Empty, while those on the base layer must lead
    /// into another full-body motion, such as the bar swing after a monkey jump.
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

        // Brackets the clip's end instead of naming its exact frame. A 0.51 s clip holds 30 whole
        // frames: after 28 more it must still be playing, and three later it must have moved on.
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
            // Clears the previous round's brawler and engine state, so each trigger is tried on a
            // fresh character.
            GameLoop.Reset();
            var (a, _) = Brawler();
            // The idle trigger would show no change from Idle, so that round starts in Win.
            a.Play(trigger == "idle" ? "Win" : "Idle", 0);
            // All layers are captured because the triggers act on different ones; a change on any
            // of them is enough.
            var before = Enumerable.Range(0, a.layerCount).Select(l => State(a, l)).ToArray();
            a.SetTrigger(trigger);
            Frames();
            var now = Enumerable.Range(0, a.layerCount).Select(l => State(a, l)).ToArray();
            Assert.True(!before.SequenceEqual(now), $"{trigger} changed nothing");
        }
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
        // Half a second outlasts the landing clip, so this reads the state after it. Without the
        // flag, the same landing ends in Run.
        FramesFor(0.5f);
        Assert.Equal("FeverRun", State(a, 0));

        // Clearing the flag alone brings the normal run back; no trigger is sent.
        a.SetBool("feverMode", false);
        Frames();
        Assert.False(a.GetBool("feverMode"));
        Assert.Equal("Run", State(a, 0));
    }
}
