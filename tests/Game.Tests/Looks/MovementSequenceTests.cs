/*
 * Drives the player's scripted moves, the ramp jump, the monkey bar and the pit stop, and checks
 * them frame by frame. `Runner` gives each test a player already running at speed 10 on a straight
 * track. A move takes over height, speed or steering from the spline follower, and the tests check
 * both the path it takes and that it hands back what it took. The jump is fed by `FakeRamp`, whose
 * arc is simple enough to compute the expected height at any point.
 */
using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Player;
using Xunit;

namespace BrawlerRun.Game.Tests.Looks;

public sealed class MovementSequenceTests : PlayerTest
{
    /// <summary>
    /// A ramp over [start, end] of the track: an arc peaking at half of <c>mid</c>. Its progress
    /// reads past 0.9 for the whole second half, longer than the landing animation lasts.
    /// </summary>
    private sealed class FakeRamp(double start, double end, float mid) : IJumpController
    {
        public double GetEndPosition() => end;

        public float EvaluateJumpPositionNormalized(double percent)
        {
            float t = Along(percent);
            // Jumps from 0.5 to a constant 0.95 and stays there, so a landing started on progress
            // alone would be asked for again on each later frame.
            return t < 0.5f ? t : 0.95f;
        }

        public float EvaluateJumpHigh(double percent)
        {
            float t = Along(percent);
            // At halfway, 2 * 0.5 * 0.5 * `mid` is half of `mid`: 2 for the 4 used below. It is 0
            // at both ends.
            return 2f * t * (1f - t) * mid;
        }

        private float Along(double percent) => (float)((percent - start) / (end - start));
    }

    private PlayerMovementController Runner()
    {
        // Set before the level and player are built, so the run uses it. The times expected below
        // rest on this speed.
        design.playerZSpeed = 10f;
        StraightLevel();
        var player = NewPlayer();
        Frames();
        StartRun();
        Seconds(0.3f);
        return Movement(player);
    }

    private static string BaseState(PlayerMovementController m) => m.fsm!.animator!.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void A_jump_follows_the_ramp_arc_lands_once_and_gives_the_steering_back_exactly_at_its_end()
    {
        var movement = Runner();
        double start = movement.splineFollower.percent;
        // 0.05 of the 200-unit track is 10 units, about a second at speed 10. That is some 60
        // frames, well under the limit of 120 below.
        var ramp = new FakeRamp(start, start + 0.05, 4f);
        movement.HandleJump(ramp, false);
        Assert.False(movement.canMove);

        int landings = 0, frames = 0;
        string last = "";
        while (movement.splineFollower.percent < ramp.GetEndPosition())
        {
            Assert.False(movement.canMove);
            Assert.Equal(ramp.EvaluateJumpHigh(movement.splineFollower.percent), movement.yOffset, 4);
            Frames();
            // Counts entries into "Land", not frames spent in it, so a long landing counts once
            // and one that starts over after leaving the state counts twice.
            if (BaseState(movement) == "Land" && last != "Land") landings++;
            last = BaseState(movement);
            Assert.True(++frames < 120, "the jump never ended");
        }
        // The loop stops on the first frame at or past the ramp's end, so steering and ground
        // height must be back on that very frame.
        Assert.True(movement.canMove);
        Assert.Equal(0f, movement.yOffset);
        Assert.True(movement.splineFollower.followSpeed > 0f);
        Seconds(0.5f);
        Assert.Equal(1, landings);
    }

