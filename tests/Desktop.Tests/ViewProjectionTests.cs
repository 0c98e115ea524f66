/*
 * Compares ViewProjection's matrices with the engine camera's own projection over several poses,
 * then checks triangle winding and the depth range. MakeCamera places a camera and ViewMatrices
 * turns it into one view-projection matrix, which the tests apply to points defined in camera
 * space. The screen size is static and feeds both sides of the comparison, so the constructor sets
 * it before any camera is made.
 */
using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>The mirrored GL view must show the engine's left-handed world as the engine itself projects it.</summary>
public sealed class ViewProjectionTests : IDisposable
{
    public ViewProjectionTests()
    {
        GameLoop.Reset();
        Screen.width = 540;
        Screen.height = 960;
    }

    public void Dispose() => GameLoop.Reset();

    public static TheoryData<Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero },
        { new Vector3(0f, 6f, -8f), new Vector3(25f, 0f, 0f) },
        { new Vector3(3f, 2f, 5f), new Vector3(-10f, 140f, 0f) },
        { new Vector3(-4f, 1f, 2f), new Vector3(15f, -60f, 20f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Points_land_where_the_engine_camera_puts_them(Vector3 position, Vector3 euler)
    {
        var camera = MakeCamera(position, euler);
        var m = ViewMatrices(camera);
        var rng = new Random(3);
        // The fixed seed gives the same 60 points on each run. Their depth lies between 1 and 41,
        // so they are ahead of the camera, though many fall outside the screen and ToScreen must
        // still accept them.
        for (int i = 0; i < 60; i++)
        {
            var local = new Vector3(rng.NextSingle() * 16f - 8f, rng.NextSingle() * 16f - 8f, 1f + rng.NextSingle() * 40f);
            var world = camera.transform.TransformPoint(local);
            var expected = camera.WorldToScreenPoint(world);
            Assert.True(ViewProjection.ToScreen(world, m, Screen.width, Screen.height, out var actual));
            Assert.Equal(expected.X, actual.X, 0.05f);
            Assert.Equal(expected.Y, actual.Y, 0.05f);
        }
        // A point 3 units behind the camera has no place on screen, so ToScreen must return false.
        Assert.False(ViewProjection.ToScreen(camera.transform.TransformPoint(new Vector3(0f, 0f, -3f)), m, Screen.width, Screen.height, out _));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Engine_front_faces_reach_GL_clockwise_so_the_world_pass_culls_GL_front(Vector3 position, Vector3 euler)
    {
        var camera = MakeCamera(position, euler);
        var m = ViewMatrices(camera);
        var t = camera.transform;
        // A triangle ahead of the camera, wound so that Cross(b - a, c - a) faces the camera:
        // the engine's front side (Mesh.RecalculateNormals' rule).
        var a = t.TransformPoint(new Vector3(0f, 1f, 6f));
        var b = t.TransformPoint(new Vector3(1f, -1f, 6f));
        var c = t.TransformPoint(new Vector3(-1f, -1f, 6f));
        // Confirms the triangle really faces the camera in engine space, so the sign checked next
        // tells about the matrices and not a badly wound triangle.
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), t.position - a) > 0f);
        Assert.True(SignedAreaInGlWindow(a, b, c, m) < 0f, "GL sees a clockwise (back) face");
    }

    [Fact]
    public void Near_and_far_planes_map_to_GL_depth_minus_one_and_one()
    {
        var p = ViewProjection.Perspective(60f, 0.5625f, 0.3f, 200f);
        foreach (var (distance, depth) in new[] { (0.3f, -1f), (200f, 1f) })
        {
            // GL's eye space looks down -Z, so a point at a distance ahead has a negative z;
            // dividing by W then gives the depth.
            var clip = Vector4.Transform(new Vector4(0f, 0f, -distance, 1f), p);
            Assert.Equal(depth, clip.Z / clip.W, 0.0005f);
        }
    }

    private static Camera MakeCamera(Vector3 position, Vector3 euler)
    {
        var go = new GameObject("Camera");
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        return go.AddComponent<Camera>(c => c.fieldOfView = 55f);
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so the view must come before the
    /// projection in the product.
    /// </summary>
    private static Matrix4x4 ViewMatrices(Camera camera)
    {
        var t = camera.transform;
        return ViewProjection.View(t.position, t.rotation) *
               ViewProjection.Perspective(camera.fieldOfView, Screen.width / (float)Screen.height, camera.nearClipPlane, camera.farClipPlane);
    }

    // Positive when counter-clockwise in GL's window space (y up), GL's default front.
    private static float SignedAreaInGlWindow(Vector3 a, Vector3 b, Vector3 c, Matrix4x4 m)
    {
        // The result is twice the area, but its sign is what matters. For (0, 1), (1, -1), (-1,
        // -1) it is 1 * -2 - (-1 * -2) = -4, which is clockwise.
        var pa = Ndc(a, m); var pb = Ndc(b, m); var pc = Ndc(c, m);
        return (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
    }

    private static Vector2 Ndc(Vector3 p, Matrix4x4 m)
    {
        // Dividing by W needs a point ahead of the camera; the triangle tested lies 6 units ahead.
        var clip = Vector4.Transform(new Vector4(p, 1f), m);
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }
}
