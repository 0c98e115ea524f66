using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>One whole figure of a character: its own bones, ragdoll and skin parts. Only one is shown at a time.</summary>
public sealed class BodyModel(GameObject root, Transform[] bones, Rigidbody pelvisBody, MeshRenderer[] skinRenderers)
{
    public readonly GameObject root = root;

    /// <summary>In <see cref="HumanoidRig.bones"/> order.</summary>
    public readonly Transform[] bones = bones;

    /// <summary>The ragdoll's root body, on the hips.</summary>
    public readonly Rigidbody pelvisBody = pelvisBody;

    public readonly MeshRenderer[] skinRenderers = skinRenderers;

    public Transform Bone(string name) => bones[HumanoidRig.IndexOf(name)];
}
