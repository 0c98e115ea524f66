using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Looks;

public sealed class PropMeshTests
{
    [Fact]
    public void Baked_copies_keep_their_own_triangles_paint_and_surface_normals_under_an_uneven_scale_and_a_turn()
    {
        var ball = MeshFactory.Sphere(0.5f, 12);
        var red = new Color(1f, 0f, 0f);
        var blue = new Color(0f, 0f, 1f);
        var scale = new Vector3(2f, 1f, 0.5f);
        var turn = MathUtil.Euler(0f, 90f, 0f);
        var at = new Vector3(3f, 1f, -2f);
        var mesh = new PropMesh("test").Add(ball, red, Vector3.Zero).Add(ball, blue, at, scale, turn).ToMesh();

        int n = ball.vertices.Length;
        Assert.Equal(2 * n, mesh.vertices.Length);
        Assert.Equal(2 * ball.triangles.Length, mesh.triangles.Length);
        // The second copy's triangles use only its own vertices, in the shape's order.
        for (int i = 0; i < ball.triangles.Length; i++) Assert.Equal(ball.triangles[i] + n, mesh.triangles[ball.triangles.Length + i]);
        Assert.All(mesh.colors![..n], c => Assert.Equal(red, c));
        Assert.All(mesh.colors![n..], c => Assert.Equal(blue, c));

        var back = Quaternion.Inverse(turn);
        for (int i = n; i < 2 * n; i++)
        {
            // In the copy's own frame the surface is an ellipsoid: its normal follows the gradient, not the stretched sphere normal.
            var local = Vector3.Transform(mesh.vertices[i] - at, back);
            Assert.Equal(0.5f, (local / scale).Length(), 3);
            var expected = Vector3.Normalize(local / (scale * scale));
            var normal = Vector3.Transform(mesh.normals[i], back);
            Assert.True(Vector3.Dot(expected, normal) > 0.999f, $"vertex {i}: normal {normal} should be {expected}");
        }
    }
}
