/*
 * Checks the road mesh that SplineMesh sweeps along a spline, from a straight slab to a winding
 * track. Road adds the component to the spline's own object with one channel, and the tests read
 * the resulting bounds, vertices, normals and texture coordinates. Submesh 0 holds the driving
 * surface and submesh 1 the rest of the body. The last tests cover size limits, clipping, and
 * rebuilding when the channel or the points change.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;
using static BrawlerRun.Engine.Tests.Tracks;

namespace BrawlerRun.Engine.Tests;

public sealed class SplineMeshTests : EngineTest
{
    private static SplineMesh Road(SplineComputer spline, float width, SplineMeshShape shape = SplineMeshShape.Road) =>
        spline.gameObject.AddComponent<SplineMesh>(m =>
            m.channels.Add(new SplineMeshChannel { minScale = new Vector3(width, 1, 1), shape = shape }));

    /// <summary>
    /// Triangles share vertices, so the indices are reduced to distinct ones and each vertex is
    /// checked once.
    /// </summary>
    private static IEnumerable<int> Surface(Mesh mesh) => mesh.submeshes[0].Distinct();

    [Theory]
    [InlineData(SplineMeshShape.Road, -0.6f, 0.12f)]
    [InlineData(SplineMeshShape.Flat, 0f, 0f)]
    public void A_straight_road_is_as_wide_as_its_channel_with_the_surface_up_top(SplineMeshShape shape, float bottom, float top)
    {
        var road = Road(Straight(20), 4f, shape);
        var mesh = road.mesh;
        Assert.Same(mesh, road.GetComponent<MeshRenderer>()!.mesh);
        Assert.Equal(2, mesh.submeshes.Length);
        Assert.NotEmpty(mesh.submeshes[0]);
        // The flat shape keeps the second submesh but leaves it empty, so the submesh count is the
        // same for both shapes.
        Assert.Equal(shape == SplineMeshShape.Road, mesh.submeshes[1].Length > 0);
        MeshAssert.Near(new Vector3(-2, bottom, 0), mesh.bounds.min);
        MeshAssert.Near(new Vector3(2, top, 20), mesh.bounds.max);
        // A rim takes 0.25 from each side, so the surface of a road 4 wide reaches only 1.75 from
        // the centre line, while the bounds still reach 2.
        float surfaceHalf = shape == SplineMeshShape.Road ? 2f - 0.25f : 2f;
        foreach (int i in Surface(mesh))
        {
            Assert.Equal(0f, mesh.vertices[i].Y, 5);
            MeshAssert.Near(Vector3.UnitY, mesh.normals[i]);
            Assert.Equal(surfaceHalf, MathF.Abs(mesh.vertices[i].X), 4);
        }
        MeshAssert.WindingMatchesNormals(mesh);
    }

    [Fact]
    public void A_road_without_rims_is_a_plain_slab()
    {
        var road = Straight(10).gameObject.AddComponent<SplineMesh>(m =>
            m.channels.Add(new SplineMeshChannel { minScale = new Vector3(2, 1, 1), rimWidth = 0f, rimHeight = 0f }));
        // Without rims nothing rises above the surface, so the top of the bounds is 0 instead of
        // 0.12.
        MeshAssert.Near(new Vector3(1, 0, 10), road.mesh.bounds.max);
        MeshAssert.WindingMatchesNormals(road.mesh);
    }

    [Fact]
    public void Width_follows_the_channel_and_point_size_up_to_the_cap()
    {
        var spline = Straight(20);
        var road = Road(spline, 4f);
        road.GetChannel(0).minScale.X = 6f;
        // The channel's field is edited directly, so the test asks for the rebuild itself; the
        // SetPoints call further down refreshes the mesh on its own.
        road.Rebuild();
        Assert.Equal(6f, road.mesh.bounds.size.X, 4);

        road.GetChannel(0).maxScale = new Vector3(7f, 10f, 10f);
        spline.SetPoints([new(Vector3.Zero, 2f), new(new Vector3(0, 0, 20), 2f)]);
        // A point size of 2 doubles the width of 6 to 12, which the cap cuts to 7. The height
        // stays under its cap of 10, so it doubles in full from 0.6 + 0.12 to 1.44.
        Assert.Equal(7f, road.mesh.bounds.size.X, 4);
        Assert.Equal(1.2f + 0.24f, road.mesh.bounds.size.Y, 4);
    }

    [Fact]
    public void Clipping_builds_only_the_range_and_v_counts_distance_from_the_spline_start()
    {
        var road = Road(Straight(20), 4f);
        road.clipFrom = 0.25;
        road.clipTo = 0.75;
        road.uvScale = new Vector2(1f, 0.5f);
        road.Rebuild();
        var mesh = road.mesh;
        Assert.Equal(5f, mesh.bounds.min.Z, 4);
        Assert.Equal(15f, mesh.bounds.max.Z, 4);
        // V is the distance along the whole spline times 0.5, so the clipped road starts at 5 *
        // 0.5 = 2.5 instead of 0. Moving the clip range therefore does not slide the texture.
        foreach (int i in Surface(mesh)) Assert.Equal(mesh.vertices[i].Z * 0.5f, mesh.uv[i].Y, 4);
    }

    [Fact]
    public void On_a_winding_spline_the_road_keeps_its_width_across_the_track()
    {
        var spline = Winding();
        var road = Road(spline, 3f);
        float widest = 0f;
        foreach (var v in road.mesh.vertices)
        {
            // Projecting the vertex finds the cross-section it belongs to, and only its offset
            // along that section's right counts towards the width.
            var s = spline.Evaluate(spline.Project(v));
            float across = MathF.Abs(Vector3.Dot(v - s.position, s.right));
            Assert.True(across <= 1.5f + 1e-3f, $"{v} is {across} off the centre line");
            widest = MathF.Max(widest, across);
        }
        // The loop only sets an upper limit, which a road that is too narrow would pass as well;
        // the widest vertex has to reach the full 1.5.
        Assert.Equal(1.5f, widest, 3);
        MeshAssert.WindingMatchesNormals(road.mesh);
    }

    [Fact]
    public void A_template_built_road_finds_its_spline_and_rebuilds_when_the_points_move()
    {
        var prefab = new Prefab("road", go =>
        {
            // The mesh component is added before the spline exists on the object, so it has to
            // find its spline later.
            go.AddComponent<SplineMesh>(m => m.channels.Add(new SplineMeshChannel { minScale = new Vector3(2, 1, 1), segmentLength = 2f }));
            go.AddComponent<SplineComputer>(s => s.SetPoints([new(Vector3.Zero), new(new Vector3(0, 0, 10))]));
        });
        var go = EngineObject.Instantiate(prefab, new Vector3(100, 0, 0), Quaternion.Identity);
        var road = go.GetComponent<SplineMesh>()!;
        // Points given before the object was placed are local, and so is the mesh.
        MeshAssert.Near(new Vector3(-1, -0.6f, 0), road.mesh.bounds.min);
        MeshAssert.Near(new Vector3(1, 0.12f, 10), road.mesh.bounds.max);

        int version = road.mesh.version;
        // The object now stands at x = 100, and these points are given in world space. The mesh
        // stays in the object's own space, and its version must rise so that users of the mesh can
        // tell it has changed.
        go.GetComponent<SplineComputer>()!.SetPoints([new(new Vector3(100, 0, 0)), new(new Vector3(100, 0, 30))]);
        Assert.True(road.mesh.version > version);
        Assert.Equal(30f, road.mesh.bounds.max.Z, 4);
    }
}
