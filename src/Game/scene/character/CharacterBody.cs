using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>What the character builder made, for the rig builders to wire up.</summary>
public sealed class CharacterBody(Transform container, Transform[] bones, Rigidbody pelvisBody, Transform topPlaceholder, Animator animator)
{
    /// <summary>The visual body, first child of the character; the level size rule scales it.</summary>
    public readonly Transform container = container;

    /// <summary>The rig's bones in <see cref="HumanoidRig.bones"/> order.</summary>
    public readonly Transform[] bones = bones;

    /// <summary>The ragdoll's root body, on the hips.</summary>
    public readonly Rigidbody pelvisBody = pelvisBody;

    /// <summary>A point just above the head, where the level label hangs.</summary>
    public readonly Transform topPlaceholder = topPlaceholder;

    public readonly Animator animator = animator;

    public Transform Bone(string name) => bones[HumanoidRig.IndexOf(name)];
}
