/*
 * Checks ray casts, sphere casts and overlap queries, and a collider's bounds and closest point,
 * against distances worked out by hand. Each test places colliders with Shape or the base class
 * builders and queries them straight away. No frame runs in between, so new colliders, changed
 * transforms and switched-off objects must count at once.
 */
using System.Numerics;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class QueryTests : PhysicsTest
{
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A kind not listed here becomes a capsule lying along x, which is how "capsule" itself is
    /// made.
    /// </summary>
    private static Collider Shape(string kind, Vector3 position)
    {
        var go = Object(kind, position);
        return kind switch
        {
            "box" => go.AddComponent<BoxCollider>(c => c.size = new Vector3(2f, 2f, 2f)),
            "turned box" => Turned(go.AddComponent<BoxCollider>(c => c.size = new Vector3(2f, 2f, 2f))),
            "scaled box" => Scaled(go.AddComponent<BoxCollider>()),
            "sphere" => go.AddComponent<SphereCollider>(c => c.radius = 1f),
            "offset sphere" => go.AddComponent<SphereCollider>(c => { c.radius = 1f; c.center = new Vector3(0f, 0f, -1f); }),
            _ => go.AddComponent<CapsuleCollider>(c => { c.radius = 0.5f; c.height = 3f; c.direction = 0; }),
        };
    }

    private static Collider Turned(Collider c)
    {
        // The turn comes after the collider exists, so the ray only meets the edge if the shape
        // follows later transform changes. That edge stands half a diagonal from the centre, √2
        // for a 2 m box.
        c.transform.rotation = MathUtil.Euler(0f, 45f, 0f);
        return c;
    }

    private static Collider Scaled(Collider c)
    {
        // A 1 m box scaled by 4 in depth reaches 2 in front of its centre, hence the hit at 5 - 2
        // = 3.
        c.transform.localScale = new Vector3(2f, 2f, 4f);
        return c;
    }

    [Theory]
    [InlineData("box", 4f)]
    [InlineData("turned box", 3.5857865f)] // an edge faces the ray: 5 - √2
    [InlineData("scaled box", 3f)]
    [InlineData("sphere", 4f)]
    [InlineData("offset sphere", 3f)]
    [InlineData("capsule", 4.5f)] // lying across the ray, radius 0.5
    public void A_ray_hits_each_shape_at_its_surface(string kind, float distance)
    {
        var target = Shape(kind, new Vector3(0f, 0f, 5f));

        // The direction has length 3, yet the distance must come back in world units and not in
        // multiples of the direction.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit));

        Assert.Same(target, hit.collider);
        Assert.Equal(distance, hit.distance, 3);
        AssertNear(new Vector3(0f, 0f, distance), hit.point);
        // The ray meets the turned box on an edge, where no single face gives the normal.
        if (kind != "turned box") AssertNear(-Vector3.UnitZ, hit.normal);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, distance - 0.01f));
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ));
    }

    [Fact]
    public void A_ray_skips_triggers_unless_asked_masked_layers_and_colliders_it_starts_inside()
    {
        Box("trigger", new Vector3(0f, 0f, 2f), Vector3.One, trigger: true);
        Box("enemy", new Vector3(0f, 0f, 4f), Vector3.One, layer: TestLayers.Enemy);
        var wall = Box("wall", new Vector3(0f, 0f, 6f), Vector3.One, layer: TestLayers.Wall);
        Box("around", Vector3.Zero, Vector3.One);
        // This box and the next stand in front of the others, with faces at 0.5, and would be hit
        // first if they still counted.
        Box("inactive", new Vector3(0f, 0f, 1f), Vector3.One).gameObject.SetActive(false);
        Box("disabled", new Vector3(0f, 0f, 1f), Vector3.One).enabled = false;

        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit);
        Assert.Equal("enemy", hit.collider.name);
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, includeTriggers: true);
        Assert.Equal("trigger", hit.collider.name);
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, LayerMask.GetMask("Wall", "Ground"));
        Assert.Same(wall, hit.collider);
        Assert.Equal(5.5f, hit.distance, 4);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 100f, LayerMask.GetMask("Ground")));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void A_sphere_cast_reports_how_far_its_centre_travels_before_touching(float radius)
    {
        // A pathway wall whose inner face is 0.6 to the left of the point.
        var point = new Vector3(3f, 1f, 7f);
        var wall = Box("wall", point + new Vector3(-1.1f, 0f, 0f), new Vector3(1f, 3f, 20f), layer: TestLayers.Wall);

        Assert.True(Physics.SphereCast(point, radius, -Vector3.UnitX, out var hit, float.PositiveInfinity, LayerMask.GetMask("Wall")));

        Assert.Same(wall, hit.collider);
        // The distance is that of the centre: with radius 0.25 it stops after 0.6 - 0.25 = 0.35,
        // while the hit point lies on the wall, the full 0.6 away.
        Assert.Equal(0.6f - radius, hit.distance, 4);
        AssertNear(point - new Vector3(0.6f, 0f, 0f), hit.point);
        AssertNear(Vector3.UnitX, hit.normal);
        // This range ends 0.05 before the touch.
        Assert.False(Physics.SphereCast(point, radius, -Vector3.UnitX, out _, 0.55f - radius));
        Assert.False(Physics.SphereCast(point, radius, -Vector3.UnitX, out _, 10f, LayerMask.GetMask("Enemy")));
    }

    [Theory]
    [InlineData("box edge", 3.6f)]          // passes 0.3 beside an edge: touches it 0.4 before the face line
    [InlineData("sphere", 3.5f)]             // 5 - 1 - 0.5
    [InlineData("capsule", 4f)]              // 5 - 0.5 - 0.5
    public void A_sphere_cast_touches_rounded_edges_and_curved_shapes_at_the_right_distance(string kind, float distance)
    {
        Vector3 origin;
        if (kind == "box edge")
        {
            Box("box", Vector3.Zero, new Vector3(2f, 2f, 2f));
            // The sphere passes 0.3 outside the face at x = 1 and touches the edge when √(0.5² -
            // 0.3²) = 0.4 remains in z. That puts its centre at z = -1.4, after travelling 5 - 1.4
            // = 3.6.
            origin = new Vector3(1.3f, 0f, -5f);
        }
        else
        {
            Shape(kind, Vector3.Zero);
            origin = new Vector3(0f, 0f, -5f);
        }

        Assert.True(Physics.SphereCast(origin, 0.5f, Vector3.UnitZ, out var hit));

        Assert.Equal(distance, hit.distance, 3);
        var centre = origin + Vector3.UnitZ * hit.distance;
        Assert.Equal(0.5f, Vector3.Distance(centre, hit.point), 3);
        // From the edge to the centre is (0.3, 0, -0.4), which divided by the radius 0.5 gives
        // this normal.
        if (kind == "box edge") AssertNear(new Vector3(0.6f, 0f, -0.8f), hit.normal);
    }

    [Fact]
    public void A_sphere_cast_ignores_what_the_sphere_already_overlaps()
    {
        // Spans z from -0.3 to 0.7, so the sphere already overlaps it at the start. The cast must
        // go on to the far box's face at 4.5, less the radius: 4.
        Box("near", new Vector3(0f, 0f, 0.2f), Vector3.One);
        var far = Box("far", new Vector3(0f, 0f, 5f), Vector3.One);

        Assert.True(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit));
        Assert.Same(far, hit.collider);
        Assert.Equal(4f, hit.distance, 4);
    }

    [Fact]
    public void Overlap_sphere_lists_touching_colliders_in_registration_order_by_mask_and_trigger_choice()
    {
        Box("box", new Vector3(1.4f, 0f, 0f), Vector3.One);                         // face 0.9 away
        Box("far box", new Vector3(1.6f, 0f, 0f), Vector3.One);                     // face 1.1 away
        Shape("capsule", new Vector3(0f, 1.4f, 0f));                                // side 0.9 away
        Box("enemy", new Vector3(-1f, 0f, 0f), Vector3.One, layer: TestLayers.Enemy);
        Box("pickup", new Vector3(0f, 0f, 1f), Vector3.One, trigger: true, layer: TestLayers.Collectable);
        var results = new List<Collider>();

        Assert.Equal(3, Physics.OverlapSphere(Vector3.Zero, 1f, results));
        Assert.Equal(["box", "capsule", "enemy"], results.Select(c => c.name));
        // The list is refilled, not added to: enemy is gone through the inverted mask, and pickup
        // appears because triggers are now asked for.
        Physics.OverlapSphere(Vector3.Zero, 1f, results, ~LayerMask.GetMask("Enemy"), includeTriggers: true);
        Assert.Equal(["box", "capsule", "pickup"], results.Select(c => c.name));
        // Only the far box is in reach: it ends at x = 2.1 and the sphere begins at 2.0.
        Assert.True(Physics.CheckSphere(new Vector3(2.5f, 0f, 0f), 0.5f));
        Assert.False(Physics.CheckSphere(new Vector3(0f, 0f, 3f), 0.5f));
    }

    [Fact]
    public void Bounds_and_closest_point_follow_the_transform_and_its_scale()
    {
        var box = Box("box", new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 1f));
        box.transform.localScale = new Vector3(2f, 1f, 1f);
        box.transform.rotation = MathUtil.Euler(0f, 90f, 0f);

        AssertNear(new Vector3(1f, 2f, 3f), box.bounds.center);
        // Size 1 × 2 × 1 scaled by 2 in x is 2 × 2 × 1, and the quarter turn about y swaps x and
        // z. The box then spans x from 0.5 to 1.5, which gives the closest point checked next.
        AssertNear(new Vector3(1f, 2f, 2f), box.bounds.size);
        AssertNear(new Vector3(1.5f, 2f, 3f), box.ClosestPoint(new Vector3(5f, 2f, 3f)));
        var inside = new Vector3(1f, 2.5f, 3.5f);
        // A point inside comes back unchanged, not moved to the surface.
        Assert.Equal(inside, box.ClosestPoint(inside));
    }
}
