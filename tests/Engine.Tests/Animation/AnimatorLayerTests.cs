using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class AnimatorLayerTests : AnimatorTest
{
    private static readonly string[] legs =
        [HumanoidRig.hips, HumanoidRig.upperLegL, HumanoidRig.lowerLegL, HumanoidRig.footL, HumanoidRig.upperLegR, HumanoidRig.lowerLegR, HumanoidRig.footR];

    private static readonly string[] punchingArm = [HumanoidRig.upperArmL, HumanoidRig.lowerArmL];

    /// <summary>Three runners in step; two of them jab, one of those with its attack layers off.</summary>
    private (Transform[] plain, Transform[] jabbing, Transform[] muted) RunnersMidJab()
    {
        var (plain, plainBones) = Brawler("plain");
        var (jabbing, jabbingBones) = Brawler("jabbing");
        var (muted, mutedBones) = Brawler("muted");
        foreach (var a in new[] { plain, jabbing, muted }) a.Play("Run", 0, 0.3f);
        foreach (var a in new[] { jabbing, muted }) a.Play("AttackLeft", HumanoidRig.upperBodyLayer, 0.25f);
        muted.SetLayerWeight(HumanoidRig.upperBodyLayer, 0f);
        Frames(2);
        return (plainBones, jabbingBones, mutedBones);
    }

    [Fact]
    public void An_upper_body_layer_moves_only_its_bones_and_at_weight_zero_leaves_the_base_pose()
    {
        var (plain, jabbing, muted) = RunnersMidJab();
        SamePose(plain, muted);
        SamePose(plain, jabbing, legs);
        foreach (var bone in punchingArm)
            Assert.False(Near(Bone(plain, bone).localRotation, Bone(jabbing, bone).localRotation), $"{bone} should jab");
    }

    [Fact]
    public void A_half_weight_layer_lands_between_the_base_and_the_layer()
    {
        var (a, bones) = Brawler();
        a.Play("Run", 0, 0.3f);
        a.Play("StunOne", HumanoidRig.stunLayer, 0.2f);
        a.speed = 0f;
        Frames();
        var full = Bone(bones, HumanoidRig.head).localRotation;
        a.SetLayerWeight(HumanoidRig.stunLayer, 0f);
        Frames();
        var none = Bone(bones, HumanoidRig.head).localRotation;
        a.SetLayerWeight(HumanoidRig.stunLayer, 0.5f);
        Frames();
        Assert.Equal(0.5f, a.GetLayerWeight(HumanoidRig.stunLayer));
        Assert.True(Near(Quaternion.Slerp(none, full, 0.5f), Bone(bones, HumanoidRig.head).localRotation));
    }

    private static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b))));

    [Fact]
    public void A_crossfade_starts_from_the_pose_shown_and_moves_steadily_into_the_new_state()
    {
        var (a, bones) = Brawler();
        var (reference, referenceBones) = Brawler("reference");
        a.Play("Idle", 0, 0f);
        Frames();
        var arm = HumanoidRig.upperArmL;
        var shown = Bone(bones, arm).localRotation;

        a.SetTrigger("win");
        Frames();
        Assert.True(a.IsInTransition(0));
        a.speed = reference.speed = 0f;
        reference.Play("Win", 0, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Frames();
        var now = Bone(bones, arm).localRotation;
        var target = Bone(referenceBones, arm).localRotation;

        // A quarter-second fade, one frame in: a fifteenth of the way, along the shortest arc.
        float whole = Angle(shown, target);
        Assert.True(whole > 1f, "guard and victory arms differ a lot");
        Assert.Equal(frame / 0.25f, Angle(shown, now) / whole, 3);
        Assert.Equal(whole, Angle(shown, now) + Angle(now, target), 3);

        a.speed = 1f;
        FramesFor(0.25f);
        Assert.False(a.IsInTransition(0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the old body kept, switched off
    public void A_saved_state_resumes_exactly_on_a_rebuilt_body_and_parameters_survive_the_rebind(bool destroyOld)
    {
        var (swapped, oldBones) = Brawler("swapped");
        var (reference, referenceBones) = Brawler("reference");
        foreach (var a in new[] { swapped, reference })
        {
            a.SetBool("feverMode", true);
            a.Play("FeverRun", 0, 0.1f);
            a.Play("AttackRight", HumanoidRig.upperBodyLayer, 0.2f);
            a.Play("StunTwo", HumanoidRig.stunLayer, 0.1f);
        }
        Frames(4);

        // The body swap: note every layer, replace the bones, rebind, put the layers back.
        var saved = Enumerable.Range(0, swapped.layerCount).Select(swapped.GetCurrentAnimatorStateInfo).ToArray();
        if (destroyOld) EngineObject.Destroy(oldBones[0].gameObject);
        else oldBones[0].gameObject.SetActive(false);
        var newBones = HumanoidRig.BuildBones(swapped.transform);
        swapped.Rebind();
        for (int layer = 0; layer < saved.Length; layer++) swapped.Play(saved[layer].shortNameHash, layer, saved[layer].normalizedTime);
        Frames(2);

        Assert.Equal(destroyOld, oldBones[0].isDestroyed);
        Assert.True(swapped.GetBool("feverMode"));
        for (int layer = 0; layer < saved.Length; layer++)
        {
            var expected = reference.GetCurrentAnimatorStateInfo(layer);
            var actual = swapped.GetCurrentAnimatorStateInfo(layer);
            Assert.Equal(expected.name, actual.name);
            Assert.Equal(expected.normalizedTime, actual.normalizedTime, 4);
        }
        SamePose(referenceBones, newBones);
    }

    [Fact]
    public void Rebinding_a_posed_body_keeps_its_rest_pose_and_its_states()
    {
        var (rebound, bones) = Brawler("rebound");
        var (reference, referenceBones) = Brawler("reference");
        foreach (var a in new[] { rebound, reference }) a.Play("Land", 0, 0.3f);
        Frames(3);
        rebound.Rebind();
        Frames(3);
        Assert.Equal(State(reference, 0), State(rebound, 0));
        SamePose(referenceBones, bones);
    }
}
