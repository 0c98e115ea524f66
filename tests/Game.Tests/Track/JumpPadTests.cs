/*
 * Plays a jump pad and the pit behind it on a generated level, frame by frame. The tests cover the
 * throw over the pit, the fall of a runner who misses the pad, the colliders during fever mode and
 * the tutorial arrow. PadLevel builds the level, and the runner, save data and recorded defeats
 * come from HazardTest.
 */
using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Hazards;
using Xunit;

namespace BrawlerRun.Game.Tests.Track;

public sealed class JumpPadTests : HazardTest
{
    /// <summary>A pad 20 down a road 5 wide; its pit runs from 21 to 25 and the runner lands at 27.</summary>
    private static GameObject PadLevel(float x = 0f, float width = 1.6f) => LevelBuilder.Build(new LevelTemplate
    {
        name = "jump",
        playerLevelMax = 50,
        track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 100], [0, 0, 200]], width = 5f },
        placements = [new PlacementTemplate { kind = "jump", at = 0.1f, x = x, width = width, length = 4f, midYOffset = 6f, endOffset = 7f }],
        arena = new ArenaTemplate { bossLevel = 10 },
    });

    [Fact]
    public void The_pad_throws_the_runner_once_over_its_pit_peaking_at_half_the_control_height_halfway()
    {
        var pad = PadLevel().GetComponentInChildren<JumpController>()!;
        var player = RunnerOnLevel();
        var movement = Movement(player);
        Assert.True(pad.tutorialArrow!.activeSelf);

        float peak = 0f, peakAt = 0f;
        // The cap of 240 frames ends the loop for a runner who gets stuck, so the test fails on
        // its asserts instead of hanging.
        for (int f = 0; f < 240 && player.transform.position.Z < 30f; f++)
        {
            Frames();
            if (movement.yOffset > peak) { peak = movement.yOffset; peakAt = pad.EvaluateJumpPositionNormalized(movement.splineFollower.percent); }
        }

        Assert.True(pad.triggered);
        Assert.InRange(pad.startPoint, 0.09, 0.1); // it touched the pad on its way onto it
        // The pad stands at 0.1 x 200 = 20 and endOffset adds 7, so the landing is at 27 / 200 =
        // 0.135.
        Assert.Equal(0.135, pad.GetEndPosition(), 4);
        // The control height is 6. Halfway along a quadratic curve that starts and ends at 0, the
        // height is 2 x 0.5 x 0.5 x 6 = 3.
        Assert.Equal(3f, peak, 1);
        Assert.InRange(peakAt, 0.45f, 0.55f);
        Assert.False(pad.tutorialArrow.activeSelf);
        Assert.False(pad.jumpColl!.enabled);
        Assert.False(pad.fallerColl!.enabled);
        Assert.Empty(defeats);
        Assert.NotEqual(CharacterState.fall, player.GetCurrentFsmState());
        Assert.Equal(0f, movement.yOffset);
        Assert.True(movement.canMove);

        int routines = GameLoop.ActiveRoutineCount;
        // Hitting a used pad again must not start another jump, which would show up as one more
        // active routine.
        pad.GetHittedBy(player.transform, "player");
        Assert.Equal(routines, GameLoop.ActiveRoutineCount);
    }

    [Fact]
    public void A_runner_beside_the_pad_drops_into_its_pit()
    {
        // Moved aside and narrowed, the pad no longer lies in the path of an unsteered runner, but
        // the pit still catches him.
        PadLevel(x: 1.6f, width: 1.4f);
        var player = RunnerOnLevel();
        for (int f = 0; f < 240 && player.GetCurrentFsmState() != CharacterState.fall; f++) Frames();

        Assert.Equal(CharacterState.fall, player.GetCurrentFsmState());
        Assert.False(LevelSetup.instance!.GetComponentInChildren<JumpController>()!.triggered);
        Seconds(2.1f);
        Assert.Equal(["jump0"], defeats);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Fever_mode_switches_pad_and_pit_off_and_brings_back_only_an_unused_pad(bool used, bool backAfter)
    {
        var pad = PadLevel().GetComponentInChildren<JumpController>()!;
        Frames();
        // Set by hand in place of a real jump, so both cases differ in this flag alone.
        pad.triggered = used;

        GameEvents.OnFeverMode.Invoke(true);
        Assert.False(pad.jumpColl!.enabled);
        Assert.False(pad.fallerColl!.enabled);
        GameEvents.OnFeverMode.Invoke(false);
        Assert.Equal(backAfter, pad.jumpColl.enabled);
        Assert.Equal(backAfter, pad.fallerColl.enabled);
    }

    [Fact]
    public void The_tutorial_arrow_stays_away_after_the_first_won_level()
    {
        PadLevel();
        Frames();
        GameEvents.OnLevelCompleted.Invoke(1, 0);
        Assert.True(save.playerData.firstJumperShown);

        // The old level has to be gone before the next is built, because a second live LevelSetup
        // removes itself.
        EngineObject.Destroy(LevelSetup.instance!.gameObject);
        Frames();
        var again = PadLevel().GetComponentInChildren<JumpController>()!;
        Frames();
        Assert.False(again.tutorialArrow!.activeSelf);
    }
}
