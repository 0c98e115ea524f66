/*
 * Runs a player into each hazard kind from one table and checks that the hit is reported under the
 * obstacle id listed beside it. Each kind is tried twice: with a probe fixed to the player that
 * records hits, and without one, where the player's own defeat is read from defeats. Level must
 * come before RunnerOnLevel, which puts a player on a level already built.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hazards;

/// <summary>Every hazard kind a level can place, in the runner's line, hits it on behalf of its obstacle.</summary>
public sealed class HazardKindTests : HazardTest
{
    private static readonly (PlacementTemplate hazard, string id)[] kinds =
    [
        (new PlacementTemplate { kind = "spikes", at = 0.15f }, "spike0"),
        (new PlacementTemplate { kind = "blade", at = 0.15f }, "spike0"),
        // A knife with no swing hangs in the middle of the road.
        (new PlacementTemplate { kind = "knife", at = 0.15f, angle = 0f }, "spike0"),
        (new PlacementTemplate { kind = "rotator", at = 0.15f, speed = 200f, direction = Rotator.Direction.right }, "hammer0"),
        (new PlacementTemplate { kind = "circle", at = 0.15f }, "hammer0"),
        (new PlacementTemplate { kind = "faller", at = 0.15f }, "hammer0"),
    ];

    public static TheoryData<string, bool> Kinds()
    {
        var data = new TheoryData<string, bool>();
        foreach (var (hazard, _) in kinds)
        {
            data.Add(hazard.kind, true);
            data.Add(hazard.kind, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hazard_in_the_runners_line_hits_it_with_its_id(string kind, bool bodyHurtbox)
    {
        // Only the kind string comes through the theory data, so each kind may appear once in the
        // table: Find returns the first match.
        var (hazard, id) = Array.Find(kinds, k => k.hazard.kind == kind);
        Level(hazard);
        var player = RunnerOnLevel();
        var hurtbox = bodyHurtbox ? Probe(player.transform.position, player.transform) : null;
        Seconds(4f);

        if (hurtbox != null)
        {
            Assert.NotEmpty(hurtbox.hits);
            Assert.All(hurtbox.hits, hit => Assert.Equal(id, hit.mechanicId));
            Assert.All(hurtbox.hits, hit => Assert.NotNull(hit.by.GetComponent<HazardHitbox>()));
        }
        else
        {
            Assert.Equal([id], defeats);
            // The hazard stands at 0.15 of 200, which is 30, so the runner must have stopped at it
            // or just short.
            Assert.InRange(player.transform.position.Z, 25f, 31f);
        }
    }
}
