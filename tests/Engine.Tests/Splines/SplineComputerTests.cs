/*
 * Checks the curve that SplineComputer lays through its points: evaluating by percent, measuring
 * and travelling by distance, projecting a point back to a percent, and the frame of directions
 * along the way. Percent is proportional to distance along the curve, and many expected values
 * rest on that. The tracks and the Near comparison come from Tracks. The later tests cover local
 * and world points, editing point by point, and when a change triggers a rebuild.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;
using static BrawlerRun.Engine.Tests.Tracks;

namespace BrawlerRun.Engine.Tests;

public sealed class SplineComputerTests : EngineTest
{
    [Fact]
    public void The_curve_runs_end_to_end_through_every_point_and_clamps_percent()
    {
        var spline = Winding();
        Near(winding[0], spline.Evaluate(0).position);
        Near(winding[^1], spline.Evaluate(1).position);
        Near(winding[0], spline.EvaluatePosition(-0.5));
        Near(winding[^1], spline.EvaluatePosition(7));
        // Percent is clamped in the returned sample too, not just in the position, and NaN ends up
        // at the start.
        Assert.Equal(1.0, spline.Evaluate(7).percent);
        Assert.Equal(0.0, spline.Evaluate(double.NaN).percent);
        // Projecting a control point and evaluating the result must lead back to that point, which
        // shows that the curve passes through it.
        foreach (var p in winding) Near(p, spline.EvaluatePosition(spline.Project(p)));
    }

    [Fact]
    public void Equal_percent_steps_cover_equal_distances_on_a_curve()
    {
        var spline = Winding();
        double length = spline.length;
        const int steps = 200;
        var previous = spline.EvaluatePosition(0);
        for (int i = 1; i <= steps; i++)
        {
            var here = spline.EvaluatePosition((double)i / steps);
            // A straight chord is slightly shorter than the arc it spans, so one percent of
            // tolerance covers the bends as well as small spacing errors.
            Assert.InRange(Vector3.Distance(previous, here), length / steps * 0.99, length / steps * 1.01);
            previous = here;
        }
        // Since percent is a share of the length, the stretch from 0.25 to 0.75 is half of it
        // wherever the bends lie.
        Assert.Equal(length * 0.5, spline.CalculateLength(0.25, 0.75), 6);
    }

    [Fact]
    public void Length_matches_the_circle_the_points_lie_on()
    {
        // A half circle of radius 10 given every 15 degrees.
        var spline = Make(Arc(10, 180, 15));
        // Half the circumference is about 31.42. The curve only approximates a circle between its
        // points, hence the loose tolerance.
        Assert.Equal(MathF.PI * 10, spline.length, 0.05);
        Near(new Vector3(10, 0, 10), spline.EvaluatePosition(0.5), 0.02f);
    }

    [Fact]
    public void Travel_moves_by_world_distance_and_stops_at_the_ends()
    {
        var spline = Winding();
        double length = spline.length;
        // A tenth of the length moves the percent by 0.1 in either direction, and moves past an
        // end stop exactly on it.
        Assert.Equal(0.3, spline.Travel(0.2, 0.1 * length), 9);
        Assert.Equal(0.1, spline.Travel(0.2, -0.1 * length), 9);
        Assert.Equal(1.0, spline.Travel(0.9, length));
        Assert.Equal(0.0, spline.Travel(0.1, -length));
    }

    [Theory]
    [InlineData(0.0, 0f, 0f)]
    [InlineData(0.37, 2.5f, 0f)]     // beside the curve, on its right
    [InlineData(0.5, -3f, 1f)]       // left and above
    [InlineData(0.81, 1f, -0.5f)]
    [InlineData(1.0, 0f, 0f)]
    public void Project_finds_the_percent_of_points_on_and_beside_the_curve(double percent, float right, float up)
    {
        var spline = Winding();
        var s = spline.Evaluate(percent);
        // The offset is square to the heading, so the nearest point on the curve is still the one
        // it started from. That holds only while the offset is small compared with the bends.
        Assert.Equal(percent, spline.Project(s.position + s.right * right + s.up * up), 4);
    }

    /// <summary>
    /// Compares Project with a brute-force search from a grid of points around the track. The check
    /// is one-sided because the projection may well find a closer spot between two samples.
    /// </summary>
    [Fact]
    public void Project_is_never_farther_than_the_nearest_of_a_dense_sampling()
    {
        var spline = Winding();
        const int dense = 20000;
        var curve = new Vector3[dense + 1];
        for (int i = 0; i <= dense; i++) curve[i] = spline.EvaluatePosition((double)i / dense);
        for (float x = -10; x <= 30; x += 4)
            for (float z = -5; z <= 50; z += 5)
            {
                // The height varies with x and z, staying between -2 and 2, so that the points do
                // not all lie in one plane.
                var point = new Vector3(x, (x + z) % 3, z);
                float nearest = float.MaxValue;
                foreach (var c in curve) nearest = MathF.Min(nearest, Vector3.Distance(point, c));
                float found = Vector3.Distance(point, spline.EvaluatePosition(spline.Project(point)));
                Assert.True(found <= nearest + 1e-3f, $"{point}: projected {found} away, nearest is {nearest}");
            }
    }

    [Fact]
    public void Project_beyond_the_ends_and_within_a_range()
    {
        var spline = Straight(20);
        // Points beyond an end project onto that end exactly, whatever their sideways or vertical
        // offset.
        Assert.Equal(0.0, spline.Project(new Vector3(1, 0, -5)));
        Assert.Equal(1.0, spline.Project(new Vector3(0, 3, 40)));
        Assert.Equal(0.25, spline.Project(new Vector3(-2, 0, 5)), 6);
        // The nearest percent, 0.25, lies outside the range, so the result is the range's closest
        // end.
        Assert.Equal(0.6, spline.Project(new Vector3(-2, 0, 5), 0.6, 1.0), 6);
        // A hairpin: near the start of the way back, a range keeps the search off the way out.
        var hairpin = Make(new(0, 0, 0), new(0, 0, 20), new(5, 0, 25), new(10, 0, 20), new(10, 0, 0));
        // The point is 4 from the way out at x = 0 but 6 from the way back at x = 10. An
        // unrestricted search would pick the way out.
        double back = hairpin.Project(new Vector3(4, 0, 10), 0.5, 1.0);
        Assert.True(hairpin.EvaluatePosition(back).X > 9f);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f)]    // ahead along +Z: right is +X
    [InlineData(1f, 0f, 0f, 0f, 0f, -1f)]   // heading +X: right is -Z in this left-handed frame
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]    // climbing: right stays level
    public void The_frame_keeps_right_level_and_matches_the_rotation(float fx, float fy, float fz, float rx, float ry, float rz)
    {
        var spline = Make(Vector3.Zero, new Vector3(fx, fy, fz) * 10);
        var s = spline.Evaluate(0.5);
        Near(Vector3.Normalize(new Vector3(fx, fy, fz)), s.forward);
        Near(new Vector3(rx, ry, rz), s.right);
        // Up is square to the heading rather than always vertical, so on a climb it leans back
        // while still pointing upwards.
        Assert.Equal(0f, Vector3.Dot(s.up, s.forward), 4);
        Assert.True(s.up.Y > 0f);
        // The rotation must describe the same frame: it takes +Z to forward and +X to right.
        Near(s.forward, Vector3.Transform(Vector3.UnitZ, s.rotation));
        Near(s.right, Vector3.Transform(Vector3.UnitX, s.rotation));
    }

    [Fact]
    public void Local_points_move_with_the_object_and_world_points_stay_put()
    {
        var spline = new GameObject("spline").AddComponent<SplineComputer>();
        spline.transform.position = new Vector3(10, 0, 0);
        spline.transform.rotation = MathUtil.Euler(0, 90, 0);
        // Turning by 90 degrees takes local +Z to world +X, so the end point lies at 10 + 10 = 20
        // on X. Moving the object later carries it along without setting the points again.
        spline.SetPoints([new(Vector3.Zero), new(new Vector3(0, 0, 10))], SplineSpace.Local);
        Near(new Vector3(20, 0, 0), spline.EvaluatePosition(1));
        Near(Vector3.UnitX, spline.Evaluate(0.5).forward);

        spline.transform.position = new Vector3(10, 5, 0);
        Near(new Vector3(20, 5, 0), spline.EvaluatePosition(1));

        // Without a space argument the point is taken as world space, so it lands at these
        // coordinates despite the object's position and turn.
        spline.SetPoint(1, new SplinePoint(new Vector3(10, 5, 7)));
        Near(new Vector3(10, 5, 7), spline.EvaluatePosition(1));
        // World +Z is the turned object's left.
        Near(new Vector3(-7, 0, 0), spline.GetPoint(1, SplineSpace.Local).position);
    }

    [Fact]
    public void Points_can_be_added_one_by_one_and_size_blends_between_them()
    {
        var spline = new GameObject("spline").AddComponent<SplineComputer>();
        // With no points at all, evaluating gives the origin instead of throwing.
        Near(Vector3.Zero, spline.Evaluate(0.5).position);
        spline.SetPoint(0, new SplinePoint(Vector3.Zero, 1f));
        Assert.Equal(0.0, spline.length);
        // An index equal to the current count appends a point. A higher one, such as 5 when there
        // are two points, throws because it would leave a gap.
        spline.SetPoint(1, new SplinePoint(new Vector3(0, 0, 10), 3f));
        Assert.Equal(10.0, spline.length, 4);
        Assert.Equal(2f, spline.Evaluate(0.5).size, 3);
        Assert.Equal(3f, spline.Evaluate(1).size, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.SetPoint(5, default));
    }

    [Fact]
    public void Repeated_points_still_give_a_heading()
    {
        // The doubled point makes a segment of zero length with no direction of its own, so the
        // heading there has to come from its neighbours.
        var spline = Make(new(0, 0, 0), new(0, 0, 5), new(0, 0, 5), new(0, 0, 10));
        for (int i = 0; i <= 20; i++)
        {
            var s = spline.Evaluate(i / 20.0);
            Assert.True(Vector3.Dot(s.forward, Vector3.UnitZ) > 0.99f, $"at {i / 20.0}: {s.forward}");
        }
        Assert.Equal(10.0, spline.length, 3);
    }

    [Fact]
    public void Listeners_hear_of_rebuilds_from_SetPoints_at_once_and_from_SetPoint_on_the_next_query()
    {
        var spline = Straight(10);
        int rebuilds = 0;
        spline.onRebuild += () => rebuilds++;
        spline.SetPoints([new(Vector3.Zero), new(new Vector3(0, 0, 4))]);
        Assert.Equal(1, rebuilds);
        // SetPoint only marks the curve as out of date, so these two edits share the single
        // rebuild that the length query sets off. A further query with no edit in between must not
        // rebuild again.
        spline.SetPoint(1, new SplinePoint(new Vector3(0, 0, 8)));
        spline.SetPoint(2, new SplinePoint(new Vector3(0, 0, 9)));
        Assert.Equal(1, rebuilds);
        Assert.Equal(9.0, spline.length, 4);
        Assert.Equal(2, rebuilds);
        _ = spline.Evaluate(0.5);
        Assert.Equal(2, rebuilds);
    }
}
