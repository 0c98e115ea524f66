/*
 * Checks the swap from one body model to another when the player's level enters a new band.
 * Player() sets the bands before it creates the player and then fills the meshes field, so it must
 * run before Bone, Pose or Shown. The swap is driven either directly through SetCharacterMesh or
 * by HandlePickup followed by a wait of changeColorDelay. The models keep their own skeletons,
 * which is why pose, worn items and bone references all have to move across.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Looks;

public sealed class BodySwapTests : LooksTest
{
    private PlayerCharacterMeshSetup meshes = null!;

    private PlayerController Player()
    {
        design.colorSetups = Bands((0, 4), (5, 9), (10, 19), (20, 29), (30, 1000));
        var player = LookingPlayer();
        meshes = Get<PlayerCharacterMeshSetup>(player);
        return player;
    }

    private Transform Bone(int model, string name) => FindBone(meshes.meshes[model].transform, name)!;

    /// <summary>
    /// Searches depth first below the node, never testing the node itself, and returns null when no
    /// bone has the name.
    /// </summary>
    private static Transform? FindBone(Transform node, string name)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.name == name) return child;
            if (FindBone(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// The order comes from boneNames, so the poses of two bodies can be compared bone by bone.
    /// </summary>
    private Quaternion[] Pose(int model) => HumanoidRig.boneNames.Select(b => Bone(model, b).localRotation).ToArray();

    /// <summary>
    /// Gives the first active body, or -1 if none shows; it does not notice a second one.
    /// </summary>
    private int Shown() => Array.FindIndex(meshes.meshes, m => m.activeSelf);

    [Fact]
    public void The_swap_carries_the_animation_pose_and_everything_worn_over_to_the_new_body()
    {
        var player = Player();
        StartRun();
        Seconds(0.4f);
        var animator = player.fsm!.animator!;
        var running = animator.GetCurrentAnimatorStateInfo(0);
        var pose = Pose(0);

        // Setting the level and swapping directly lets no frame pass, so the old pose can be
        // compared exactly. Level 6 lies in the band 5 to 9, which shows body 1.
        player.characterLevel = 6;
        meshes.SetCharacterMesh();
        Assert.Equal(1, Shown());
        Assert.Single(meshes.meshes, m => m.activeSelf);
        var now = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(running.name, now.name);
        Assert.Equal(running.normalizedTime, now.normalizedTime, 3);
        // No frame at rest: the new body stands as the old one stood, and the old one waits at rest.
        Assert.Equal(pose, Pose(1));
        Assert.All(Pose(0), q => Assert.Equal(Quaternion.Identity, q));

        var face = player.GetComponentInChildren<FacialExpressionManager>()!;
        Assert.Same(Bone(1, HumanoidRig.head), face.transform.parent);
        var rightGlove = Get<PlayerApparelManager>(player).glovesReferences[Apparel.defaultGloves][1];
        // The glove hangs two levels below the hand bone, hence the parent of its parent.
        Assert.Same(Bone(1, HumanoidRig.handR), rightGlove.transform.parent!.parent);
        Assert.Same(Bone(1, HumanoidRig.hips), player.pelvis);
        Assert.Same(Bone(1, HumanoidRig.handR), Movement(player).rightHandTrans);
        Assert.All(Get<PlayerMuscleScaler>(player).muscles, m => Assert.True(m.transform.IsChildOf(meshes.meshes[1].transform)));

        // One frame later the animation must play on from the carried pose, on the new body's
        // bones.
        Frames();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > now.normalizedTime);
        Assert.NotEqual(pose, Pose(1));
    }

    /// <summary>
    /// Body and band indices can differ: level 250 is in the fifth band, index 4, yet shows body 3.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 1)]
    [InlineData(true, 6, 1)]
    [InlineData(false, 250, 3)]
    public void A_band_change_swaps_the_body_when_the_punch_lands_in_fever_too(bool fever, int level, int model)
    {
        var player = Player();
        if (fever) GameEvents.OnFeverMode.Invoke(true);
        // Passing the difference makes the player land exactly on the wanted level, whatever the
        // level before.
        player.HandlePickup(level - player.characterLevel, "gate");
        Assert.Equal(0, Shown());
        Seconds(meshes.changeColorDelay + 0.02f);
        Assert.Equal(model, Shown());
        Assert.Equal(model, meshes.currentMeshIndex);

        GameEvents.OnFeverMode.Invoke(false);
        player.HandlePickup(2 - player.characterLevel, "gate");
        Seconds(meshes.changeColorDelay + 0.02f);
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void A_beaten_body_stays_with_the_ragdoll()
    {
        var player = Player();
        // The pickup leaves a swap waiting, and the lost fight comes before it is due. The swap
        // must then not happen, because the ragdoll is using the bones of body 0.
        player.HandlePickup(5, "gate");
        player.HandleAttack(99, false, "enemy0");
        Seconds(1f);
        Assert.Equal(0, Shown());
        Assert.Same(Bone(0, HumanoidRig.hips), player.pelvis);
    }
}
