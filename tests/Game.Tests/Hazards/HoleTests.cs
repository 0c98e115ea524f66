/*
 * Checks that a hole splits the road mesh and the ground, and that its FallerHurtbox drops the
 * player and then ends the run with the hole's id. One test inspects the built level with mesh
 * clips and rays, and one lets a runner reach the hole. The last calls GetHittedBy directly, to
 * choose who hits and how often.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hazards;

public sealed class HoleTests : HazardTest
{
    /// <summary>A hole 4 long centred 20 down the road (18 to 22).</summary>
    private static PlacementTemplate Hole => new() { kind = "hole", at = 0.1f, length = 4f };

    [Fact]
    public void A_hole_is_a_gap_in_the_road_and_in_the_ground_under_it()
    {
        var level = Level(Hole, new PlacementTemplate { kind = "spikes", at = 0.5f });
        var track = level.transform.Find("MainTrack")!;
        var pieces = new List<SplineMesh>();
        track.GetComponentsInChildren(pieces);

        Assert.Equal(2, pieces.Count);
        Assert.Same(track.GetComponent<SplineMesh>(), pieces[0]);
        // The edges are shares of the 200 long road: 18 / 200 = 0.09 and 22 / 200 = 0.11.
        Assert.Equal((0.0, 0.09), (pieces[0].clipFrom, Math.Round(pieces[0].clipTo, 4)));
        Assert.Equal((0.11, 1.0), (Math.Round(pieces[1].clipFrom, 4), pieces[1].clipTo));
        Assert.All(pieces, p => Assert.Equal(3f, p.GetChannel(0).minScale.X));

        Frames();
        int ground = LayerMask.GetMask("Ground");
        Assert.True(Physics.Raycast(new Vector3(0f, 2f, 17f), -Vector3.UnitY, 5f, ground));
        Assert.False(Physics.Raycast(new Vector3(0f, 2f, 20f), -Vector3.UnitY, 5f, ground));
        // The road is 3 wide, so x 1.2 lies near its edge at 1.5 and z 21.5 near the hole's far
        // end. A miss here shows that the gap spans the road and not just its middle.
        Assert.False(Physics.Raycast(new Vector3(1.2f, 2f, 21.5f), -Vector3.UnitY, 5f, ground));
        Assert.True(Physics.Raycast(new Vector3(0f, 2f, 23f), -Vector3.UnitY, 5f, ground));
    }

    [Fact]
    public void Running_into_a_hole_drops_the_runner_for_two_seconds_then_ends_the_run_with_the_holes_id()
    {
        var level = Level(Hole);
        var player = RunnerOnLevel();
        var movement = Movement(player);
        var hole = level.GetComponentInChildren<FallerHurtbox>()!;
        // The cap of 180 frames, three seconds, stops a runner that never falls from looping
        // forever; the next assertion then reports it.
        for (int frame = 0; frame < 180 && player.GetCurrentFsmState() != CharacterState.fall; frame++) Frames();
        Assert.Equal(CharacterState.fall, player.GetCurrentFsmState());
        Assert.Same(player, hole.playerController);
        Assert.InRange(player.transform.position.Z, 18f, 22f);

        // The two-second fall is bracketed: at 1.9 seconds no defeat has been reported, and at 2.1
        // it has.
        Seconds(1.9f);
        Assert.Empty(defeats);
        Assert.True(movement.yOffset < -1.8f);
        Assert.True(movement.splineFollower.followSpeed < 0.6f);
        Seconds(0.2f);
        Assert.Equal(["jump0"], defeats);
        Assert.Equal(CharacterState.die, player.GetCurrentFsmState());
    }

    [Fact]
    public void Only_the_player_falls_and_only_once()
    {
        Level(Hole, new PlacementTemplate { kind = "spikes", at = 0.5f });
        var player = NewPlayer();
        Frames();
        var hole = LevelSetup.instance!.GetComponentInChildren<FallerHurtbox>()!;
        var spikes = LevelSetup.instance.GetComponentInChildren<HazardHitbox>()!;
        var hitbox = new GameObject("hitbox").transform;
        // The hitter is a child of the player, as a real hitbox would be, while the spikes tried
        // first belong to the level.
        hitbox.SetParent(player.transform, false);

        hole.GetHittedBy(spikes.transform, "spike0");
        Assert.NotEqual(CharacterState.fall, player.GetCurrentFsmState());
        Assert.Null(hole.playerController);

        hole.GetHittedBy(hitbox, "player");
        Assert.Equal(CharacterState.fall, player.GetCurrentFsmState());
        Assert.Equal((0, "jump0"), (hole.GetLevelValue(), hole.GetMechanicId()));
        Assert.False(hole.GetComponent<Collider>()!.enabled);
        // A direct call gets past the disabled collider, so the routine count is what shows that a
        // second hit starts no second fall.
        int sequences = GameLoop.ActiveRoutineCount;
        hole.GetHittedBy(hitbox, "player");
        Assert.Equal(sequences, GameLoop.ActiveRoutineCount);
    }
}
