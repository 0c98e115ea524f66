/*
 * Checks that a tape breaks at the first hit, counts once towards the wall-breaking mission and
 * neither defeats the runner nor changes its level. One test lets a running player reach the tape,
 * and the other calls GetHittedBy by hand. Both call CountBrokenWalls first, so the mission count
 * starts from a known zero.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hazards;

public sealed class TapeTests : HazardTest
{
    private static PlacementTemplate Tape => new() { kind = "tape", at = 0f };

    /// <summary>Missions running from the first level, with the wall-breaking one counting.</summary>
    private void CountBrokenWalls()
    {
        GameDesign.Instance!.missionsScriptableObject.missionsStartLevel = 0;
        save.playerData.missionsAmount = new() { [MissionId.breakWall] = 0 };
    }

    [Fact]
    public void The_runner_snaps_a_tape_and_runs_on_while_its_pieces_fly_lie_and_shrink_away()
    {
        CountBrokenWalls();
        var player = Runner();
        int level = player.characterLevel;
        var tape = Place(Tape, new Vector3(0f, 0f, 10f)).GetComponent<TransennaController>()!;
        // Noted while the pieces are still kinematic, to measure later how far they were thrown.
        var rest = tape.rbs[0].transform.position;
        Assert.Equal(12, tape.rbs.Count);
        Assert.All(tape.rbs, rb => Assert.True(rb.isKinematic));

        // At speed 10 the runner reaches the tape at about one second, which leaves the pieces
        // roughly 0.2 seconds of flight before the checks.
        Seconds(1.2f);
        Assert.Empty(defeats);
        Assert.Equal(level, player.characterLevel);
        Assert.True(player.transform.position.Z > 10.5f);
        Assert.False(tape.GetComponent<Collider>()!.enabled);
        Assert.True(tape.impactParticle!.activeSelf);
        Assert.Equal(1, save.playerData.missionsAmount![MissionId.breakWall]);
        Assert.All(tape.rbs, rb => Assert.False(rb.isKinematic));
        Assert.True(Vector3.Distance(rest, tape.rbs[0].transform.position) > 0.3f);

        Seconds(1.5f);
        // The pieces are switched off, not destroyed, so the list can still be read.
        Assert.All(tape.rbs, rb => Assert.False(rb.gameObject.activeSelf));
    }

    [Fact]
    public void Any_hitter_snaps_a_tape_once_and_it_never_fights()
    {
        CountBrokenWalls();
        StraightLevel();
        var tape = Place(Tape, new Vector3(0f, 0f, 10f)).GetComponent<TransennaController>()!;
        var hitter = new GameObject("reach").transform;
        hitter.position = new Vector3(0.5f, 0f, 9.5f);
        Frames();

        tape.GetHittedBy(hitter, "player");
        // This call bypasses physics, so the disabled collider alone would not keep the count at
        // 1.
        tape.GetHittedBy(hitter, "pickupHitbox");
        Assert.Equal(1, save.playerData.missionsAmount![MissionId.breakWall]);
        Assert.False(tape.GetComponent<Collider>()!.enabled);
        Assert.Equal((0, ""), (tape.GetLevelValue(), tape.GetMechanicId()));
    }
}
