/*
 * Builds a bare brawler for the animation tests and gives them helpers to advance time, read a
 * layer's state and compare poses. Bones are always looked up through HumanoidRig.IndexOf, so the
 * array from BuildBones must keep its order. FramesFor rounds up to whole frames after taking off
 * a thousandth, so 0.5 s gives 30 frames even when float division lands slightly above 30.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Animation;

/// <summary>A brawler rig with the shared controller, and ways to compare poses.</summary>
public abstract class BrawlerAnimatorTest : GameTest
{
    protected const float frame = 1f / 60f;

    protected static (Animator animator, Transform[] bones) Brawler(string name = "brawler")
    {
        var go = new GameObject(name);
        var bones = HumanoidRig.BuildBones(go.transform);
        var animator = go.AddComponent<Animator>(a => a.controller = HumanoidRig.CreateController());
        return (animator, bones);
    }

    protected static Transform Bone(Transform[] bones, string name) => bones[HumanoidRig.IndexOf(name)];

    protected static string State(Animator a, int layer) => a.GetCurrentAnimatorStateInfo(layer).name;

    /// <summary>Frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    protected void FramesFor(float seconds) => Frames((int)MathF.Ceiling(seconds / frame - 1e-3f));

    protected static Quaternion[] Rotations(Transform[] bones) => bones.Select(b => b.localRotation).ToArray();

    /// <summary>
    /// The absolute value is needed because q and -q are the same rotation. For unit quaternions
    /// the threshold allows about half a degree of difference.
    /// </summary>
    protected static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-5f;

    /// <summary>
    /// Compares local values, so two brawlers standing in different places can still match; leaving
    /// out the bone names checks the whole rig.
    /// </summary>
    protected static void SamePose(Transform[] expected, Transform[] actual, IEnumerable<string>? only = null)
    {
        foreach (var bone in only ?? HumanoidRig.boneNames)
        {
            int i = HumanoidRig.IndexOf(bone);
            Assert.True(Near(expected[i].localRotation, actual[i].localRotation), $"{bone}: {expected[i].localRotation} vs {actual[i].localRotation}");
            Assert.True(Vector3.Distance(expected[i].localPosition, actual[i].localPosition) < 1e-4f, $"{bone} position: {expected[i].localPosition} vs {actual[i].localPosition}");
        }
    }
}