    [Fact]
    public void Up_to_a_bar_and_down_again_the_hands_reach_it_and_the_speed_comes_back()
    {
        var movement = Runner();
        float speed = movement.splineFollower.followSpeed;
        float reach = Vector3.Distance(movement.transform.position, movement.rightHandTrans!.position);

        movement.HandleMonkeyBar(3f, 0.5f, 2f);
        // The body stops short of the bar's height of 3 by twice the distance from its position to
        // the right hand, measured while running.
        float target = 3f - 2f * reach;
        Seconds(0.25f);
        // Halfway through the half-second rise the offset is half the target, to one decimal
        // because frames do not fall exactly on the time. The speed changes only once the rise is
        // complete.
        Assert.Equal(target * 0.5f, movement.yOffset, 1);
        Assert.Equal(speed, movement.splineFollower.followSpeed);
        Seconds(0.27f);
        Assert.Equal(target, movement.yOffset);
        Assert.Equal(speed + 2f, movement.splineFollower.followSpeed);
        Assert.Equal("BarSwing", BaseState(movement));

        // Height 0 brings the offset back to exactly 0, with no arm reach taken off, and -2
        // cancels the speed added on the way up.
        movement.HandleMonkeyBar(0f, 0.5f, -2f);
        Seconds(0.52f);
        Assert.Equal(0f, movement.yOffset);
        Assert.Equal(speed, movement.splineFollower.followSpeed);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_pit_stop_runs_its_waypoints_in_order_at_a_steady_speed_and_rejoins_on_its_side(int direction)
    {
        var movement = Runner();
        var box = movement.GetComponentInChildren<PickupHitbox>()!.boxCollider!;
        var size = box.size;
        float from = movement.transform.position.Z;
        // The sign of `direction` mirrors the route to either side. The second leg, for instance,
        // is 1.5 across and 6 along, 6.18 units long, and takes 1.24 seconds at route speed 5.
        Vector3[] points = [new(direction * 1.5f, 0f, from + 4f), new(direction * 3f, 0f, from + 10f), new(direction * 1.5f, 0f, from + 16f)];
        var path = new GameObject("Path").transform;
        foreach (var p in points) new GameObject("waypoint").transform.SetParent(path, false);
        for (int i = 0; i < points.Length; i++) path.GetChild(i).position = points[i];

        movement.GoToPitStop(direction, 0.5f, 0.2f, path);
        Assert.False(movement.canMove);
        Assert.False(movement.splineFollower.follow);
        Assert.False(movement.splineFollower.applyRotation);
        // The pickup box is widened to the bay for the stop. Its size is local, so the scale is
        // multiplied in to compare world widths.
        Assert.Equal(PitStopTemplate.bayWidth, box.size.X * MathF.Abs(box.transform.lossyScale.X), 3);

        // Route speed is half the run's 10: each leg takes its length / 5 seconds.
        var start = movement.transform.position;
        var seen = new List<(Vector3 at, float time, Vector3 facing)>();
        float t0 = Time.time;
        for (int f = 0; f < 400 && !movement.splineFollower.follow; f++)
        {
            Frames();
            seen.Add((movement.transform.position, Time.time - t0, movement.transform.forward));
        }
        float expected = 0f;
        int reached = -1;
        for (int i = 0; i < points.Length; i++)
        {
            expected += Vector3.Distance(i == 0 ? start : points[i - 1], points[i]) / 5f;
            int hit = seen.FindIndex(s => Vector3.Distance(s.at, points[i]) < 1e-4f);
            // `FindIndex` gives -1 for a waypoint never reached, which fails here even for the
            // first one, as `reached` starts at -1.
            Assert.True(hit > reached, $"waypoint {i} out of order");
            // Each leg starts on the frame after the last one ended.
            Assert.InRange(seen[hit].time, expected - 1e-3f, expected + (i + 1) / 60f + 1e-3f);
            // Long turned by the end of the leg, it faces the way it ran.
            var leg = Vector3.Normalize(points[i] - (i == 0 ? start : points[i - 1]));
            Assert.True(Vector3.Dot(leg, seen[hit].facing) > 0.999f, $"facing {seen[hit].facing} on leg {i}");
            reached = hit;
        }

        Assert.Equal(size, box.size);
        Assert.True(movement.canMove);
        Assert.True(movement.splineFollower.applyRotation);
        // The follower takes over where the route ended: its sideways offset is the last
        // waypoint's x, and its percent is that waypoint's z over the track's 200 units. Any other
        // values would make the player jump on rejoining.
        Assert.Equal(direction * 1.5f, movement.splineFollower.offset.X, 3);
        Assert.Equal(points[2].Z / 200.0, movement.splineFollower.percent, 3);
    }
}
