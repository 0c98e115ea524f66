/*
 * Builds a character's figure from a BodyShape's measures, as simple meshes and physics pieces
 * hung on a fresh set of bones. Build runs the steps in turn: it makes the bones, Spread sets
 * shoulder and hip width, Dress hangs the visible parts, and Ragdoll adds colliders, bodies and
 * joints. Dress and Ragdoll each write out the limb offsets and lengths, so a change in one must
 * be repeated in the other or the colliders drift from what is seen.
 */
using System.Numerics;
using BrawlerRun.Engine;
using static BrawlerRun.Game.Parts;

namespace BrawlerRun.Game;

/// <summary>
/// Dresses one body model on its own set of bones: torso over shorts, a big round head with
/// ears and nose (the face and everything worn are hung on later), arms to the wrist (the
/// gloves cover the hands), short legs in sneakers or boots. Every limb carries a kinematic
/// body that becomes a ragdoll when the character is beaten.
/// </summary>
internal static class BodyModels
{
    /// <summary>
    /// These materials are static and shared by all figures, while the skin and shorts paints come
    /// in with each Build call. Changing one at run time changes it on every character.
    /// </summary>
    private static readonly Material shoe = new("shoe", new Color(0.16f, 0.17f, 0.22f));
    private static readonly Material sole = new("sole", new Color(0.96f, 0.96f, 0.96f));
    private static readonly Material belt = new("belt", new Color(0.1f, 0.1f, 0.12f));
    private static readonly Material gold = new("gold", new Color(1f, 0.8f, 0.2f)) { glossiness = 0.9f };
    private static readonly Material stripe = new("trunks stripe", new Color(0.97f, 0.97f, 0.95f));

    // Ragdoll masses: a heavy middle, lighter limbs, so a throw tumbles rather than spins.
    private const float hipsMass = 4f, headMass = 1.5f, armMass = 1.1f, legMass = 1.4f;

    /// <summary>
    /// Sizes both the visible head and its ragdoll collider. Most cap measures are plain numbers
    /// fitted to 0.34, so a change here means checking the caps too.
    /// </summary>
    public const float headRadius = 0.34f;

    /// <summary>The head's centre, from the head bone: faces and caps are placed from here.</summary>
    public static readonly Vector3 headCentre = new(0f, 0.24f, 0f);

    /// <summary>
    /// The two scales multiply on the rig node, so meshes, offsets and bone distances grow
    /// together: a titan (1.08) built at bodyScale 1.5 gets 1.62.
    /// </summary>
    public static BodyModel Build(BodyShape shape, Transform container, CharacterPaints paints, float bodyScale)
    {
        var root = Node("Body" + shape.name, container, Vector3.Zero);
        var rig = Node("Rig", root, Vector3.Zero, scale: new Vector3(bodyScale * shape.rigScale));
        var bones = HumanoidRig.BuildBones(rig);
        Spread(bones, shape);
        var skin = new List<MeshRenderer>(24);
        Dress(bones, shape, paints, skin);
        var pelvis = Ragdoll(bones, shape);
        return new BodyModel(root.gameObject, bones, pelvis, skin.ToArray());
    }

    /// <summary>Broader models stand their shoulders and hips wider apart.</summary>
    private static void Spread(Transform[] bones, BodyShape shape)
    {
        foreach (var (name, x) in new[] { (HumanoidRig.shoulderL, -shape.shoulderX), (HumanoidRig.shoulderR, shape.shoulderX), (HumanoidRig.upperLegL, -shape.hipX), (HumanoidRig.upperLegR, shape.hipX) })
        {
            var bone = bones[HumanoidRig.IndexOf(name)];
            // Only X is replaced; height and depth stay as BuildBones set them. Left is negative
            // X, so a titan's shoulders stand at -0.32 and 0.32.
            bone.localPosition = bone.localPosition with { X = x };
        }
    }

