using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The bone tree every brawler (player, enemies, boss) shares: a chunky 1.8 m figure, arms
/// hanging and legs straight at rest, every rest rotation identity, facing +Z. The game hangs
/// its primitive meshes on these bones; the gloves go on the hands.
/// </summary>
public static partial class HumanoidRig
{
    public const string hips = "Hips", spine = "Spine", chest = "Chest", neck = "Neck", head = "Head";
    public const string shoulderL = "ShoulderL", upperArmL = "UpperArmL", lowerArmL = "LowerArmL", handL = "HandL";
    public const string shoulderR = "ShoulderR", upperArmR = "UpperArmR", lowerArmR = "LowerArmR", handR = "HandR";
    public const string upperLegL = "UpperLegL", lowerLegL = "LowerLegL", footL = "FootL";
    public const string upperLegR = "UpperLegR", lowerLegR = "LowerLegR", footR = "FootR";

    public const float height = 1.8f;

    /// <summary>Parents before children, so building in order always finds the parent made.</summary>
    public static readonly IReadOnlyList<HumanoidBone> bones =
    [
        new(hips, null, new Vector3(0f, 0.9f, 0f)),
        new(spine, hips, new Vector3(0f, 0.12f, 0f)),
        new(chest, spine, new Vector3(0f, 0.22f, 0f)),
        new(neck, chest, new Vector3(0f, 0.28f, 0f)),
        new(head, neck, new Vector3(0f, 0.1f, 0f)),
        new(shoulderL, chest, new Vector3(-0.16f, 0.2f, 0f)),
        new(upperArmL, shoulderL, new Vector3(-0.14f, 0f, 0f)),
        new(lowerArmL, upperArmL, new Vector3(0f, -0.28f, 0f)),
        new(handL, lowerArmL, new Vector3(0f, -0.24f, 0f)),
        new(shoulderR, chest, new Vector3(0.16f, 0.2f, 0f)),
        new(upperArmR, shoulderR, new Vector3(0.14f, 0f, 0f)),
        new(lowerArmR, upperArmR, new Vector3(0f, -0.28f, 0f)),
        new(handR, lowerArmR, new Vector3(0f, -0.24f, 0f)),
        new(upperLegL, hips, new Vector3(-0.14f, -0.06f, 0f)),
        new(lowerLegL, upperLegL, new Vector3(0f, -0.38f, 0f)),
        new(footL, lowerLegL, new Vector3(0f, -0.39f, 0f)),
        new(upperLegR, hips, new Vector3(0.14f, -0.06f, 0f)),
        new(lowerLegR, upperLegR, new Vector3(0f, -0.38f, 0f)),
        new(footR, lowerLegR, new Vector3(0f, -0.39f, 0f)),
    ];

    public static readonly IReadOnlyList<string> boneNames = bones.Select(b => b.name).ToArray();

    /// <summary>The bones the upper-body and stun layers may move: spine up, arms included, legs and hips left to the base.</summary>
    public static readonly IReadOnlyList<string> upperBody =
        [spine, chest, neck, head, shoulderL, upperArmL, lowerArmL, handL, shoulderR, upperArmR, lowerArmR, handR];

    public static int IndexOf(string bone)
    {
        for (int i = 0; i < bones.Count; i++) if (bones[i].name == bone) return i;
        return -1;
    }

    public static Vector3 RestPosition(string bone) => bones[IndexOf(bone)].restPosition;

    /// <summary>Makes the empty bone objects under <paramref name="parent"/> at rest; returned in <see cref="bones"/> order.</summary>
    public static Transform[] BuildBones(Transform parent)
    {
        var made = new Transform[bones.Count];
        for (int i = 0; i < made.Length; i++)
        {
            var bone = bones[i];
            var t = new GameObject(bone.name).transform;
            t.SetParent(bone.parent == null ? parent : made[IndexOf(bone.parent)], false);
            t.localPosition = bone.restPosition;
            made[i] = t;
        }
        return made;
    }
}
