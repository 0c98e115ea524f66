using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The whole player object: the body, its level label, the spline follower that runs it,
/// the state machine, the movement and the controller, and its boxes: the reach in front,
/// the fist inside it, larger twins of both for fever mode, and the body box hazards hit.
/// </summary>
public static class PlayerRig
{
    public static GameObject Build(Transform? parent)
    {
        // The runner's body passes through beaten enemies instead of bulldozing them down the track.
        Physics.IgnoreLayerCollision(Layers.Player, Layers.Ragdoll);
        HitboxLayers.Apply();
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
        AddBoxes(root, body);
        PickupRig.Add(root); // the pickup box and the fever magnet
    }

    /// <summary>
    /// The reach reaches well past the fist, so an opponent is always seen (and punched at)
    /// before the fist lands. The fever twins come first: each box's own wake-up then leaves
    /// the normal reach as the one the fight animation speed is measured on.
    /// </summary>
    private static void AddBoxes(GameObject root, CharacterBody body)
    {
        var feverReach = Box(root.transform, "FeverPlayerHitbox", Layers.Hitbox, new Vector3(0f, 1.2f, 1.9f), new Vector3(2.6f, 2.4f, 2.6f));
        feverReach.AddComponent<PlayerHitbox>();
        var reach = Box(root.transform, "PlayerHitbox", Layers.Hitbox, new Vector3(0f, 1f, 1.45f), new Vector3(1.1f, 2f, 1.7f));
        reach.AddComponent<PlayerHitbox>(h => h.feverPlayerHitbox = feverReach);

        var feverFist = Box(root.transform, "FeverWeaponHitbox", Layers.Hitbox, new Vector3(0f, 1f, 0.8f), new Vector3(2.4f, 2f, 1.2f));
        feverFist.tag = "Weapon";
        feverFist.AddComponent<WeaponHitbox>();
        var fist = Box(root.transform, "WeaponHitbox", Layers.Hitbox, new Vector3(0f, 1f, 0.55f), new Vector3(1f, 1.6f, 0.5f));
        fist.tag = "Weapon";
        fist.AddComponent<WeaponHitbox>(h => h.feverWeaponHitbox = feverFist);

        // In the body container, so it grows with the body.
        var hurtbox = Box(body.container, "PlayerHurtbox", Layers.Hurtbox, new Vector3(0f, 0.9f, 0f), new Vector3(0.7f, 1.8f, 0.6f));
        hurtbox.AddComponent<PlayerHurtbox>();
    }

    private static GameObject Box(Transform parent, string name, int layer, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent, false);
        go.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = center;
            b.size = size;
        });
        return go;
    }
}
