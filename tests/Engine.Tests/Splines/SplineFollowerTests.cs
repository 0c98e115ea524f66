/*
 * Checks the components that place an object on a spline: SplineFollower, which moves along it as
 * frames run, and SplinePositioner, which sits at a chosen percent. Runner creates a follower and
 * Seconds advances the loop, after which the tests compare percent and transform with the spline's
 * own evaluation. With speed in units per second, the expected percent is speed * game time /
 * length. The end event, switching paths and changes to the spline's points are covered as well.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;
using static BrawlerRun.Engine.Tests.Tracks;

namespace BrawlerRun.Engine.Tests;

public sealed class SplineFollowerTests : EngineTest
{
    private static SplineFollower Runner(SplineComputer spline, float speed)
    {
        // Spline and speed are set in the configuring callback, so the follower already has both
        // before the first frame.
        return new GameObject("runner").AddComponent<SplineFollower>(f =>
        {
            f.spline = spline;
            f.followSpeed = speed;
        });
    }

    private static void Seconds(float seconds)
    {
        // Runs the loop in steps of 1/60 second. Rounding keeps a product that falls just under a
        // whole number from losing a frame.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) GameLoop.RunFrame(1f / 60f);
    }

    [Theory]
    [InlineData(true, 1f, 10.0)]
    [InlineData(true, 0.5f, 5.0)]     // slow motion
    [InlineData(true, 0f, 0.0)]       // paused
    [InlineData(false, 1f, 0.0)]
    public void Covers_its_speed_in_curve_length_per_second_of_game_time(bool follow, float timeScale, double expected)
    {
        var spline = Winding();
        var runner = Runner(spline, 10f);
        runner.follow = follow;
        Time.timeScale = timeScale;
        Seconds(1f);
        Assert.Equal(expected, runner.percent * spline.length, 3);
        Assert.Equal(runner.percent, runner.result.percent);
        // With follow off the object is not placed by the frames, so its position is compared only
        // when it is on.
        if (follow) Near(spline.EvaluatePosition(runner.percent), runner.transform.position);
    }

    [Fact]
    public void Offset_moves_along_the_track_frame_and_rotation_offset_turns_within_it()
    {
        var runner = Runner(Straight(100), 10f);
        runner.offset = new Vector2(1f, 0.5f);
        runner.rotationOffset = new Vector3(0, 90, 0);
        Seconds(1f);
        // The rotation offset turns the object but not its sideways offset: it faces +X while
        // still standing 1 to the track's right and 0.5 above it.
        Near(new Vector3(1f, 0.5f, 10f), runner.transform.position);
        Near(Vector3.UnitX, runner.transform.forward);

        // On a bend the sideways offset follows the track's right, which turns with it.
        var bend = Make(Arc(20, 90, 15));
        // SetSpline moves the object at once; no frame runs before the position is read.
        runner.SetSpline(bend, 0.5);
        var s = bend.Evaluate(0.5);
        Near(s.position + s.right + s.up * 0.5f, runner.transform.position);
        // Confirms that the track's right really has turned, since on a straight along +Z its Z
        // part would be 0 and the check above would prove less.
        Assert.True(s.right.Z < -0.5f);
    }

    [Fact]
    public void Stops_at_the_end_and_tells_once_then_runs_again_after_a_restart()
    {
        var spline = Straight(20);
        var runner = Runner(spline, 10f);
        int ends = 0;
        runner.onEndReached += () => ends++;
        // The end comes after 20 / 10 = 2 seconds, and the third second shows that the event is
        // not raised again while the follower rests there.
        Seconds(3f);
        Assert.Equal(1, ends);
        Assert.Equal(1.0, runner.percent);
        Near(new Vector3(0, 0, 20), runner.transform.position);

        // Restarting half way leaves 10 units. Half a second covers 5 of them, giving 15 / 20 =
        // 0.75, and reaching the end again raises the event a second time.
        runner.Restart(0.5);
        Seconds(0.5f);
        Assert.Equal(0.75, runner.percent, 4);
        Assert.Equal(1, ends);
        Seconds(1f);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void Switching_paths_at_the_end_carries_on_without_losing_distance()
    {
        // The end falls between two frames, so part of that frame's run belongs to the next path.
        var first = Straight(10.05f);
        var second = Make(new(0, 0, 10.05f), new(0, 0, 20), new(10, 0, 30));
        var runner = Runner(first, 10f);
        // The switch happens inside the event, while the frame's remaining distance is still to be
        // spent. The check on first keeps the handler from restarting second if that ends too.
        runner.onEndReached += () => { if (runner.spline == first) runner.SetSpline(second, 0); };
        Seconds(1.5f);
        Assert.Same(second, runner.spline);
        // In 1.5 seconds the runner covers 15 units, of which 10.05 belong to the first path, so
        // it must stand 4.95 along the second.
        Assert.Equal(15.0 - first.length, runner.percent * second.length, 3);
        Near(second.EvaluatePosition(runner.percent), runner.transform.position);
    }

    [Fact]
    public void A_new_spline_keeps_the_percent_and_follow_off_leaves_the_object_to_the_game()
    {
        var runner = Runner(Straight(10), 10f);
        runner.SetPercent(0.5);
        var other = Make(new(5, 0, 0), new(5, 0, 40));
        runner.spline = other;
        // The percent is kept, not the distance: 0.5 was 5 units along the old spline and is 20
        // along the new one, applied without a frame.
        Near(new Vector3(5, 0, 20), runner.transform.position);

        runner.follow = false;
        runner.transform.position = new Vector3(-3, 0, 0);
        Seconds(0.5f);
        Assert.Equal(new Vector3(-3, 0, 0), runner.transform.position);
        Assert.Equal(0.5, runner.percent);
    }

    [Fact]
    public void A_positioner_built_in_a_template_sits_on_its_spline_and_follows_point_changes()
    {
        var spline = Straight(10);
        var prefab = new Prefab("gate", go => go.AddComponent<SplinePositioner>(p =>
        {
            p.spline = spline;
            p.position = 0.5;
            p.offset = new Vector2(-1f, 0f);
        }));
        var gate = EngineObject.Instantiate(prefab).GetComponent<SplinePositioner>()!;
        Near(new Vector3(-1, 0, 5), gate.transform.position);

        // Replacing the points moves the gate without a frame being run. The track now heads along
        // +X, where right is -Z, so the offset of -1 becomes +1 on Z.
        spline.SetPoints([new(Vector3.Zero), new(new Vector3(20, 0, 0))]);
        Near(new Vector3(10, 0, 1), gate.transform.position);
        Near(Vector3.UnitX, gate.transform.forward);

        // With applyRotation off only the position follows the percent, so the identity rotation
        // stays although the track heads along +X.
        gate.applyRotation = false;
        gate.transform.rotation = Quaternion.Identity;
        gate.SetPercent(1);
        Near(new Vector3(20, 0, 1), gate.transform.position);
        Assert.Equal(Quaternion.Identity, gate.transform.rotation);
    }
}
