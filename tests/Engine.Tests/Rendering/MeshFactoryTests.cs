/*
 * Checks the meshes MeshFactory builds, by measuring the geometry rather than comparing stored
 * vertex data. Build turns a kind name into a mesh and the extents it should have, and InsideOf
 * gives a point its surface must face away from, so one theory can run the same checks over the
 * different shapes. MeshAssert supplies the winding, index and distance checks. The other tests
 * cover the geometry of a rounded box and when two calls share one mesh instance.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;
using static BrawlerRun.Engine.Tests.MeshAssert;

namespace BrawlerRun.Engine.Tests;

public sealed class MeshFactoryTests : EngineTest
{
    /// <summary>
    /// Sizes are full extents, not the arguments. The capsule's 3 is its height with the caps
    /// included, and the torus spans 2 * (1 + 0.25) = 2.5 across and 2 * 0.25 = 0.5 high.
    /// </summary>
    private static (Mesh mesh, Vector3 size) Build(string kind) => kind switch
    {
        "box" => (MeshFactory.Box(new Vector3(1, 2, 3)), new Vector3(1, 2, 3)),
        "roundedBox" => (MeshFactory.RoundedBox(new Vector3(2, 1, 1.5f), 0.3f, 4), new Vector3(2, 1, 1.5f)),
        "sphere" => (MeshFactory.Sphere(0.5f, 16), new Vector3(1, 1, 1)),
        "capsule" => (MeshFactory.Capsule(0.5f, 3f, 16), new Vector3(1, 3, 1)),
        "cylinder" => (MeshFactory.Cylinder(1f, 2f, 12), new Vector3(2, 2, 2)),
        "cone" => (MeshFactory.Cone(0.5f, 1.5f, 12), new Vector3(1, 1.5f, 1)),
        "torus" => (MeshFactory.Torus(1f, 0.25f, 24, 8), new Vector3(2.5f, 0.5f, 2.5f)),
        "plane" => (MeshFactory.Plane(2f, 3f), new Vector3(2, 0, 3)),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [InlineData("box")]
    [InlineData("roundedBox")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("torus")]
    [InlineData("plane")]
    public void Primitives_are_centred_sized_outward_and_wound_front_out(string kind)
    {
        var (mesh, size) = Build(kind);
        Near(Vector3.Zero, mesh.bounds.center);
        Near(size, mesh.bounds.size);
        WindingMatchesNormals(mesh);
        foreach (int i in Used(mesh))
        {
            var v = mesh.vertices[i];
            var n = mesh.normals[i];
            // A positive dot product only asks that the normal lead away from the inside point, so
            // slanted normals such as a cone's pass too.
            Assert.True(Vector3.Dot(n, v - InsideOf(kind, v)) > 0f, $"{kind} vertex {v} normal {n} points in");
            Assert.InRange(mesh.uv[i].X, 0f, 1f);
            Assert.InRange(mesh.uv[i].Y, 0f, 1f);
        }
        // Equal arguments must return the very same instance, so callers share these meshes and a
        // change made through one reference shows in the others.
        Assert.Same(mesh, Build(kind).mesh);
    }

    // The point a surface normal should lead away from: the centre, the ring's core, or below the plane.
    private static Vector3 InsideOf(string kind, Vector3 v) => kind switch
    {
        "torus" => Vector3.Normalize(new Vector3(v.X, 0, v.Z)),
        "plane" => v - Vector3.UnitY,
        _ => Vector3.Zero,
    };

    [Fact]
    public void A_rounded_box_keeps_its_radius_round_an_inner_box_and_flat_faces_between()
    {
        var half = new Vector3(1f, 0.5f, 0.75f);
        const float radius = 0.3f;
        var mesh = MeshFactory.RoundedBox(half * 2f, radius, 4);
        var inner = half - new Vector3(radius);
        bool rounded = false;
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            var v = mesh.vertices[i];
            // Clamping to the inner box, here (0.7, 0.2, 0.45) in half extents, gives the nearest
            // inner point. On faces, edges and corners alike the surface must lie exactly one
            // radius from it, with the normal pointing straight away.
            var core = Vector3.Clamp(v, -inner, inner);
            Assert.Equal(radius, Vector3.Distance(v, core), 4);
            Near(Vector3.Normalize(v - core), mesh.normals[i]);
            // A normal neither along X nor square to it can only come from a curved part; without
            // this a plain set of flat faces might go unnoticed.
            rounded |= MathF.Abs(mesh.normals[i].X) is > 0.1f and < 0.9f;
        }
        Assert.True(rounded);
        // A zero radius falls back to the plain box and shares its instance.
        Assert.Same(MeshFactory.Box(Vector3.One), MeshFactory.RoundedBox(Vector3.One, 0f));
    }

    [Fact]
    public void Different_parameters_give_different_meshes()
    {
        Assert.NotSame(MeshFactory.Sphere(0.5f, 16), MeshFactory.Sphere(0.5f, 18));
        Assert.NotSame(MeshFactory.Sphere(0.5f, 16), MeshFactory.Sphere(0.6f, 16));
        Assert.NotSame(MeshFactory.Cylinder(0.5f, 1f, 12), MeshFactory.Cone(0.5f, 1f, 12));
        Assert.NotSame(MeshFactory.Box(new Vector3(1, 2, 3)), MeshFactory.Box(new Vector3(3, 2, 1)));
    }
}
