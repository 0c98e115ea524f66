/*
 * Checks the bone poses that come out of layer weights, masks, crossfades and rebinding. Where the
 * right pose has no simple number, a second figure is put in the same state and run for the same
 * frames, and its bones serve as the expected answer. Speed 0 is used to hold the clocks still
 * while a weight or a state is changed, so that two readings differ for that one reason.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class AnimatorLayerTests : AnimatorTest
{
    private static readonly string[] legs = [TestRig.hips, TestRig.legL, TestRig.legR];

    /// <summary>
    /// Two of the bones that Punch turns and the upper-body mask lets through.
    /// </summary>
    private static readonly string[] movedByThePunch = [TestRig.spine, TestRig.armL];

    /// <summary>Three runners in step; two of them punch, one of those with its upper-body layer off.</summary>
    private (Transform[] plain, Transform[] punching, Transform[] muted) RunnersMidPunch()
    {
        var (plain, plainBones) = Figure("plain");
        var (punching, punchingBones) = Figure("punching");
        var (muted, mutedBones) = Figure("muted");
        // One state and one start time for all three keeps their legs in step, so a difference in
        // pose can come only from the punch layer.
        foreach (var a in new[] { plain, punching, muted }) a.Play("Run", 0, 0.3f);
        foreach (var a in new[] { punching, muted }) a.Play("Punch", TestRig.upperBodyLayer, 0.25f);
        muted.SetLayerWeight(TestRig.upperBodyLayer, 0f);
        Frames(2);
        return (plainBones, punchingBones, mutedBones);
    }

    [Fact]
    public void An_upper_body_layer_moves_only_its_bones_and_at_weight_zero_leaves_the_base_pose()
    {
        var (plain, punching, muted) = RunnersMidPunch();
        SamePose(plain, muted);
        SamePose(plain, punching, legs); // the punch steps into it, but its leg is outside the mask
        foreach (var bone in movedByThePunch)
            Assert.False(Near(Bone(plain, bone).localRotation, Bone(punching, bone).localRotation), $"{bone} should punch");
    }

    [Fact]
    public void A_half_weight_layer_lands_between_the_base_and_the_layer()
    {
        var (a, bones) = Figure();
        a.Play("Run", 0, 0.3f);
        a.Play("Flinch", TestRig.flinchLayer, 0.2f);
        // With the clock stopped, the readings at weight 1, 0 and 0.5 all show the same instant of
        // Run and Flinch and can be compared directly.
        a.speed = 0f;
        Frames();
        var full = Bone(bones, TestRig.head).localRotation;
        a.SetLayerWeight(TestRig.flinchLayer, 0f);
        Frames();
        var none = Bone(bones, TestRig.head).localRotation;
        a.SetLayerWeight(TestRig.flinchLayer, 0.5f);
        Frames();
        Assert.Equal(0.5f, a.GetLayerWeight(TestRig.flinchLayer));
        Assert.True(Near(Quaternion.Slerp(none, full, 0.5f), Bone(bones, TestRig.head).localRotation));
    }

    /// <summary>
    /// Angle in radians between two rotations. Abs is needed because q and -q are the same
    /// rotation, and Min keeps a dot product rounded just above 1 from turning Acos into NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b))));

    [Fact]
    public void A_crossfade_starts_from_the_pose_shown_and_moves_steadily_into_the_new_state()
    {
        var (a, bones) = Figure();
        var (reference, referenceBones) = Figure("reference");
        a.Play("Idle", 0, 0f);
        Frames();
        var arm = TestRig.armL;
        var shown = Bone(bones, arm).localRotation;

        a.SetTrigger("cheer");
        Frames();
        Assert.True(a.IsInTransition(0));
        a.speed = reference.speed = 0f;
        // Play enters Cheer without a fade, so at the same normalized time the reference shows the
        // pose that the crossfade is heading for.
        reference.Play("Cheer", 0, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Frames();
        var now = Bone(bones, arm).localRotation;
        var target = Bone(referenceBones, arm).localRotation;

        // A quarter-second fade, one frame in: a fifteenth of the way, along the shortest arc.
        float whole = Angle(shown, target);
        Assert.True(whole > 1f, "idle and cheering arms differ a lot");
        Assert.Equal(frame / 0.25f, Angle(shown, now) / whole, 3);
        // The two parts add up to the whole only if the current pose lies on the shortest arc; a
        // detour would make the sum larger.
        Assert.Equal(whole, Angle(shown, now) + Angle(now, target), 3);

        a.speed = 1f;
        // One frame of the fade has already run, so another 0.25 s takes it past its end.
        FramesFor(0.25f);
        Assert.False(a.IsInTransition(0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the old body kept, switched off
    public void A_saved_state_resumes_exactly_on_a_rebuilt_body_and_parameters_survive_the_rebind(bool destroyOld)
    {
        var (swapped, oldBones) = Figure("swapped");
        var (reference, referenceBones) = Figure("reference");
        foreach (var a in new[] { swapped, reference })
        {
            a.SetBool(TestRig.fast, true);
            a.Play("Sprint", 0, 0.1f);
            a.Play("Punch", TestRig.upperBodyLayer, 0.2f);
            a.Play("Flinch", TestRig.flinchLayer, 0.1f);
        }
        Frames(4);

        // The body swap: note every layer, replace the bones, rebind, put the layers back.
        var saved = Enumerable.Range(0, swapped.layerCount).Select(swapped.GetCurrentAnimatorStateInfo).ToArray();
        // Old and new bones share their names and their parent, so the old set must be destroyed
        // or switched off before Rebind is called.
        if (destroyOld) EngineObject.Destroy(oldBones[0].gameObject);
        else oldBones[0].gameObject.SetActive(false);
        var newBones = TestRig.BuildBones(swapped.transform);
        swapped.Rebind();
        // The index into saved is the layer number. Setting both state and normalized time lets
        // each layer go on from where it stood, while the bool needs no restoring because Rebind
        // keeps it.
        for (int layer = 0; layer < saved.Length; layer++) swapped.Play(saved[layer].shortNameHash, layer, saved[layer].normalizedTime);
        Frames(2);

        Assert.Equal(destroyOld, oldBones[0].isDestroyed);
        Assert.True(swapped.GetBool(TestRig.fast));
        for (int layer = 0; layer < saved.Length; layer++)
        {
            var expected = reference.GetCurrentAnimatorStateInfo(layer);
            var actual = swapped.GetCurrentAnimatorStateInfo(layer);
            Assert.Equal(expected.name, actual.name);
            // Both figures have run six frames in total, so a restart or a lost frame on the
            // swapped one would show here.
            Assert.Equal(expected.normalizedTime, actual.normalizedTime, 4);
        }
        SamePose(referenceBones, newBones);
    }

    [Fact]
    public void Rebinding_a_posed_body_keeps_its_rest_pose_and_its_states()
    {
        var (rebound, bones) = Figure("rebound");
        var (reference, referenceBones) = Figure("reference");
        foreach (var a in new[] { rebound, reference }) a.Play("Jump", 0, 0.3f);
        Frames(3);
        // Jump has already moved the bones when Rebind runs. The reference is not rebound, so
        // equal poses three frames later show that the moved bones were not taken for a new rest
        // pose.
        rebound.Rebind();
        Frames(3);
        Assert.Equal(State(reference, 0), State(rebound, 0));
        SamePose(referenceBones, bones);
    }
}