    private static void Dress(Transform[] bones, BodyShape s, CharacterPaints m, List<MeshRenderer> skin)
    {
        Transform B(string name) => bones[HumanoidRig.IndexOf(name)];
        // Parts made through Skin are recorded for BodyModel.skinRenderers; shorts, belts and
        // shoes call Part directly and stay off that list.
        void Skin(Transform bone, Mesh mesh, Vector3 at, Vector3? scale = null) => skin.Add(Part(bone, mesh, m.skin, at, scale: scale));

        var hips = B(HumanoidRig.hips);
        // Slightly narrower than the torso but never under 0.6: the titan's 0.72 gives 0.68, while
        // a torso below 0.64 would stop at 0.6.
        float waist = MathF.Max(0.6f, s.torso.X - 0.04f);
        Part(hips, MeshFactory.RoundedBox(new Vector3(waist, 0.32f, 0.46f), 0.13f), m.shorts, new Vector3(0f, -0.05f, 0f));
        Part(hips, MeshFactory.RoundedBox(new Vector3(waist + 0.02f, 0.07f, 0.48f), 0.03f), belt, new Vector3(0f, 0.1f, 0f));
        // The belt flag is tested first, so champion and titan get gold and no stripes although
        // both have an upper chest; the fighter gets stripes, the rookie neither.
        if (s.championBelt)
        {
            Part(hips, MeshFactory.RoundedBox(new Vector3(waist + 0.04f, 0.1f, 0.5f), 0.04f), gold, new Vector3(0f, 0.1f, 0f));
            Part(hips, MeshFactory.RoundedBox(new Vector3(0.28f, 0.18f, 0.06f), 0.04f), gold, new Vector3(0f, 0.1f, 0.25f));
        }
        else if (s.upperChest != Vector3.Zero)
        {
            // A fighter's trunks have a stripe down each side.
            for (int side = -1; side <= 1; side += 2)
                Part(hips, MeshFactory.RoundedBox(new Vector3(0.04f, 0.3f, 0.2f), 0.02f), stripe, new Vector3(side * waist * 0.5f, -0.06f, 0f));
        }

        var spine = B(HumanoidRig.spine);
        Skin(spine, MeshFactory.RoundedBox(s.torso, 0.21f), new Vector3(0f, 0.27f, 0f));
        // A zero vector, or a zero neck further on, means the shape lacks that piece, and no mesh
        // is made for it.
        if (s.upperChest != Vector3.Zero) Skin(spine, MeshFactory.RoundedBox(s.upperChest, 0.15f), new Vector3(0f, 0.45f, 0f));
        var chest = B(HumanoidRig.chest);
        Skin(chest, MeshFactory.RoundedBox(new Vector3(0.52f, 0.18f, 0.1f), 0.06f), new Vector3(0f, 0.08f, 0.21f));
        if (s.traps != Vector3.Zero) Skin(chest, MeshFactory.RoundedBox(s.traps, 0.07f), new Vector3(0f, 0.32f, -0.03f));
        if (s.neck > 0f) Skin(B(HumanoidRig.neck), MeshFactory.Cylinder(s.neck, 0.22f, 16), new Vector3(0f, 0.06f, -0.01f));

        var head = B(HumanoidRig.head);
        Skin(head, MeshFactory.Sphere(headRadius, 24), headCentre);
        for (int side = -1; side <= 1; side += 2) Skin(head, MeshFactory.Sphere(0.075f, 12), new Vector3(side * 0.33f, 0.22f, 0f));
        Skin(head, MeshFactory.Sphere(0.06f, 12), new Vector3(0f, 0.17f, 0.34f));

        // Side -1 is the left. Limb meshes are centred below their bone, so the bone is the joint
        // and turning it swings the whole limb.
        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            var upper = B(left ? HumanoidRig.upperArmL : HumanoidRig.upperArmR);
            Skin(upper, MeshFactory.Sphere(s.shoulderBall, 16), Vector3.Zero);
            Skin(upper, MeshFactory.Capsule(s.upperArm, 0.36f, 16), new Vector3(0f, -0.14f, 0f));
            Skin(B(left ? HumanoidRig.lowerArmL : HumanoidRig.lowerArmR), MeshFactory.Capsule(s.lowerArm, 0.3f, 16), new Vector3(0f, -0.11f, 0f));
            Skin(B(left ? HumanoidRig.upperLegL : HumanoidRig.upperLegR), MeshFactory.Capsule(s.upperLeg, 0.42f, 16), new Vector3(0f, -0.2f, 0f));
            var lower = B(left ? HumanoidRig.lowerLegL : HumanoidRig.lowerLegR);
            Skin(lower, MeshFactory.Capsule(s.lowerLeg, 0.42f, 16), new Vector3(0f, -0.2f, 0f));
            Foot(B(left ? HumanoidRig.footL : HumanoidRig.footR), lower, s);
        }
    }

    /// <summary>
    /// Takes the shin as well, because the boot shaft must follow the lower leg and not turn with
    /// the ankle. The shaft is 0.03 thicker than the calf, which keeps skin from showing through.
    /// </summary>
    private static void Foot(Transform foot, Transform lowerLeg, BodyShape s)
    {
        if (s.boots)
        {
            Part(lowerLeg, MeshFactory.Capsule(s.lowerLeg + 0.03f, 0.26f, 16), shoe, new Vector3(0f, -0.3f, 0f));
            Part(lowerLeg, MeshFactory.Sphere(s.lowerLeg + 0.02f, 12), belt, new Vector3(0f, -0.02f, 0.06f), scale: new Vector3(1f, 0.8f, 0.7f));
        }
        Part(foot, MeshFactory.RoundedBox(new Vector3(0.24f, 0.14f, 0.36f), 0.06f), shoe, new Vector3(0f, 0.02f, 0.05f));
        Part(foot, MeshFactory.RoundedBox(new Vector3(0.26f, 0.04f, 0.38f), 0.02f), sole, new Vector3(0f, -0.05f, 0.05f));
    }

    // Ragdoll ----------------------------------------------------------------------------

    /// <summary>Hips and torso as one body; head, arms (with the hands) and legs (with the feet) jointed to it.</summary>
    private static Rigidbody Ragdoll(Transform[] bones, BodyShape s)
    {
        Transform B(string name) => bones[HumanoidRig.IndexOf(name)];

        var hips = B(HumanoidRig.hips);
        Box(hips, new Vector3(0f, -0.05f, 0f), new Vector3(0.6f, 0.32f, 0.46f));
        Box(B(HumanoidRig.spine), new Vector3(0f, 0.27f, 0f), s.torso);
        // Made before the limbs, since each joint below connects to it. It weighs 4 of the
        // ragdoll's 10.5 in total.
        var pelvis = Body(hips, hipsMass);

        var head = B(HumanoidRig.head);
        head.gameObject.AddComponent<SphereCollider>(c => { c.radius = headRadius; c.center = headCentre; });
        Joint(Body(head, headMass), pelvis, swing: 35f, twist: 30f);

        // Each arm has three colliders but one body, on the upper arm, so there is a joint at the
        // shoulder and none at the elbow or wrist. The legs follow the same pattern.
        foreach (var (upper, lower, hand) in new[] { (HumanoidRig.upperArmL, HumanoidRig.lowerArmL, HumanoidRig.handL), (HumanoidRig.upperArmR, HumanoidRig.lowerArmR, HumanoidRig.handR) })
        {
            Capsule(B(upper), new Vector3(0f, -0.14f, 0f), s.upperArm, 0.36f);
            Capsule(B(lower), new Vector3(0f, -0.11f, 0f), s.lowerArm, 0.3f);
            B(hand).gameObject.AddComponent<SphereCollider>(c => { c.radius = 0.22f; c.center = new Vector3(0f, -0.2f, 0.03f); });
            Joint(Body(B(upper), armMass), pelvis, swing: 80f, twist: 45f);
        }
        foreach (var (upper, lower, foot) in new[] { (HumanoidRig.upperLegL, HumanoidRig.lowerLegL, HumanoidRig.footL), (HumanoidRig.upperLegR, HumanoidRig.lowerLegR, HumanoidRig.footR) })
        {
            Capsule(B(upper), new Vector3(0f, -0.2f, 0f), s.upperLeg, 0.42f);
            Capsule(B(lower), new Vector3(0f, -0.2f, 0f), s.lowerLeg, 0.42f);
            Box(B(foot), new Vector3(0f, 0f, 0.05f), new Vector3(0.25f, 0.16f, 0.38f));
            Joint(Body(B(upper), legMass), pelvis, swing: 55f, twist: 20f);
        }
        return pelvis;
    }

    /// <summary>
    /// Kinematic at first, so gravity and hits do not move the limb until isKinematic is cleared.
    /// </summary>
    private static Rigidbody Body(Transform bone, float mass) =>
        bone.gameObject.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.mass = mass; r.angularDrag = 0.5f; });

    /// <summary>
    /// Sits on the limb's own object, so Body must have run for that limb first. The axis is Y, the
    /// line the limb lies along, which makes twist a roll about its length.
    /// </summary>
    private static void Joint(Rigidbody limb, Rigidbody pelvis, float swing, float twist) =>
        limb.gameObject.AddComponent<CharacterJoint>(j => { j.connectedBody = pelvis; j.axis = Vector3.UnitY; j.swingLimit = swing; j.twistLimit = twist; });

    private static void Box(Transform bone, Vector3 center, Vector3 size) =>
        bone.gameObject.AddComponent<BoxCollider>(b => { b.center = center; b.size = size; });

    private static void Capsule(Transform bone, Vector3 center, float radius, float height) =>
        bone.gameObject.AddComponent<CapsuleCollider>(c => { c.center = center; c.radius = radius; c.height = height; });
}
