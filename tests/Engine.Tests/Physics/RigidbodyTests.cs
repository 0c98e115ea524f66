/*
 * Checks how simulated and kinematic bodies move, collide and hand their poses to and from
 * transforms. A test builds its scene with the helpers of the base class, sets the body up, runs a
 * number of game frames or seconds, then compares transforms and velocities with values worked out
 * by hand. The bodies dropped on the ground come to rest with their centre at 0.5, half a metre
 * above its top at y = 0. Settings such as layer rules, drag and the time step are made before the
 * frames that depend on them.
 */
using System.Numerics;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class RigidbodyTests : PhysicsTest
{
    /// <summary>
    /// Degrees between two unit rotations, whose dot product is the cosine of half the angle: for
    /// 30° it is cos 15° = 0.966, and Acos gives 15°, doubled. Abs is there because q and -q are
    /// the same rotation, and the clamp keeps a dot rounded just above 1 from turning into NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * MathUtil.Rad2Deg;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_falls_under_gravity_and_rests_on_static_ground_unless_their_layers_ignore_each_other(bool ignore)
    {
        Physics.IgnoreLayerCollision(TestLayers.Ragdoll, TestLayers.Ground, ignore);
        Ground();
        var box = Body("crate", new Vector3(0f, 3f, 0f), layer: TestLayers.Ragdoll);

        Seconds(0.5f);
        // Free fall: v = g·t, before it reaches the ground at about 0.71 s. The simulation
        // adds each step's gravity at the end of the step, so the velocity shows it a step late.
        Assert.Equal(-9.81f * 0.5f, box.velocity.Y, 9.81f * Step + 1e-3f);
        // Compared exactly: after a step the transform holds the body's own position, not an
        // interpolated one.
        Assert.Equal(box.transform.position, box.position);

        Seconds(2.5f);
        if (ignore)
        {
            // Three seconds of free fall cover about 44 m, so a body the ground does not stop is
            // far below -5.
            Assert.True(box.transform.position.Y < -5f);
            return;
        }
        Assert.Equal(0.5f, box.transform.position.Y, 1);
        Assert.True(box.velocity.Length() < 0.05f, $"still moving at {box.velocity}");
        Assert.True(Angle(Quaternion.Identity, box.transform.rotation) < 1f);
    }

    [Fact]
    public void The_world_ends_with_the_program_and_the_next_body_starts_a_new_one()
    {
        Ground();
        var box = Body("crate", new Vector3(0f, 3f, 0f));
        Seconds(0.1f);
        // Held in a local because World gives the new world once another body exists.
        var first = World;

        GameLoop.Shutdown();
        Assert.Null(PhysicsWorld.Current);
        Assert.Null(GameLoop.physics);
        first.Dispose(); // a second time is nothing

        // Making a body is enough to start a world; nothing else is called after the shutdown.
        Body("again", new Vector3(0f, 3f, 0f));
        Assert.NotSame(first, World);
        Assert.Equal(1, World.RigidbodyCount);
        // The shutdown destroys the game objects too, so the first crate cannot slip into the new
        // world's count of 1.
        Assert.True(box.gameObject.isDestroyed);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]        // 5 N·s / 2.5 kg
    [InlineData(ForceMode.VelocityChange, 5f)]
    [InlineData(ForceMode.Force, 0.04f)]       // 5 N · 0.02 s / 2.5 kg
    [InlineData(ForceMode.Acceleration, 0.1f)] // 5 m/s² · 0.02 s
    public void A_push_changes_velocity_by_its_mode(ForceMode mode, float expected)
    {
        // A mass other than 1 tells the modes that divide by mass from those that do not.
        var rb = Body("crate", Vector3.Zero, mass: 2.5f);
        rb.useGravity = false;
        rb.drag = 0f;

        rb.AddForce(new Vector3(5f, 0f, 0f), mode);
        // Read before any frame runs: the push shows in the velocity at once, even in the modes
        // that scale by the fixed step.
        Assert.Equal(expected, rb.velocity.X, 4);

        Frames(10);
        // Still the same after ten steps, so the push counts once and is not repeated each step.
        // For Impulse the way is 2 · 10 · 0.02 = 0.4 m.
        Assert.Equal(expected, rb.velocity.X, 4);
        Assert.Equal(expected * 10 * Step, rb.transform.position.X, 3);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotation, false)]
    [InlineData(RigidbodyConstraints.None, true)]
    public void Frozen_rotation_keeps_a_thrown_body_upright(RigidbodyConstraints constraints, bool turns)
    {
        var start = MathUtil.Euler(0f, 30f, 0f);
        var rb = Body("spine", new Vector3(0f, 2f, 0f));
        // Starting at 30° shows that freezing keeps the rotation the body has, and does not reset
        // it to identity.
        rb.transform.rotation = start;
        rb.constraints = constraints;

        // Hit off-centre, as a punch would: this spins a free body.
        rb.AddForceAtPosition(new Vector3(0f, 4f, 6f), rb.transform.position + new Vector3(0.5f, 0.5f, 0f), ForceMode.Impulse);
        Seconds(1f);

        // Freezing rotation must leave the movement free, so both cases fly forward.
        Assert.True(rb.transform.position.Z > 4f);
        // The lever (0.5, 0.5, 0) crossed with the impulse (0, 4, 6) is (3, -3, 2), which turns a
        // free body about all three axes.
        Assert.Equal(turns, Angle(start, rb.transform.rotation) > 5f);
    }

    [Theory]
    [InlineData(0f, 0.02f, 10f)]
    [InlineData(1f, 0.02f, 3.715f)]  // 10 / 1.02^50
    [InlineData(1f, 0.01f, 3.697f)]  // slow motion: half the step, the same slowing per game second
    public void Drag_slows_a_body_by_game_time(float drag, float fixedStep, float after)
    {
        Time.fixedDeltaTime = fixedStep;
        // The clock advances by the same amount as the fixed step, so one frame is one physics
        // step.
        clock.step = fixedStep;
        var rb = Body("fragment", Vector3.Zero);
        rb.useGravity = false;
        rb.drag = drag;
        rb.velocity = new Vector3(10f, 0f, 0f);

        // One game second: 50 frames of 0.02 or 100 of 0.01. Rounding keeps a quotient just under
        // a whole number from losing a frame.
        Frames((int)MathF.Round(1f / fixedStep));

        // The tolerance is smaller than the 0.018 between the two dragged results, so a wrong step
        // length shows.
        Assert.Equal(after, rb.velocity.X, 0.005f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_then_falls_from_where_it_is_when_released()
    {
        Ground();
        var rb = Body("hips", new Vector3(0f, 2f, 0f), kinematic: true);
        rb.gameObject.AddComponent<Mover>(m => m.velocity = new Vector3(0f, 0f, 5f));
        Seconds(1f);
        Assert.Equal(5f, rb.transform.position.Z, 3);
        // Nothing sets this velocity; it comes from how far the transform moved in a step.
        Assert.Equal(5f, rb.velocity.Z, 2);
        Assert.Equal(5f, rb.position.Z, 1);

        // The mover goes before the release, or it would keep carrying the transform along Z while
        // the body falls.
        EngineObject.Destroy(rb.GetComponent<Mover>());
        rb.isKinematic = false;
        // Gravity is added at the end of a step, so the second frame is the first in which it can
        // lower the body.
        Frames(2);
        // Released at rest where it stood: it drops straight down.
        Assert.Equal(5f, rb.transform.position.Z, 3);
        Assert.True(rb.transform.position.Y < 2f);

        Seconds(2f);
        Assert.Equal(0.5f, rb.transform.position.Y, 1);
        Assert.Equal(5f, rb.transform.position.Z, 1);
    }

    [Fact]
    public void A_kinematic_body_pushes_simulated_bodies_out_of_its_way()
    {
        Ground();
        var crate = Body("crate", new Vector3(0f, 0.5f, 2f));
        var runner = Body("runner", new Vector3(0f, 0.5f, 0f), kinematic: true);
        runner.gameObject.AddComponent<Mover>(m => m.velocity = new Vector3(0f, 0f, 3f));

        Seconds(1f);

        // The runner ends at z = 3 and its face meets the crate's from z = 1 on, so the crate
        // should be a full metre ahead, near z = 4. The 0.9 allows a slight overlap.
        Assert.True(crate.transform.position.Z > runner.transform.position.Z + 0.9f, $"crate at {crate.transform.position}");
    }

    [Fact]
    public void Solid_colliders_on_children_are_shapes_of_the_parent_body()
    {
        Ground();
        var root = Object("boss", new Vector3(0f, 4f, 0f));
        var foot = Object("foot", Vector3.Zero);
        foot.transform.SetParent(root.transform, false);
        foot.transform.localPosition = new Vector3(0f, -1f, 0f);
        foot.AddComponent<BoxCollider>();
        // The body is added after the child's collider and has to find it. Frozen rotation keeps
        // the foot straight below the root, which has no collider of its own.
        var rb = root.AddComponent<Rigidbody>(r => r.constraints = RigidbodyConstraints.FreezeRotation);
        Assert.Same(rb, foot.GetComponent<BoxCollider>()!.attachedRigidbody);

        Seconds(3f);

        // The foot's bottom rests on the ground; the root floats a metre above it.
        Assert.Equal(1.5f, root.transform.position.Y, 1);
        Assert.Equal(0.5f, foot.transform.position.Y, 1);
    }

    [Fact]
    public void Removing_a_body_turns_its_colliders_into_static_obstacles_and_adding_one_takes_them_back()
    {
        Ground();
        var shelf = Box("shelf", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.2f, 2f));
        var crate = Body("crate", new Vector3(0f, 4f, 0f));
        // Kinematic, so the shelf stays in the air while it belongs to a body.
        var shelfBody = shelf.gameObject.AddComponent<Rigidbody>(r => r.isKinematic = true);
        Assert.Same(shelfBody, shelf.attachedRigidbody);
        Seconds(1.5f);
        // The shelf's top is at 2.1 and the crate's centre half a metre higher.
        Assert.Equal(2.6f, crate.transform.position.Y, 1);

        EngineObject.Destroy(shelfBody);
        Frames();
        Assert.Null(shelf.attachedRigidbody);
        Seconds(1f);
        Assert.Equal(2.6f, crate.transform.position.Y, 1);

        // The crate has been resting for a while; losing its support must set it moving again. The
        // 2.1 m down to the ground take about 0.65 s.
        shelf.enabled = false;
        Seconds(1.5f);
        Assert.Equal(0.5f, crate.transform.position.Y, 1);
    }

    [Fact]
    public void An_explosion_pushes_bodies_in_range_away_from_it_and_leaves_the_rest()
    {
        var left = Body("left", new Vector3(-2f, 0f, 0f));
        var right = Body("right", new Vector3(2f, 0f, 0f));
        var far = Body("far", new Vector3(10f, 0f, 0f));
        foreach (var rb in new[] { left, right, far }) rb.useGravity = false;

        foreach (var rb in new[] { left, right, far }) rb.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);

        Assert.True(left.velocity.X < -1f);
        Assert.True(right.velocity.X > 1f);
        Assert.Equal(-left.velocity.X, right.velocity.X, 3);
        // Its nearest face is 9.5 away, outside the radius of 5, so it gets exactly nothing.
        Assert.Equal(Vector3.Zero, far.velocity);
        // Nearest faces 1.5 from the blast: it keeps 70 % of its strength.
        Assert.Equal(7f, right.velocity.Length(), 1);
    }

    [Fact]
    public void Moving_a_simulated_body_by_its_transform_teleports_it()
    {
        var rb = Body("pooled", Vector3.Zero);
        rb.useGravity = false;
        rb.velocity = new Vector3(1f, 0f, 0f);
        Frames(5);

        rb.transform.position = new Vector3(50f, 0f, 0f);
        Frames();

        // One step at 1 m/s from the new place. The jump must not count as motion: 50 m in one
        // step would be about 2500 m/s.
        Assert.Equal(50f + Step, rb.transform.position.X, 3);
        Assert.Equal(1f, rb.velocity.X, 3);
    }

    [Fact]
    public void Nested_simulated_bodies_each_move_by_their_own_physics()
    {
        var parent = Object("hips", new Vector3(0f, 10f, 0f));
        var child = Object("head", new Vector3(3f, 12f, 0f));
        child.transform.SetParent(parent.transform);
        // The child's body comes first, so the order of writing poses back cannot come from registration.
        var childBody = child.AddComponent<Rigidbody>();
        var parentBody = parent.AddComponent<Rigidbody>();
        parentBody.velocity = new Vector3(0f, 0f, 2f);

        Seconds(0.5f);

        Assert.Equal(1f, parent.transform.position.Z, 2);
        // The parent moves 1 m along Z; a child merely carried by the hierarchy would be at 1 too.
        Assert.Equal(0f, child.transform.position.Z, 2);
        // Both have fallen equally far. Were the parent's fall added to the child's own, the child
        // would drop twice as much.
        Assert.Equal(10f - parent.transform.position.Y, 12f - child.transform.position.Y, 3);
        Assert.Equal(childBody.position, child.transform.position);
    }
}
