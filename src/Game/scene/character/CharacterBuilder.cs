using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Builds a brawler from primitives on the shared rig: a chunky bare torso over shorts, a
/// big round head with eyes and brows, short legs in sneakers and oversized boxing gloves
/// with white cuffs. Arms, legs, head and torso carry kinematic bodies that become a ragdoll
/// when the character is beaten. Colours come from the level band of the character.
/// </summary>
public static class CharacterBuilder
{
    private static readonly Material cuff = new("glove cuff", new Color(0.97f, 0.97f, 0.95f)) { glossiness = 0.4f };
    private static readonly Material shoe = new("shoe", new Color(0.16f, 0.17f, 0.22f));
    private static readonly Material sole = new("sole", new Color(0.96f, 0.96f, 0.96f));
    private static readonly Material belt = new("belt", new Color(0.1f, 0.1f, 0.12f));
    private static readonly Material eyeWhite = new("eye", Color.white) { glossiness = 0.6f };
    private static readonly Material pupil = new("pupil", new Color(0.06f, 0.06f, 0.08f)) { glossiness = 0.8f };
    private static readonly Material brow = new("brow", new Color(0.12f, 0.08f, 0.06f));

    private static readonly CharMaterial fallbackColours = new()
    {
        skinMainColor = new Color(1f, 0.77f, 0.55f),
        skinShadowColor = new Color(0.85f, 0.55f, 0.3f),
        glovesMainColor = new Color(0.9f, 0.13f, 0.18f),
        levelFrameColor = new Color(0.18f, 0.6f, 1f),
    };

    // Ragdoll masses: a heavy middle, lighter limbs, so a throw tumbles rather than spins.
    private const float hipsMass = 4f, headMass = 1.5f, armMass = 1.1f, legMass = 1.4f;

    /// <summary>
    /// Builds the body as the first child of <paramref name="character"/>. <paramref name="bodyScale"/>
    /// sizes the figure inside the container (2 for the boss), apart from the level size rule;
    /// <paramref name="layer"/> is the physics layer of its body parts.
    /// </summary>
    public static CharacterBody Build(Transform character, CharMaterial colours, float bodyScale = 1f, int layer = Layers.Ragdoll)
    {
        var container = Node("characterContainer", character, Vector3.Zero);
        container.SetAsFirstSibling();
        var rig = Node("Rig", container, Vector3.Zero);
        rig.localScale = new Vector3(bodyScale);
        var bones = HumanoidRig.BuildBones(rig);
        Dress(bones, Paints(colours));
        var pelvis = Ragdoll(bones);
        SetLayer(container, layer);
        var top = Node("topPosPlaceholder", bones[HumanoidRig.IndexOf(HumanoidRig.head)], new Vector3(0f, 0.62f, 0f));
        var animator = container.gameObject.AddComponent<Animator>(a => a.controller = HumanoidRig.CreateController());
        container.gameObject.AddComponent<CharacterSound>();
        return new CharacterBody(container, bones, pelvis, top, animator);
    }

    /// <summary>The colours of the level band a tier falls in; beyond the table, the nearest end of it.</summary>
    public static CharMaterial ColoursForTier(int tier)
    {
        var bands = GameDesign.Instance?.GetCharacterColorsSetup();
        if (bands == null || bands.Length == 0) return fallbackColours;
        foreach (var band in bands)
            if (tier >= band.min && tier <= band.max) return band.charMaterial;
        return tier < bands[0].min ? bands[0].charMaterial : bands[^1].charMaterial;
    }

    /// <summary>
    /// The floating level label: a frame object holding the text, with a rounded panel in the
    /// band's frame colour behind it. Hiding the frame hides both.
    /// </summary>
    public static T BuildLevelFrame<T>(Transform character, CharacterBody body, Color frameColor, Action<T>? configure = null)
        where T : LevelFrameController, new()
    {
        var frame = Node("LevelFrame", character, body.topPlaceholder.localPosition + new Vector3(0f, HumanoidRig.height, 0f));
        var label = Node("Label", frame, Vector3.Zero);
        var text = label.gameObject.AddComponent<TextMesh>(t =>
        {
            t.text = "Lv.1";
            t.characterSize = 0.36f;
            t.color = Color.white;
            t.outlineColor = new Color(0.05f, 0.05f, 0.1f, 0.9f);
            t.outlineWidth = 0.1f;
        });
        var panel = Node("Background", label, new Vector3(0f, 0f, 0.02f));
        var sprite = panel.gameObject.AddComponent<SpriteRenderer>(s =>
        {
            s.color = frameColor;
            s.size = new Vector2(1.7f, 0.56f);
        });
        return frame.gameObject.AddComponent<T>(f =>
        {
            f.topPosYOffset = 0.3f;
            f.backGround = sprite;
            f.textMesh = text;
            f.topPosPlaceholder = body.topPlaceholder;
            configure?.Invoke(f);
        });
    }

