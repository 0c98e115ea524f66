using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Swaps the player's whole body for a bigger model when its level crosses into a new band.
/// The animation carries on across the swap: the state machine saves where every layer is,
/// the animator takes the new model's bones and plays on from there, and the new model starts
/// in the old one's pose. What is worn on the body (face, gloves, cap, muscles, label point)
/// moves over to the same bones of the new model.
/// </summary>
public sealed class PlayerCharacterMeshSetup : CharacterMeshSetup
{
    public float changeColorDelay;
    public PlayerController playerController = null!;
    public int currentMeshIndex;
    public GenericFSM? fsm;

    /// <summary>Each model's pelvis bone, for the camera.</summary>
    public Transform[] pelvis = [];

    /// <summary>Worn nodes, each hung on a bone of the shown model.</summary>
    public Transform[] attachments = [];

    private readonly Action setCharacterMesh;
    private Transform[][] bones = [];
    private Vector3[][] restPositions = [];
    private Quaternion[][] restRotations = [];
    private int[] attachmentBones = [];

    public PlayerCharacterMeshSetup()
    {
        setCharacterMesh = SetCharacterMesh;
    }

    protected override void Awake()
    {
        playerController = GetComponent<PlayerController>()!;
        changeColorDelay = GetComponent<PlayerVfx>()?.levelUpDelay ?? 0f;
        fsm = GetComponent<GenericFSM>();
        CollectBones();
        Collider.WarmShapes(gameObject);
        currentMeshIndex = ModelIndex(playerController.characterLevel);
        ShowOnly(currentMeshIndex);
        GameEvents.OnPlayerIncreaseLevel.Add(this, SwitchMesh);
        SetCharacterMesh();
    }

    /// <summary>The model changes when the punch lands, in fever mode too.</summary>
    public void SwitchMesh(int characterLevel, int opponentLevel, float newScale, bool isFirstSetup, bool isRevive, bool isCollectable) =>
        Invoke(setCharacterMesh, changeColorDelay);

    public override void SetCharacterMesh()
    {
        int next = ModelIndex(playerController.characterLevel);
        if (next == currentMeshIndex || meshes.Length == 0) return;
        // A beaten body belongs to the ragdoll: swapping it would stand a new one up in its place.
        if (fsm != null && fsm.GetCurrentState() == CharacterState.die) return;
        SoundManager.Instance?.PlaySound(SoundType.LevelUp);
        int previous = currentMeshIndex;
        fsm?.SaveStateAnimation();
        meshes[previous].SetActive(false);
        meshes[next].SetActive(true);
        currentMeshIndex = next;
        MoveAttachments(next);
        // The new bones are still at rest here, which is what the animator must learn as their rest.
        fsm?.RebindAnimator();
        fsm?.LoadAnimationState();
        CopyPose(previous, next);
        ResetPose(previous);
        PointAtShownModel(next);
    }

    /// <summary>The shown model's bones wherever other parts of the player hold one.</summary>
    private void PointAtShownModel(int model)
    {
        if (model < pelvis.Length) playerController.pelvis = pelvis[model];
        if (model >= bones.Length) return;
        var movement = GetComponent<PlayerMovementController>();
        if (movement != null) movement.rightHandTrans = bones[model][HumanoidRig.IndexOf(HumanoidRig.handR)];
        if (fsm != null) fsm.spine = bones[model][0].GetComponent<Rigidbody>() ?? fsm.spine;
    }

    // Models and bones -------------------------------------------------------------------

    private void CollectBones()
    {
        int count = HumanoidRig.bones.Count;
        bones = new Transform[meshes.Length][];
        restPositions = new Vector3[meshes.Length][];
        restRotations = new Quaternion[meshes.Length][];
        for (int m = 0; m < meshes.Length; m++)
        {
            bones[m] = new Transform[count];
            restPositions[m] = new Vector3[count];
            restRotations[m] = new Quaternion[count];
            for (int b = 0; b < count; b++)
            {
                var bone = FindBone(meshes[m].transform, HumanoidRig.bones[b].name)
                    ?? throw new InvalidOperationException($"body model {meshes[m].name} has no bone {HumanoidRig.bones[b].name}");
                bones[m][b] = bone;
                restPositions[m][b] = bone.localPosition;
                restRotations[m][b] = bone.localRotation;
            }
        }
        attachmentBones = new int[attachments.Length];
        for (int i = 0; i < attachments.Length; i++)
            attachmentBones[i] = attachments[i].parent == null ? -1 : HumanoidRig.IndexOf(attachments[i].parent!.gameObject.name);
    }

    private void ShowOnly(int model)
    {
        for (int m = 0; m < meshes.Length; m++) meshes[m].SetActive(m == model);
        MoveAttachments(model);
        PointAtShownModel(model);
    }

    private void MoveAttachments(int model)
    {
        if (model >= bones.Length) return;
        for (int i = 0; i < attachments.Length; i++)
            if (attachmentBones[i] >= 0) attachments[i].SetParent(bones[model][attachmentBones[i]], false);
    }

    /// <summary>The new model takes the old one's pose, so the swap shows no frame at rest.</summary>
    private void CopyPose(int from, int to)
    {
        for (int b = 0; b < bones[from].Length; b++)
        {
            var source = bones[from][b];
            var target = bones[to][b];
            var turn = Quaternion.Inverse(restRotations[from][b]) * source.localRotation;
            target.localRotation = restRotations[to][b] * turn;
            target.localPosition = restPositions[to][b] + (source.localPosition - restPositions[from][b]);
        }
    }

    /// <summary>A hidden model goes back to rest, so it is at rest when the animator next takes it.</summary>
    private void ResetPose(int model)
    {
        for (int b = 0; b < bones[model].Length; b++)
        {
            bones[model][b].localRotation = restRotations[model][b];
            bones[model][b].localPosition = restPositions[model][b];
        }
    }

    private static Transform? FindBone(Transform node, string name)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            if (child.gameObject.name == name) return child;
            var found = FindBone(child, name);
            if (found != null) return found;
        }
        return null;
    }
}
