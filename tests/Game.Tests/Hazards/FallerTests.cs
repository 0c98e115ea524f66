/*
 * Runs a player past a hanging weight and records how far away the player is when it drops and
 * when it lands.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hazards;

public sealed class FallerTests : HazardTest
{
    [Fact]
    public void A_weight_hangs_until_the_runner_comes_near_then_drops_onto_the_road_in_front_of_it()
    {
        var player = Runner();
        // Beside the runner's line, so it runs past.
        var faller = Place(new PlacementTemplate { kind = "faller", at = 0f }, new Vector3(-1.5f, 0f, 40f)).GetComponent<FallingWeight>()!;
        float hang = faller.weight.localPosition.Y;
        Assert.True(hang > 5f);

        // NaN means not yet seen, so each distance is taken once and the loop ends at the landing.
        float droppedAt = float.NaN, landedAt = float.NaN;
        for (int frame = 0; frame < 300 && float.IsNaN(landedAt); frame++)
        {
            Frames();
            float distance = Vector3.Distance(player.transform.position, faller.transform.position);
            if (float.IsNaN(droppedAt) && faller.weight.localPosition.Y < hang) droppedAt = distance;
            if (!faller.isFalling && !faller.hasLanded) Assert.Equal(hang, faller.weight.localPosition.Y);
            if (faller.hasLanded) landedAt = distance;
        }

        // Positions are sampled once per frame, so the first drop seen can lie a little inside
        // dropDistance, but never outside it.
        Assert.InRange(droppedAt, faller.dropDistance - 0.5f, faller.dropDistance);
        Assert.InRange(landedAt, 3f, faller.dropDistance - 3f);
        Assert.Equal(0f, faller.weight.localPosition.Y);
        Assert.False(faller.rope!.activeSelf);
        Assert.True(faller.landDust!.activeSelf);
        // Gives the runner time to pass the landed weight at z = 40 and get beyond 45 unharmed.
        Seconds(2f);
        Assert.Empty(defeats);
        Assert.True(player.transform.position.Z > 45f);
    }
}
