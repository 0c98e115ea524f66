using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hazards;

/// <summary>Every hazard kind a level can place, in the runner's line, ends the run and names itself.</summary>
public sealed class HazardKindTests : HazardTest
{
    public static TheoryData<PlacementTemplate, string> InTheWay() => new()
    {
        { new PlacementTemplate { kind = "spikes", at = 0.15f }, "spike0" },
        { new PlacementTemplate { kind = "blade", at = 0.15f }, "spike0" },
        // A knife with no swing hangs in the middle of the road.
        { new PlacementTemplate { kind = "knife", at = 0.15f, angle = 0f }, "spike0" },
        { new PlacementTemplate { kind = "rotator", at = 0.15f, speed = 200f, direction = Rotator.Direction.right }, "hammer0" },
        { new PlacementTemplate { kind = "circle", at = 0.15f }, "hammer0" },
        { new PlacementTemplate { kind = "faller", at = 0.15f }, "hammer0" },
    };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void A_hazard_in_the_runners_line_ends_the_run_with_its_id(PlacementTemplate hazard, string id)
    {
        Level(hazard);
        var player = RunnerOnLevel();
        Seconds(4f);
        Assert.Equal([id], defeats);
        Assert.InRange(player.transform.position.Z, 25f, 31f);
    }
}
