/*
 * Checks that ItemPictureFraming puts the camera where a box, seen at a given pitch, fills the
 * wanted share of the picture and sits in its middle. The test projects the eight corners itself,
 * from the returned position and the turned axes, and measures the rectangle they span.
 */
using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>The picture camera frames any box whole, as close as it may, and centred.</summary>
public sealed class ItemPictureFramingTests
{
    private const float fieldOfView = 24f, fill = 0.84f;

    public static TheoryData<Vector3, Vector3, float> Boxes => new()
    {
        // A fist-sized ball's box, a tall thin one, a wide flat brim off the origin, a deep one seen end on, from above.
        { new Vector3(-0.22f), new Vector3(0.22f), 12f },
        { new Vector3(-0.05f, -0.6f, -0.05f), new Vector3(0.05f, 0.2f, 0.05f), 12f },
        { new Vector3(1.4f, 2f, -0.6f), new Vector3(2.6f, 2.1f, 0.6f), 30f },
        { new Vector3(-0.1f, -0.1f, -2f), new Vector3(0.1f, 0.1f, 2f), 0f },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Every_corner_is_in_the_picture_which_it_fills_and_centres(Vector3 min, Vector3 max, float pitch)
    {
        var rotation = MathUtil.Euler(pitch, 0f, 0f);
        var camera = ItemPictureFraming.CameraPosition(min, max, rotation, fieldOfView, fill);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // Dividing by 360 halves the angle and turns it into radians in one step: 24 degrees gives
        // the tangent of 12, about 0.213.
        float tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose min or max for X, Y and Z: i = 5 is max X, min Y, max
            // Z.
            var c = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z) - camera;
            float ahead = Vector3.Dot(c, forward);
            Assert.True(ahead > 0f, "every corner is in front of the camera");
            // In these units the picture's edges lie at -1 and 1.
            var p = new Vector2(Vector3.Dot(c, right), Vector3.Dot(c, up)) / (ahead * tan);
            low = Vector2.Min(low, p);
            high = Vector2.Max(high, p);
        }
        // The farthest any side gets from the middle. With a fill of 0.84 it must land between
        // 0.81 and 0.841, so there is hardly any room to overshoot.
        float reach = MathF.Max(MathF.Max(-low.X, high.X), MathF.Max(-low.Y, high.Y));
        Assert.InRange(reach, fill - 0.03f, fill + 0.001f);
        Assert.InRange((low.X + high.X) * 0.5f, -0.02f, 0.02f);
        Assert.InRange((low.Y + high.Y) * 0.5f, -0.02f, 0.02f);
    }
}
