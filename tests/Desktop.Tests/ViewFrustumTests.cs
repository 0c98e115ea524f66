using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class ViewFrustumTests
{
    // A camera at the origin looking along the engine's +Z, 60 degrees tall, square.
    private static readonly ViewFrustum frustum = new(ViewProjection.View(Vector3.Zero, Quaternion.Identity), 60f, 1f, 0.5f, 100f);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]     // behind
    [InlineData(0f, 0f, -1f, 2f, true)]       // behind, but big enough to reach past the near plane
    [InlineData(0f, 0f, 150f, 10f, false)]    // beyond the far plane
    [InlineData(0f, 0f, 105f, 10f, true)]     // straddling it
    [InlineData(20f, 0f, 10f, 1f, false)]     // off to the right
    [InlineData(6.5f, 0f, 10f, 1f, true)]     // its edge pokes in from the right
    [InlineData(0f, -20f, 10f, 1f, false)]    // below
    public void Spheres_inside_or_touching_the_view_pass(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, frustum.Intersects(new Vector3(x, y, z), radius));

    [Fact]
    public void Depth_is_the_distance_ahead() => Assert.Equal(12f, frustum.Depth(new Vector3(3f, -2f, 12f)), 0.0001f);
}
