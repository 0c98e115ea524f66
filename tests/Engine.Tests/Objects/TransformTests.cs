/*
 * Checks how transforms combine local and world poses: through parents, on reparenting, when
 * looking at a point and after changes higher up. Positions are compared through Near, which
 * allows a distance of 1e-4 for float rounding.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_parent_rotation_scale_and_round_trips()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = MathUtil.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        // Passing false keeps the local values, so the position set next is read in the parent's
        // space. (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and moved by 10 to x = 12.
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 1);
        // +Z turned 90 degrees about Y is +X in this left-handed frame.
        Near(new Vector3(12, 0, 0), child.position);
        Near(Vector3.UnitX, child.forward);
        child.position = new Vector3(10, 4, 0);
        // The way back: (10, 4, 0) less the parent's position is (0, 4, 0), which the turn about Y
        // leaves alone and the scale of 2 halves.
        Near(new Vector3(0, 2, 0), child.localPosition);
        Near(child.localPosition, parent.InverseTransformPoint(child.position) );
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        var a = new GameObject("a").transform;
        a.position = new Vector3(1, 2, 3);
        var b = new GameObject("b").transform;
        b.position = new Vector3(-5, 0, 0);
        b.rotation = MathUtil.Euler(0, 45, 0);
        a.SetParent(b, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), a.position);
        Assert.Equal(1, b.childCount);
        Assert.Same(a, b.GetChild(0));
        Assert.Same(a, b.Find("a"));
        // The parent may not become a child of its own child, as that would close a loop in the
        // hierarchy.
        Assert.Throws<InvalidOperationException>(() => b.SetParent(a));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_euler_angles_round_trip()
    {
        var t = new GameObject("cam").transform;
        t.position = new Vector3(0, 5, -10);
        t.LookAt(new Vector3(0, 0, 0));
        // The direction from (0, 5, -10) to the origin, normalised because forward has length 1.
        Near(Vector3.Normalize(new Vector3(0, -5, 10)), t.forward);
        t.eulerAngles = new Vector3(20, 130, 0);
        Near(new Vector3(20, 130, 0), t.eulerAngles);
    }

    /// <summary>Each change above a grandchild, made after its pose was read once (and kept).</summary>
    public static TheoryData<string> Changes() => ["parent moves", "parent turns", "parent grows", "root moves", "child reparented", "grandchild moves"];

    /// <summary>
    /// Each case changes one thing at a different level of root, parent, child and grandchild, and
    /// the grandchild's world pose must follow.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_world_pose_follows_any_change_above_it(string change)
    {
        var root = new GameObject("r").transform;
        var parent = new GameObject("p").transform;
        parent.SetParent(root, false);
        var other = new GameObject("o").transform;
        other.localPosition = new Vector3(0, 5, 0);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        var grandchild = new GameObject("g").transform;
        grandchild.SetParent(child, false);
        grandchild.localPosition = new Vector3(1, 0, 0);
        // This read is essential: it makes the transform work out and keep its world pose, so a
        // change that fails to invalidate it gives a stale answer below.
        _ = grandchild.position; // kept from here on
        switch (change)
        {
            case "parent moves": parent.localPosition = new Vector3(0, 0, 3); break;
            case "parent turns": parent.localRotation = MathUtil.Euler(0, 90, 0); break;
            case "parent grows": parent.localScale = new Vector3(2, 2, 2); break;
            case "root moves": root.position = new Vector3(-4, 0, 0); break;
            case "child reparented": child.SetParent(other, false); break;
            // Handles "grandchild moves", and would also take any name without a case of its own.
            default: grandchild.localPosition = new Vector3(0, 1, 0); break;
        }
        // Works out the answer from local values alone, applying scale, rotation and position at
        // each level up to the root, so no kept world pose can affect it. When the parent grows,
        // (1, 0, 0) becomes (2, 0, 0); when the child is reparented, it becomes (1, 5, 0).
        var expected = Vector3.Zero;
        for (var t = grandchild; t != null; t = t.parent)
            expected = Vector3.Transform(expected * t.localScale, t.localRotation) + t.localPosition;
        // Asks for the same point in three ways, since each could return an outdated value on its
        // own.
        Near(expected, grandchild.TransformPoint(Vector3.Zero));
        Near(expected, grandchild.position);
        Near(expected, grandchild.localToWorldMatrix.Translation);
    }
}