    // Body -------------------------------------------------------------------------------

    private static (Material skin, Material gloves, Material shorts) Paints(CharMaterial c)
    {
        var skin = new Material("skin", c.skinMainColor) { glossiness = 0.25f };
        skin.SetColor("_SColor", c.skinShadowColor);
        var gloves = new Material("gloves", c.glovesMainColor) { texture = c.glovesTexture.Length > 0 ? c.glovesTexture : null, glossiness = 0.55f };
        var shorts = new Material("shorts", Color.Lerp(c.glovesMainColor, new Color(0.08f, 0.08f, 0.14f), 0.55f));
        return (skin, gloves, shorts);
    }

    private static void Dress(Transform[] bones, (Material skin, Material gloves, Material shorts) m)
    {
        Transform B(string name) => bones[HumanoidRig.IndexOf(name)];

        Part(B(HumanoidRig.hips), MeshFactory.RoundedBox(new Vector3(0.6f, 0.32f, 0.46f), 0.13f), m.shorts, new Vector3(0f, -0.05f, 0f));
        Part(B(HumanoidRig.hips), MeshFactory.RoundedBox(new Vector3(0.62f, 0.07f, 0.48f), 0.03f), belt, new Vector3(0f, 0.1f, 0f));
        Part(B(HumanoidRig.spine), MeshFactory.RoundedBox(new Vector3(0.64f, 0.64f, 0.5f), 0.22f), m.skin, new Vector3(0f, 0.27f, 0f));
        Part(B(HumanoidRig.chest), MeshFactory.RoundedBox(new Vector3(0.52f, 0.18f, 0.1f), 0.06f), m.skin, new Vector3(0f, 0.08f, 0.21f));
        Head(B(HumanoidRig.head), m);
        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            Arm(B(left ? HumanoidRig.upperArmL : HumanoidRig.upperArmR), B(left ? HumanoidRig.lowerArmL : HumanoidRig.lowerArmR),
                B(left ? HumanoidRig.handL : HumanoidRig.handR), side, m);
            Leg(B(left ? HumanoidRig.upperLegL : HumanoidRig.upperLegR), B(left ? HumanoidRig.lowerLegL : HumanoidRig.lowerLegR),
                B(left ? HumanoidRig.footL : HumanoidRig.footR), m);
        }
    }

    /// <summary>Big and round, eyes set wide, brows pulled down into a scowl.</summary>
    private static void Head(Transform head, (Material skin, Material gloves, Material shorts) m)
    {
        Part(head, MeshFactory.Sphere(0.34f, 24), m.skin, new Vector3(0f, 0.24f, 0f));
        for (int side = -1; side <= 1; side += 2)
        {
            Part(head, MeshFactory.Sphere(0.075f, 12), m.skin, new Vector3(side * 0.33f, 0.22f, 0f));
            Part(head, MeshFactory.Sphere(0.08f, 16), eyeWhite, new Vector3(side * 0.12f, 0.26f, 0.27f));
            Part(head, MeshFactory.Sphere(0.042f, 12), pupil, new Vector3(side * 0.115f, 0.255f, 0.34f));
            Part(head, MeshFactory.RoundedBox(new Vector3(0.15f, 0.04f, 0.05f), 0.018f), brow,
                new Vector3(side * 0.12f, 0.37f, 0.3f), MathUtil.Euler(0f, 0f, side * 14f));
        }
        Part(head, MeshFactory.Sphere(0.06f, 12), m.skin, new Vector3(0f, 0.17f, 0.34f));
        // A headband in the gloves' colour: the figure reads from behind, where the face does not show.
        Part(head, MeshFactory.Torus(0.325f, 0.055f, 28, 10), m.gloves, new Vector3(0f, 0.38f, 0f), MathUtil.Euler(-8f, 0f, 0f));
    }

    private static void Arm(Transform upper, Transform lower, Transform hand, int side, (Material skin, Material gloves, Material shorts) m)
    {
        Part(upper, MeshFactory.Sphere(0.14f, 16), m.skin, Vector3.Zero);
        Part(upper, MeshFactory.Capsule(0.105f, 0.36f, 16), m.skin, new Vector3(0f, -0.14f, 0f));
        Part(lower, MeshFactory.Capsule(0.095f, 0.3f, 16), m.skin, new Vector3(0f, -0.11f, 0f));
        Part(hand, MeshFactory.Cylinder(0.125f, 0.11f, 16), cuff, new Vector3(0f, -0.03f, 0f));
        Part(hand, MeshFactory.Sphere(0.22f, 20), m.gloves, new Vector3(0f, -0.2f, 0.03f), scale: new Vector3(1f, 1f, 1.12f));
        Part(hand, MeshFactory.Sphere(0.085f, 12), m.gloves, new Vector3(-side * 0.15f, -0.12f, 0.13f));
    }

    private static void Leg(Transform upper, Transform lower, Transform foot, (Material skin, Material gloves, Material shorts) m)
    {
        Part(upper, MeshFactory.Capsule(0.14f, 0.42f, 16), m.skin, new Vector3(0f, -0.2f, 0f));
        Part(lower, MeshFactory.Capsule(0.12f, 0.42f, 16), m.skin, new Vector3(0f, -0.2f, 0f));
        Part(foot, MeshFactory.RoundedBox(new Vector3(0.24f, 0.14f, 0.36f), 0.06f), shoe, new Vector3(0f, 0.02f, 0.05f));
        Part(foot, MeshFactory.RoundedBox(new Vector3(0.26f, 0.04f, 0.38f), 0.02f), sole, new Vector3(0f, -0.05f, 0.05f));
    }

    // Ragdoll ----------------------------------------------------------------------------

    /// <summary>Hips and torso as one body; head, arms (with gloves) and legs (with shoes) jointed to it.</summary>
    private static Rigidbody Ragdoll(Transform[] bones)
    {
        Transform B(string name) => bones[HumanoidRig.IndexOf(name)];

        var hips = B(HumanoidRig.hips);
        Box(hips, new Vector3(0f, -0.05f, 0f), new Vector3(0.6f, 0.32f, 0.46f));
        Box(B(HumanoidRig.spine), new Vector3(0f, 0.27f, 0f), new Vector3(0.64f, 0.64f, 0.5f));
        var pelvis = Body(hips, hipsMass);

        var head = B(HumanoidRig.head);
        head.gameObject.AddComponent<SphereCollider>(s => { s.radius = 0.34f; s.center = new Vector3(0f, 0.24f, 0f); });
        Joint(Body(head, headMass), pelvis, Vector3.UnitY, swing: 35f, twist: 30f);

        foreach (var (upper, lower, hand) in new[] { (HumanoidRig.upperArmL, HumanoidRig.lowerArmL, HumanoidRig.handL), (HumanoidRig.upperArmR, HumanoidRig.lowerArmR, HumanoidRig.handR) })
        {
            Capsule(B(upper), new Vector3(0f, -0.14f, 0f), 0.105f, 0.36f);
            Capsule(B(lower), new Vector3(0f, -0.11f, 0f), 0.095f, 0.3f);
            B(hand).gameObject.AddComponent<SphereCollider>(s => { s.radius = 0.22f; s.center = new Vector3(0f, -0.2f, 0.03f); });
            Joint(Body(B(upper), armMass), pelvis, Vector3.UnitY, swing: 80f, twist: 45f);
        }
        foreach (var (upper, lower, foot) in new[] { (HumanoidRig.upperLegL, HumanoidRig.lowerLegL, HumanoidRig.footL), (HumanoidRig.upperLegR, HumanoidRig.lowerLegR, HumanoidRig.footR) })
        {
            Capsule(B(upper), new Vector3(0f, -0.2f, 0f), 0.14f, 0.42f);
            Capsule(B(lower), new Vector3(0f, -0.2f, 0f), 0.12f, 0.42f);
            Box(B(foot), new Vector3(0f, 0f, 0.05f), new Vector3(0.25f, 0.16f, 0.38f));
            Joint(Body(B(upper), legMass), pelvis, Vector3.UnitY, swing: 55f, twist: 20f);
        }
        return pelvis;
    }

    private static Rigidbody Body(Transform bone, float mass) =>
        bone.gameObject.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.mass = mass; r.angularDrag = 0.5f; });

    private static void Joint(Rigidbody limb, Rigidbody pelvis, Vector3 axis, float swing, float twist) =>
        limb.gameObject.AddComponent<CharacterJoint>(j => { j.connectedBody = pelvis; j.axis = axis; j.swingLimit = swing; j.twistLimit = twist; });

    private static void Box(Transform bone, Vector3 center, Vector3 size) =>
        bone.gameObject.AddComponent<BoxCollider>(b => { b.center = center; b.size = size; });

    private static void Capsule(Transform bone, Vector3 center, float radius, float height) =>
        bone.gameObject.AddComponent<CapsuleCollider>(c => { c.center = center; c.radius = radius; c.height = height; });

    // Helpers ----------------------------------------------------------------------------

    private static Transform Node(string name, Transform parent, Vector3 localPosition)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = localPosition;
        return t;
    }

    private static void Part(Transform bone, Mesh mesh, Material material, Vector3 at, Quaternion? rotation = null, Vector3? scale = null)
    {
        var t = Node(mesh.name, bone, at);
        if (rotation.HasValue) t.localRotation = rotation.Value;
        if (scale.HasValue) t.localScale = scale.Value;
        t.gameObject.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.materials = [material]; });
    }

    private static void SetLayer(Transform node, int layer)
    {
        node.gameObject.layer = layer;
        for (int i = 0; i < node.childCount; i++) SetLayer(node.GetChild(i), layer);
    }
}
