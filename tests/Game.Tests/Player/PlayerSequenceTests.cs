/*
 * Checks player sequences that unfold over several frames: switching between the main track and a
 * side pathway, falling into a hole, and the game over after a defeat. Runner starts a run at 10
 * units per second and stores each defeat and level failure with its game time, so both order and
 * delay can be tested. Pathway builds a second spline to switch to. The timed tests look just
 * before and just after the moment an event is due.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Player;

public sealed class PlayerSequenceTests : PlayerTest
{
    private readonly List<(string what, float at)> raised = new();

    private PlayerController Runner()
    {
        design.playerZSpeed = 10f;
        StraightLevel();
        var player = NewPlayer();
        Frames();
        // Subscribed before the run starts, so an early defeat could not go unnoticed.
        GameEvents.OnPlayerDefeated.Add(this, (revive, id) => raised.Add(($"defeated {revive} {id}", Time.time)));
        GameEvents.OnLevelFailed.Add(this, (level, id, revive, boss) => raised.Add(($"failed {id} {revive} {boss}", Time.time)));
        StartRun();
        return player;
    }

    /// <summary>
    /// The object stays at the origin, so local points are also world positions. The width goes to
    /// the PathwayController, which is configured together with the spline before instantiation.
    /// </summary>
    private static SplineComputer Pathway(float width, params Vector3[] points)
    {
        var go = new Prefab("Pathway", p =>
        {
            var spline = p.AddComponent<SplineComputer>();
            var sp = new SplinePoint[points.Length];
            for (int i = 0; i < sp.Length; i++) sp[i] = new SplinePoint(points[i]);
            spline.SetPoints(sp, SplineSpace.Local);
            p.AddComponent<SplineMesh>(m => m.channels.Add(new SplineMeshChannel()));
            p.AddComponent<PathwayController>(c => c.xSize = width);
        }).Instantiate();
        return go.GetComponent<SplineComputer>()!;
    }

    [Fact]
    public void Returning_from_a_side_pathway_keeps_the_sideways_distance_and_blends_only_the_heading()
    {
        var player = Runner();
        var movement = Movement(player);
        var main = movement.splineFollower.spline!;
        // A pathway that runs back toward the main track at a slant, 2.5 to its left.
        var pathway = Pathway(2f, new Vector3(-4f, 0f, 10f), new Vector3(-3.25f, 0f, 20f), new Vector3(-2.5f, 0f, 30f));
        movement.splineFollower.SetSpline(pathway, 0.9);
        Frames();
        var before = movement.transform.position;
        float heading = movement.transform.eulerAngles.Y;
        // The pathway moves 0.75 sideways per 10 forward, a heading of about 4.3 degrees.
        Assert.InRange(heading, 3f, 6f);

        movement.SetNewPath(main, 7f, 0.02f, TriggerType.End); // a road wide enough to keep that distance on
        Assert.Equal(before.X, movement.transform.position.X, 3);
        // The main track runs along x 0, so the kept world X is also the new offset. Position and
        // heading must not jump at the switch; only the heading then turns to the track's over the
        // next frames.
        Assert.Equal(before.X, movement.splineFollower.offset.X, 3);
        Assert.Equal(heading, movement.transform.eulerAngles.Y, 1);
        Assert.Equal(7f, movement.pathWidth);
        Assert.False(movement.canMove);

        Seconds(0.3f);
        Assert.Equal(0f, movement.splineFollower.rotationOffset.Y);
        Assert.Equal(0f, Wrapped(movement.transform.eulerAngles.Y), 2);
        Assert.Equal(before.X, movement.transform.position.X, 3);
        Assert.True(movement.canMove);
        // The character keeps running forward while the heading blends, though steering is blocked
        // until that ends.
        Assert.True(movement.transform.position.Z > before.Z + 2f);
    }

    [Fact]
    public void Entering_a_side_pathway_runs_onto_its_centre_line_and_follows_it()
    {
        var player = Runner();
        var movement = Movement(player);
        var pathway = Pathway(2f, new Vector3(0f, 0f, 5f), new Vector3(3f, 0f, 25f), new Vector3(3f, 0f, 60f));

        movement.SetNewPath(pathway, 2f, 0.02f, TriggerType.Start);
        // Following is off while the character crosses to the pathway, and resumes on the new
        // spline.
        Assert.False(movement.splineFollower.follow);
        Seconds(1f);
        Assert.Same(pathway, movement.splineFollower.spline);
        Assert.True(movement.splineFollower.follow);
        Assert.True(movement.canMove);
        Assert.NotNull(movement.pathwayController);
        Assert.Equal(0f, movement.splineFollower.offset.X);
        // Projecting the character onto the pathway gives its nearest point there, so a tiny
        // distance means it is on the centre line.
        var onPath = pathway.Evaluate(pathway.Project(movement.transform.position)).position;
        Assert.True(Vector3.Distance(onPath, movement.transform.position) < 0.05f);
        movement.CastBounds();
        Assert.Equal((1f, -1f), (movement.rightBound, movement.leftBound));
    }

    /// <summary>
    /// Maps angles above 180 to negative ones, so 359.9 becomes -0.1 and compares as nearly 0.
    /// </summary>
    private static float Wrapped(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Fact]
    public void A_fall_sinks_for_two_seconds_then_defeats_and_the_game_over_follows_a_second_later()
    {
        var player = Runner();
        var movement = Movement(player);
        Seconds(0.5f);
        float start = Time.time;
        player.FallDown("hole2");
        Assert.False(player.levelText!.transform.parent!.gameObject.activeSelf);
        Assert.Equal(CharacterState.fall, player.GetCurrentFsmState());
        Seconds(1f);
        Assert.Equal(-1f, movement.yOffset, 1);
        // The forward speed has dropped to about half of 10 during the fall.
        Assert.Equal(5f, movement.splineFollower.followSpeed, 0);
        // 1.95 s into the fall nothing may be raised yet; the next 0.1 s crosses the 2 s mark.
        Seconds(0.95f);
        Assert.Empty(raised);
        Seconds(0.1f);
        var defeat = Assert.Single(raised);
        Assert.Equal("defeated True hole2", defeat.what);
        Assert.Equal(2f, defeat.at - start, 1);
        Assert.Equal(CharacterState.die, player.GetCurrentFsmState());

        Seconds(1.05f);
        Assert.Equal(2, raised.Count);
        Assert.Equal("failed hole2 True False", raised[1].what);
        Assert.Equal(1f, raised[1].at - defeat.at, 1);
    }

    [Fact]
    public void A_defeat_stops_the_run_and_opens_the_game_over_one_second_later()
    {
        var player = Runner();
        var movement = Movement(player);
        Seconds(0.5f);
        // Level 50 is far above the starting level and fever is off, so the player loses at once.
        player.HandleAttack(50, false, "enemy0");
        Assert.False(movement.splineFollower.follow);
        Assert.False(movement.canMove);
        Seconds(0.95f);
        // At 0.95 s only the defeat is in the list. The failure joins it once the full second has
        // passed, carrying the same id.
        Assert.Single(raised);
        Seconds(0.1f);
        Assert.Equal("failed enemy0 True False", raised[^1].what);
    }
}
