/*
 * Runs a character along a level with one monkey bar and checks the climb, the hang and the drop,
 * then the case of a character too big to hang. OnMonkeyBarTriggered sends true at the entry and
 * false at the exit, and both tests record these in order. At the entry they also measure the
 * reach from the character's position to its right hand, because the height of the climb depends
 * on it. The level has to be built before the runner is put on it.
 */
using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Hazards;
using Xunit;

namespace BrawlerRun.Game.Tests.Track;

public sealed class MonkeyBarTests : HazardTest
{
    [Fact]
    public void The_runner_climbs_to_the_bar_at_its_entry_hangs_faster_and_drops_at_its_exit()
    {
        // Bars from 20 to 28 down the road.
        var level = Level(new PlacementTemplate { kind = "monkeyBar", at = 0.1f, length = 8f, jumpTime = 0.3f, playerSpeedModifier = 2f });
        var bar = level.GetComponentInChildren<MonkeyBar>()!;
        var player = RunnerOnLevel();
        var movement = Movement(player);
        float speed = movement.splineFollower.followSpeed;
        // The climb aims the hands at the bar from the reach of the pose it starts in.
        var triggered = new List<bool>();
        float reach = 0f;
        GameEvents.OnMonkeyBarTriggered.Add(this, isEnter =>
        {
            triggered.Add(isEnter);
            if (isEnter) reach = Vector3.Distance(movement.transform.position, movement.rightHandTrans!.position);
        });
        Assert.Equal(MonkeyBarTemplate.barHeight, bar.yEnterOffset, 4);

        FramesUntil(() => triggered.Count != 0, 400, "the runner should reach the bar");
        Assert.Equal([true], triggered);
        // The bar begins at 20; the entry may fire up to 1.5 before that and 0.5 after it.
        Assert.InRange(player.transform.position.Z, 18.5f, 20.5f);
        // Each collider is switched off once it has fired, so a bar triggers one entry and one
        // exit.
        Assert.False(bar.enterColl!.enabled);
        // Just past the jump time of 0.3 seconds, so the climb has ended.
        Seconds(0.35f);
        // The feet end at the bar's height less twice the reach: a height of 5 and a reach of 1,
        // for example, would give 3.
        Assert.Equal(bar.yEnterOffset - 2f * reach, movement.yOffset, 3);
        Assert.Equal(speed + 2f, movement.splineFollower.followSpeed, 3);

        FramesUntil(() => triggered.Count != 1, 400, "the runner should leave the bar");
        Assert.Equal([true, false], triggered);
        Assert.InRange(player.transform.position.Z, 26.5f, 28.5f);
        Assert.False(bar.exitColl!.enabled);
        Seconds(0.35f);
        Assert.Equal(0f, movement.yOffset);
        Assert.Equal(speed, movement.splineFollower.followSpeed, 3);
        Seconds(2f);
        Assert.Equal([true, false], triggered);
        Assert.Empty(defeats);
    }

    [Fact]
    public void A_character_too_big_for_the_bar_runs_under_it_instead_of_sinking_into_the_road()
    {
        Level(new PlacementTemplate { kind = "monkeyBar", at = 0.1f, length = 8f, jumpTime = 0.3f, playerSpeedModifier = 2f });
        var player = RunnerOnLevel();
        var movement = Movement(player);
        // The added levels must make twice the reach exceed the bar's height. The last check
        // proves that they do; without it the test could pass with a character that fits.
        player.IncreaseLevel(400, false, false, "", false);
        var triggered = new List<bool>();
        float reach = 0f;
        GameEvents.OnMonkeyBarTriggered.Add(this, isEnter =>
        {
            triggered.Add(isEnter);
            if (isEnter) reach = Vector3.Distance(movement.transform.position, movement.rightHandTrans!.position);
        });

        // Runs on to 32, past the bar's end at 28; the limit of 300 frames ends the loop if the
        // runner gets stuck.
        for (int f = 0; f < 300 && player.transform.position.Z < 32f; f++)
        {
            Frames();
            // Height less twice the reach is negative for this character, so the offset is checked
            // on each frame and not only at the end.
            Assert.True(movement.yOffset >= 0f, $"at {player.transform.position.Z} the feet are {movement.yOffset} below the road");
        }
        Assert.Equal([true, false], triggered);
        Assert.True(2f * reach > MonkeyBarTemplate.barHeight, $"reach {reach}");
    }
}
