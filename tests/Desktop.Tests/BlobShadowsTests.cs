using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class BlobShadowsTests
{
    [Theory]
    // lift, scale, expected half side, expected fade
    [InlineData(0f, 1f, 0.5f, 1f)]          // standing: full size, full darkness, on its own ground
    [InlineData(0f, 2f, 1f, 1f)]            // a bigger body casts a bigger blob
    [InlineData(2f, 1f, 0.425f, 0.5f)]      // half way to the fade height: smaller and lighter, still on the road
    [InlineData(-1f, 1f, 0.5f, 1f)]         // sunk below its ground (a fall): drawn as standing, never brighter than full
    public void The_blob_lies_on_the_ground_under_the_caster_and_thins_as_it_rises(float lift, float scale, float half, float fade)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var at = new Vector3(3f, 5f + lift, -2f);
        Assert.True(BlobShadows.Quad(at, Quaternion.Identity, new Vector3(scale), 0.5f, Vector2.One, lift, corners, out float f));
        Assert.Equal(fade, f, 4);
        foreach (var c in corners) Assert.Equal(5f + BlobShadows.aboveGround, c.Y, 4);
        Assert.Equal(3f + half, corners[1].X, 4);
        Assert.Equal(-2f - half, corners[2].Z, 4);
    }

    [Fact]
    public void A_stretched_blob_turns_with_its_caster_and_stays_flat()
    {
        // A wall two wide and half deep, turned a quarter about the vertical and pitched a little:
        // its long side now runs along the world's z.
        Span<Vector3> corners = stackalloc Vector3[4];
        var turn = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0.3f, 0f);
        Assert.True(BlobShadows.Quad(Vector3.Zero, turn, Vector3.One, 1f, new Vector2(2f, 0.5f), 0f, corners, out _));
        var across = corners[1] - corners[0];
        var along = corners[0] - corners[3];
        Assert.Equal(4f, across.Length(), 3);
        Assert.Equal(1f, along.Length(), 3);
        Assert.Equal(4f, MathF.Abs(across.Z), 3);
        foreach (var c in corners) Assert.Equal(BlobShadows.aboveGround, c.Y, 4);
    }

    [Fact]
    public void High_enough_above_the_road_there_is_no_blob()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Assert.False(BlobShadows.Quad(new Vector3(0f, 9f, 0f), Quaternion.Identity, Vector3.One, 0.5f, Vector2.One, BlobShadows.fadeHeight + 1f, corners, out _));
    }
}
