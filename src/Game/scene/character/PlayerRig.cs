using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The whole player object: the body, its level label, the spline follower that runs it,
/// the state machine, the movement and the controller, and a trigger for pickups and fights.
/// </summary>
public static class PlayerRig
{
    public static GameObject Build(Transform? parent)
    {
        // The runner's body passes through beaten enemies instead of bulldozing them down the track.
        Physics.IgnoreLayerCollision(Layers.Player, Layers.Ragdoll);
        return new Prefab("Player", Fill).Instantiate(parent);
    }

    private static void Fill(GameObject root)
    {
        root.layer = Layers.Player;
        var colours = CharacterBuilder.ColoursForTier(1);
        var body = CharacterBuilder.Build(root.transform, colours, layer: Layers.Player);
        var bottom = new GameObject("bottomPosPlaceholder").transform;
        bottom.SetParent(root.transform, false);
        bottom.localPosition = new Vector3(0f, 0.35f, -1.1f); // just behind the feet, clear of the road
        var frame = CharacterBuilder.BuildLevelFrame<PlayerLevelFrameController>(root.transform, body, colours.levelFrameColor, f =>
        {
            f.menuScaleFactor = 0.55f;
            f.gameplayScaleFactor = 0.065f;
            f.bottomPosPlaceholder = bottom;
        });
        root.AddComponent<SplineFollower>(f => { f.followSpeed = 0f; f.follow = false; });
        root.AddComponent<GenericFSM>(f =>
        {
            f.characterMeshContainer = body.container;
            f.spine = body.pelvisBody;
        });
        root.AddComponent<PlayerMovementController>(m =>
        {
            m.xSpeed = 6f;
            m.offsetFromBounds = 0.45f;
            m.pathwayMask = 1 << Layers.Pathway;
            m.maxPlayerRotation = 20f;
            m.rotationSpeed = 160f;
            m.characterContainer = body.container;
            m.rightHandTrans = body.Bone(HumanoidRig.handR);
        });
        root.AddComponent<PlayerController>(c =>
        {
            c.levelText = frame.textMesh;
            c.scaleMinMax = new Vector2(1f, 2.4f);
            c.levelMinMax = new Vector2(1f, 60f);
            c.pelvis = body.Bone(HumanoidRig.hips);
        });
        root.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = new Vector3(0f, 1f, 0.1f);
            b.size = new Vector3(1f, 2f, 1f);
        });

        // Pickups: the pickup box and the fever magnet.
        PickupRig.Add(root);
    }
}
