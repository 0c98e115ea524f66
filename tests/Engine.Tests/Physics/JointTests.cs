/*
 * Checks that joints hold bodies together under load and let go when removed. Ragdoll builds a
 * three-part chain that starts kinematic, so it keeps its pose while the anchors are measured; the
 * test then frees it, throws it by the head and measures the anchors again. A second test holds
 * one body to the world with a FixedJoint, then destroys the joint.
 */
using System.Numerics;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class JointTests : PhysicsTest
{
    /// <summary>A hips-spine-head chain, each part a child of the one below, joined at its lower end.</summary>
    private static GameObject Ragdoll(Vector3 at, float twistLimit, float swingLimit)
    {
        var hips = Object("hips", at, TestLayers.Ragdoll);
        hips.AddComponent<BoxCollider>(c => c.size = new Vector3(0.6f, 0.4f, 0.4f));
        hips.AddComponent<Rigidbody>(rb => rb.isKinematic = true);
        var below = hips;
        foreach (var name in new[] { "spine", "head" })
        {
            var part = Object(name, below.transform.position + new Vector3(0f, 0.5f, 0f), TestLayers.Ragdoll);
            part.transform.SetParent(below.transform);
            part.AddComponent<CapsuleCollider>(c => { c.radius = 0.15f; c.height = 0.45f; });
            part.AddComponent<Rigidbody>(rb => rb.isKinematic = true);
            var connected = below.GetComponent<Rigidbody>();
            part.AddComponent<CharacterJoint>(j =>
            {
                j.connectedBody = connected;
                // The parts are 0.5 apart, so the anchor lies halfway between two centres: with
                // hips at y = 2 the spine is at 2.5 and its anchor at 2.25.
                j.anchor = new Vector3(0f, -0.25f, 0f);
                j.axis = Vector3.UnitY;
                j.twistLimit = twistLimit;
                j.swingLimit = swingLimit;
            });
            below = part;
        }
        return hips;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, 45f)]
    public void Ragdoll_parts_stay_joined_while_thrown_onto_the_ground(float twistLimit, float swingLimit)
    {
        Ground();
        var hips = Ragdoll(new Vector3(0f, 2f, 0f), twistLimit, swingLimit);
        var joints = new List<CharacterJoint>();
        hips.GetComponentsInChildren(joints);
        Frames();
        // Where each anchor sits on the body it is connected to.
        var onConnected = joints.Select(j => j.connectedBody!.transform.InverseTransformPoint(j.transform.TransformPoint(j.anchor))).ToList();

        Rigidbody.SetKinematicInChildren(hips, false);
        // Only the head is pushed, so the joints have to pass its motion on to the other parts.
        hips.transform.Find("spine/head")!.GetComponent<Rigidbody>()!.AddForce(new Vector3(3f, 2f, 1f), ForceMode.VelocityChange);
        Seconds(3f);

        Assert.All(joints, j => Assert.True(j.isConnected));
        // Shows that the ragdoll really fell from y = 2; the gaps below would prove little on
        // parts still hanging in place.
        Assert.True(hips.transform.position.Y < 0.5f, $"hips at {hips.transform.position}");
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            // The stored point is local to the connected body and turns with it, so a distance
            // between the two world points means the joint has come apart.
            float gap = Vector3.Distance(j.transform.TransformPoint(j.anchor), j.connectedBody!.transform.TransformPoint(onConnected[i]));
            Assert.True(gap < 0.05f, $"{j.name} pulled {gap} m off its anchor");
        }
    }

    [Fact]
    public void A_fixed_joint_to_the_world_holds_a_body_in_place_and_lets_go_when_removed()
    {
        var rb = Body("sign", new Vector3(0f, 3f, 0f));
        rb.transform.rotation = MathUtil.Euler(0f, 0f, 20f);
        var joint = rb.gameObject.AddComponent<FixedJoint>();

        Seconds(1f);
        Assert.True(joint.isConnected);
        Assert.True(Vector3.Distance(new Vector3(0f, 3f, 0f), rb.transform.position) < 0.02f);

        // The joint goes when the next frame has run; with no ground in the scene the body must
        // then drop more than 1 m.
        EngineObject.Destroy(joint);
        Seconds(0.5f);
        Assert.True(rb.transform.position.Y < 2f);
    }
}
