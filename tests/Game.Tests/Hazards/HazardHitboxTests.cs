/*
 * Tests hazard hits twice: with a probe that records who hit it and under which id, and with a
 * real runner whose run should end, or go on in fever mode.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hazards;

public sealed class HazardHitboxTests : HazardTest
{
    private static PlacementTemplate Spikes => new() { kind = "spikes", at = 0f };

    [Theory]
    [InlineData(true, "spike2")]
    [InlineData(false, "")]
    public void A_hazard_hits_the_responder_it_touches_on_behalf_of_its_obstacle(bool identified, string expected)
    {
        StraightLevel();
        var spikes = Place(Spikes, new Vector3(0f, 0f, 10f), mechanicIndex: 2);
        // Without the identifier the hit must still arrive, only with an empty id.
        if (!identified) EngineObject.Destroy(spikes.GetComponent<MechanicIdentifier>());
        var probe = Probe(new Vector3(0f, 0f, 5f));
        // Overlaps the spikes from the start but has no responder, so touching it must neither
        // throw nor reach the probe.
        var bystander = new GameObject("bystander");
        bystander.AddComponent<BoxCollider>(b => b.isTrigger = true);
        bystander.transform.position = new Vector3(0f, 0.3f, 10f);
        Frames(2);
        Assert.Empty(probe.hits);

        probe.transform.position = new Vector3(0.2f, 0f, 10f);
        Frames(2);
        var hit = Assert.Single(probe.hits);
        // The hit names the obstacle's root transform, whichever part was touched.
        Assert.Same(spikes.transform, hit.by);
        Assert.Equal(expected, hit.mechanicId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Running_into_a_hazard_ends_the_run_with_its_id_except_in_fever_mode(bool fever)
    {
        var player = Runner(fever: fever);
        Place(Spikes, new Vector3(0f, 0f, 10f));
        Seconds(1.5f);

        if (fever)
        {
            Assert.Empty(defeats);
            Assert.True(player.transform.position.Z > 12f);
        }
        else
        {
            // The id joins the kind's name and the mechanic index, here 0 and in the probe test 2.
            Assert.Equal(["spike0"], defeats);
            Assert.Equal(CharacterState.die, player.GetCurrentFsmState());
            Assert.InRange(player.transform.position.Z, 8f, 10f);
        }
    }
}
