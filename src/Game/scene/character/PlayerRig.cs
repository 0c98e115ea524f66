using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The whole player object: every body model (the level bands swap them), its muscles, every
/// item it can wear, its level label and effects, the spline follower that runs it, the state
/// machine, the movement and the controller, the components that change its looks with its
/// level, and its boxes: the reach in front, the fist inside it, larger twins of both for
/// fever mode, the body box hazards hit, and the pickup box.
/// </summary>
public static class PlayerRig
{
    private static readonly Material feverSkin = FeverSkin();
    private static readonly Material feverGloves = Parts.Glow("fever gloves", new Color(1f, 0.93f, 0.45f));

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
        var body = CharacterBuilder.BuildAllModels(root.transform, colours, Layers.Player);
        var (muscles, spine) = MuscleBuilder.Build(body);
        var gloves = GloveLooks.BuildAll(body);
        var caps = CapLooks.BuildAll(body);
        var handEffects = HandEffectLooks.BuildAll(body);
        Parts.SetLayer(body.container, Layers.Player);

        var bottom = Parts.Node("bottomPosPlaceholder", root.transform, new Vector3(0f, 0.35f, -1.1f)); // just behind the feet, clear of the road
        var frame = CharacterBuilder.BuildLevelFrame<PlayerLevelFrameController>(root.transform, body, colours.levelFrameColor, f =>
        {
            f.menuScaleFactor = 0.55f;
            f.gameplayScaleFactor = 0.065f;
            f.bottomPosPlaceholder = bottom;
        });
        frame.gameObject.AddComponent<Animator>(a => a.controller = LevelTextTemplates.FramePulse());
        var (burst, wind, fever) = Effects(root.transform, body.container);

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
        Looks(root, body, muscles, spine, frame, burst, wind, fever);
        root.AddComponent<PlayerApparelManager>(a =>
        {
            a.glovesReferences = gloves;
            a.capsReferences = caps;
            a.vfxReferences = handEffects;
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

    /// <summary>The components that change the player's looks with its level, after the controller they read.</summary>
    private static void Looks(GameObject root, CharacterBody body, MeshRenderer[] muscles, Transform spine, PlayerLevelFrameController frame,
        ParticleSystem burst, ParticleSystem wind, GameObject fever)
    {
        root.AddComponent<PlayerVfx>(v =>
        {
            v.levelUpParticle = burst;
            v.textLevelController = frame;
            v.windParticle = wind;
            v.feverModeParticleObject = fever;
            v.levelUpDelay = 0.15f;
        });
        root.AddComponent<PlayerMuscleScaler>(s =>
        {
            s.muscles = muscles;
            s.spine = spine;
        });
        var spineRenderer = spine.GetComponent<MeshRenderer>();
        root.AddComponent<PlayerCharacterColorSetup>(c =>
        {
            c.skinMeshRenderer = spineRenderer == null ? body.SkinRenderers() : [.. body.SkinRenderers(), spineRenderer];
            c.glovesMeshRenderer = body.gloveRenderers.ToArray();
            c.levelFrameSpriteRenderer = frame.backGround;
            c.glovesColorChange = true;
            c.skinColorChange = false;
            c.shortsMaterial = body.paints.shorts;
            c.paccaSx = body.gloveShellL;
            c.paccaDx = body.gloveShellR;
            c.feverModeSkinMaterial = feverSkin;
            c.feverModePaccheMaterial = feverGloves;
        });
        root.AddComponent<PlayerCharacterMeshSetup>(m =>
        {
            m.meshes = Array.ConvertAll(body.models, model => model.root);
            m.pelvis = Array.ConvertAll(body.models, model => model.Bone(HumanoidRig.hips));
            m.attachments = body.attachments.ToArray();
        });
    }

    /// <summary>The level-up burst at the feet, fever's flames round the body and its ember trail (all grow with it), and the wind of a booster.</summary>
    private static (ParticleSystem burst, ParticleSystem wind, GameObject fever) Effects(Transform root, Transform container)
    {
        var burst = Parts.Node("LevelUpBurst", container, Vector3.Zero).gameObject.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.LevelUpBurst(p);
            p.playOnAwake = false;
        });
        var windNode = Parts.Node("Wind", root, Vector3.Zero).gameObject;
        var wind = windNode.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.Wind(p);
            p.playOnAwake = false;
        });
        windNode.SetActive(false);
        var fever = Parts.Node("FeverFlames", container, Vector3.Zero).gameObject;
        fever.AddComponent<ParticleSystem>(ParticlePresets.FeverFlames);
        Parts.Node("FeverTrail", fever.transform, Vector3.Zero).gameObject.AddComponent<ParticleSystem>(ParticlePresets.FeverTrail);
        fever.SetActive(false);
        return (burst, wind, fever);
    }

    private static Material FeverSkin()
    {
        var m = new Material("fever skin", new Color(1f, 0.42f, 0.12f)) { glossiness = 0.7f };
        m.SetColor("_SColor", new Color(0.85f, 0.1f, 0.05f));
        return m;
    }
}
