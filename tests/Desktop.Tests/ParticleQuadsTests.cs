/*
 * Checks the four corners that ParticleQuads writes into the caller's array, for a square
 * billboard and for a streak drawn out along the velocity. Corners run top left, top right, bottom
 * right, bottom left; in a streak the first two are the head and the last two the tail. The tests
 * share a camera that is turned and tilted, so mixing up the view's axes with the world's would
 * show.
 */
using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class ParticleQuadsTests
{
    private static readonly Vector3 eye = new(0f, 6f, -8f);
    private static readonly Quaternion turn = MathUtil.Euler(25f, 10f, 0f);
    private static readonly Vector3 right = Vector3.Transform(Vector3.UnitX, turn);
    private static readonly Vector3 up = Vector3.Transform(Vector3.UnitY, turn);
    private static readonly Vector3 forward = Vector3.Transform(Vector3.UnitZ, turn);

    [Fact]
    public void A_billboard_is_a_square_in_the_view_plane_and_reads_upright_through_the_mirrored_view()
    {
        var center = eye + forward * 10f;
        var c = new Vector3[4];
        ParticleQuads.Billboard(center, 0.5f, 0f, right, up, c);

        Assert.Equal(0.5f, Vector3.Distance(c[0], c[1]), 1e-4f);
        Assert.Equal(0.5f, Vector3.Distance(c[1], c[2]), 1e-4f);
        // Neither diagonal has any part along the view direction, so the whole square lies flat to
        // the camera.
        Assert.Equal(0f, Vector3.Dot(c[2] - c[0], forward), 1e-4f);
        Assert.Equal(0f, Vector3.Dot(c[1] - c[3], forward), 1e-4f);
        Assert.Equal(center, (c[0] + c[2]) * 0.5f);

        var m = ViewProjection.View(eye, turn) * ViewProjection.Perspective(60f, 540f / 960f, 0.1f, 200f);
        Assert.True(ViewProjection.ToScreen(c[0], m, 540, 960, out var topLeft));
        Assert.True(ViewProjection.ToScreen(c[2], m, 540, 960, out var bottomRight));
        // Screen y grows downwards, so the top left corner has the smaller value on both axes.
        Assert.True(topLeft.X < bottomRight.X && topLeft.Y < bottomRight.Y, $"{topLeft} {bottomRight}");
    }

    [Fact]
    public void Rotation_turns_a_billboard_counter_clockwise_on_screen()
    {
        var c = new Vector3[4];
        // Size 2 puts the sides 1 from the centre, so each corner is a plain sum or difference of
        // right and up.
        ParticleQuads.Billboard(Vector3.Zero, 2f, 90f, right, up, c);
        // A quarter turn counter-clockwise brings the top-left corner to the bottom-left.
        Assert.True(Vector3.Distance(c[0], -right - up) < 1e-4f, $"{c[0]}");
    }

    [Fact]
    public void A_streak_runs_back_from_the_particle_along_its_velocity_as_long_as_size_and_speed_make_it()
    {
        var position = eye + forward * 10f;
        var velocity = new Vector3(3f, 4f, 0f);
        var c = new Vector3[4];
        ParticleQuads.Stretched(position, velocity, 0.2f, 2f, 0.1f, eye, right, up, c);

        var head = (c[0] + c[1]) * 0.5f;
        var tail = (c[2] + c[3]) * 0.5f;
        Assert.Equal(position, head);
        // Length is size times 2 plus speed times 0.1; the velocity (3, 4, 0) has speed 5, so 0.4
        // + 0.5 = 0.9.
        Assert.Equal(0.2f * 2f + 5f * 0.1f, Vector3.Distance(head, tail), 1e-4f);
        Assert.True(Vector3.Dot(Vector3.Normalize(head - tail), Vector3.Normalize(velocity)) > 0.9999f);
        Assert.Equal(0.2f, Vector3.Distance(c[0], c[1]), 1e-4f);
        // The width lies across the line of sight, so the streak faces the camera as far as it can.
        Assert.Equal(0f, Vector3.Dot(c[1] - c[0], eye - position), 1e-4f);
        // Reach must cover the far corners, not just the tail's middle: 0.9 back and 0.1 to the
        // side is about 0.906.
        Assert.True(ParticleQuads.Reach(0.2f, 5f, 2f, 0.1f, true) >= Vector3.Distance(position, c[2]));
    }

    [Fact]
    public void A_streak_flying_at_the_camera_or_standing_still_still_has_area()
    {
        var position = eye + forward * 5f;
        var c = new Vector3[4];
        // The velocity lies along the line of sight, so their cross product is zero and can't give
        // the streak's width a direction.
        ParticleQuads.Stretched(position, -forward * 6f, 0.2f, 2f, 0.1f, eye, right, up, c);
        // The cross product's length is the area spanned by two edges, so a streak collapsed to a
        // line fails.
        Assert.True(Vector3.Cross(c[1] - c[0], c[3] - c[0]).Length() > 0.01f);
        Assert.All(c, p => Assert.True(float.IsFinite(p.X + p.Y + p.Z)));

        // Without a velocity the streak points along the view's up, and its length is the size
        // part alone, 0.2 * 2 = 0.4.
        ParticleQuads.Stretched(position, Vector3.Zero, 0.2f, 2f, 0.1f, eye, right, up, c);
        Assert.True(Vector3.Dot(Vector3.Normalize(c[0] - c[3]), up) > 0.9999f);
        Assert.Equal(0.4f, Vector3.Distance(c[0], c[3]), 1e-4f);
    }
}
