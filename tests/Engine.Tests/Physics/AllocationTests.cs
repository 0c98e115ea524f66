using System.Numerics;
using Xunit;
using Xunit.Abstractions;

namespace BrawlerRun.Engine.Tests;

/// <summary>
/// What a physics step allocates. Our part (poses, triggers, joints) must allocate nothing; the
/// simulation library allocates a little when new contact pairs form, so a scene full of
/// tumbling bodies is measured and reported, not held to zero.
/// </summary>
public sealed class AllocationTests(ITestOutputHelper output) : PhysicsTest
{
    private Rigidbody runner = null!;

    /// <summary>A stretch of track: pathway walls, trigger gates, a kinematic runner and a ragdoll hanging in the air.</summary>
    private void BuildTrack()
    {
        Box("left wall", new Vector3(-3f, 1f, 20f), new Vector3(0.5f, 2f, 40f), layer: TestLayers.Wall);
        Box("right wall", new Vector3(3f, 1f, 20f), new Vector3(0.5f, 2f, 40f), layer: TestLayers.Wall);
        for (int i = 0; i < 6; i++)
            Box($"gate{i}", new Vector3(0f, 1f, 4f + i * 3f), new Vector3(4f, 1.8f, 0.5f), trigger: true).gameObject
                .AddComponent<TriggerProbe>(p => p.journal = null);
        var hips = Body("hips", new Vector3(1f, 5f, 3f));
        hips.gameObject.AddComponent<FixedJoint>();
        var head = Object("head", new Vector3(1f, 5.8f, 3f));
        head.transform.SetParent(hips.transform);
        head.AddComponent<SphereCollider>(c => c.radius = 0.25f);
        head.AddComponent<Rigidbody>(rb => rb.constraints = RigidbodyConstraints.FreezeRotation);
        head.AddComponent<CharacterJoint>(j => { j.connectedBody = hips; j.anchor = new Vector3(0f, -0.3f, 0f); j.swingLimit = 30f; });
        runner = Body("runner", new Vector3(0f, 1f, 0f), kinematic: true, layer: TestLayers.Player);
        runner.gameObject.AddComponent<TriggerProbe>(p => p.journal = null);
    }

    private long Measure(int steps, Action? beforeEach = null)
    {
        var world = World;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            beforeEach?.Invoke();
            world.Step(Step);
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Following_transforms_and_sending_trigger_contacts_allocates_nothing()
    {
        BuildTrack();
        var probe = runner.GetComponent<TriggerProbe>()!;
        var move = new Vector3(0f, 0f, 6f * Step);
        var t = runner.transform;
        void Run() => t.position += move;
        Frames(10);
        // Warm up through the first gate: first uses (contact sets, comparers) may allocate once.
        Measure(50, Run);
        probe.calls = 0;

        long bytes = Measure(100, Run);

        output.WriteLine($"{bytes} bytes over 100 steps");
        Assert.True(probe.calls >= 8, $"the runner crossed too few gates: {probe.calls} calls");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Tumbling_bodies_allocate_only_what_the_simulation_library_does()
    {
        BuildTrack();
        Ground();
        for (int i = 0; i < 8; i++)
            Body($"crate{i}", new Vector3(i % 2 * 0.3f, 1f + i * 1.1f, 6f + i % 3))
                .AddForce(new Vector3(0.5f, 0f, 0.3f * i), ForceMode.VelocityChange);
        Frames(60);

        long busy = Measure(100);
        Frames(600);
        long settled = Measure(100);

        output.WriteLine($"busy: {busy} bytes over 100 steps; settled: {settled} bytes over 100 steps");
        Assert.Equal(0, settled);
    }

    [Fact]
    public void A_pooled_object_switched_on_again_reuses_its_physics_and_still_collides()
    {
        Ground();
        // A breakable wall's fragment: a body of its own under a static frame, as a pool holds it.
        var wall = Box("wall", new Vector3(0f, 1f, 8f), new Vector3(2f, 2f, 0.5f)).gameObject;
        var fragment = Body("fragment", new Vector3(3f, 3f, 0f));
        fragment.transform.SetParent(wall.transform);
        void Cycle()
        {
            wall.SetActive(false);
            fragment.transform.position = new Vector3(3f, 3f, 0f);
            wall.SetActive(true);
        }
        Frames(5);
        Cycle(); // the first time round fills the spares

        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // The reused body falls again and lands on the ground; the reused static still stops a body.
        Seconds(2f);
        Assert.Equal(0.5f, fragment.transform.position.Y, 1);
        var crate = Body("crate", new Vector3(0f, 1f, 6f));
        crate.velocity = new Vector3(0f, 0f, 6f);
        Seconds(1f);
        Assert.InRange(crate.transform.position.Z, 6f, 7.5f);
    }

    [Fact]
    public void A_collider_back_at_another_size_or_shown_for_the_first_time_after_warming_makes_no_shape()
    {
        Ground();
        // A pooled crate that comes back twice the size, and a body model swapped in mid-run:
        // each model a body with a ball on its one bone, the second hidden until the swap.
        var crate = Body("crate", new Vector3(0f, 3f, 0f));
        GameObject Model(string name, float x)
        {
            var model = Object(name, new Vector3(x, 3f, 0f));
            var bone = Object(name + " bone", new Vector3(x, 3.5f, 0f));
            bone.transform.SetParent(model.transform);
            bone.AddComponent<SphereCollider>(c => c.radius = 0.5f);
            model.AddComponent<Rigidbody>();
            return model;
        }
        var small = Model("small", 4f);
        var big = Model("big", -4f);
        big.SetActive(false);
        Collider.WarmShapes(big);
        Frames(5);
        crate.gameObject.SetActive(false);
        crate.gameObject.SetActive(true); // the first time round fills the spares
        crate.gameObject.SetActive(false);

        long before = GC.GetAllocatedBytesForCurrentThread();
        crate.transform.localScale = new Vector3(2f);
        crate.transform.position = new Vector3(0f, 3f, 0f);
        crate.gameObject.SetActive(true);
        small.SetActive(false);
        big.SetActive(true);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        // Each lands on the shape it has now: the crate on its new size, the model on its ball.
        Seconds(2f);
        Assert.Equal(1f, crate.transform.position.Y, 1);
        Assert.Equal(0.5f, big.transform.GetChild(0).position.Y, 1);
    }
}
