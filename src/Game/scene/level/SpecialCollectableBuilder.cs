/*
 * Marks where a special pickup may appear, and makes the pickups themselves. Placeholder runs on a
 * level placement and leaves only a positioner on the track and a component pointing to it, with
 * nothing to see. The key prefab and the prefabs from Letters hold build steps, Key and Letter,
 * which assemble the look, sparkle, shadow, controller and trigger. Both add a SplinePositioner
 * without a spline or position, so whoever spawns a pickup has to place it.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// "special": the spot at x (and y) where the level's key or daily-word letter appears when the
/// run starts. Also the key and the letters themselves: a spinning gold key, and big bold
/// 3-D letters, A to Z.
/// </summary>
public static class SpecialCollectableBuilder
{
    private static readonly Material gold = PickupLook.Toon("key", new Color(1f, 0.8f, 0.16f), new Color(0.78f, 0.42f, 0.05f), 0.95f);
    private static readonly Material arrow = PickupLook.Toon("key arrow", new Color(1f, 0.25f, 0.3f), new Color(0.6f, 0.05f, 0.15f), 0.5f);
    private static readonly Color letterFace = new(1f, 0.86f, 0.2f);
    private static readonly Color letterSides = new(0.75f, 0.25f, 0.05f);

    public static void Placeholder(GameObject go, PlacementTemplate p)
    {
        // The offset is sideways x and height y from the spline; a placement without y sits at
        // height 0.
        var positioner = go.AddComponent<SplinePositioner>(sp =>
        {
            sp.offset = new Vector2(p.x, p.y ?? 0f);
            sp.position = p.at;
        });
        positioner.spline = PlacementTrack.SplineOf(go, p);
        go.AddComponent<SpecialCollectablePlaceholder>(s => s.splinePositioner = positioner);
    }

    public static readonly Prefab key = new("CollectableKey", Key);

    /// <summary>The letter pickups by upper-case letter.</summary>
    public static Dictionary<char, Prefab> Letters()
    {
        var letters = new Dictionary<char, Prefab>();
        for (char c = 'A'; c <= 'Z'; c++)
        {
            // The loop variable is one variable shared by all passes. Without this copy each build
            // step would read it after the loop, when it has moved past 'Z' to '[', and no prefab
            // would build its own letter.
            char letter = c;
            letters[letter] = new Prefab($"CollectableLetter {letter}", go => Letter(go, letter));
        }
        return letters;
    }

    private static void Key(GameObject go)
    {
        // Create keyMesh before any other child: the spin depends on it being first, so the arrow
        // and the shadow come later.
        go.AddComponent<SplinePositioner>();
        // The first child is the key itself, which spins.
        var mesh = PickupLook.Child(go.transform, "keyMesh", new Vector3(0f, 0.5f, 0f));
        PickupLook.Part(mesh.transform, MeshFactory.Torus(0.2f, 0.07f, 24, 10), gold, new Vector3(0f, 0.28f, 0f), rotation: MathUtil.Euler(90f, 0f, 0f));
        PickupLook.Part(mesh.transform, MeshFactory.Box(Vector3.One), gold, new Vector3(0f, -0.12f, 0f), new Vector3(0.1f, 0.6f, 0.1f));
        PickupLook.Part(mesh.transform, MeshFactory.Box(Vector3.One), gold, new Vector3(0.1f, -0.34f, 0f), new Vector3(0.16f, 0.08f, 0.08f));
        PickupLook.Part(mesh.transform, MeshFactory.Box(Vector3.One), gold, new Vector3(0.08f, -0.2f, 0f), new Vector3(0.12f, 0.07f, 0.08f));
        mesh.AddComponent<ParticleSystem>(ps =>
        {
            ParticlePresets.GemSparkle(ps);
            ps.startColor = new ParticleColorRange(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.8f, 0.3f));
        });
        var tutorial = PickupLook.Child(go.transform, "tutorialArrow", new Vector3(0f, 1.55f, 0f));
        // With swell at 0 the arrow keeps its size and only bobs, from 1.4 to 1.7 in height, once
        // every 0.8 seconds.
        tutorial.AddComponent<PulseLook>(l => { l.period = 0.8f; l.swell = 0f; l.bob = 0.15f; });
        PickupLook.Part(tutorial.transform, MeshFactory.Cone(0.22f, 0.4f, 16), arrow, Vector3.Zero, rotation: MathUtil.Euler(180f, 0f, 0f));
        PickupLook.Part(tutorial.transform, MeshFactory.Box(Vector3.One), arrow, new Vector3(0f, 0.32f, 0f), new Vector3(0.14f, 0.35f, 0.14f));
        ContactShadows.Cast(go, ContactShadows.pickup, ContactShadows.light);
        go.AddComponent<CollectableKeyController>(k => k.tutorialArrow = tutorial);
        // The sphere reaches up to 1.05, while the arrow's tip comes no lower than 1.2, so
        // touching the arrow does not collect the key.
        PickupLook.Trigger<SphereCollider>(go, s => { s.center = new Vector3(0f, 0.5f, 0f); s.radius = 0.55f; });
    }

    private static void Letter(GameObject go, char letter)
    {
        go.AddComponent<SplinePositioner>();
        BoldText3D.Build(go.transform, letter.ToString(), new Vector3(0f, 0.75f, 0f), 1.2f, letterFace, letterSides, 0.22f);
        go.AddComponent<ParticleSystem>(ps =>
        {
            ParticlePresets.GemSparkle(ps);
            // The object's origin is on the road, so the sparkle is lifted to the letter's centre.
            // This must follow GemSparkle, or the preset could replace the shape.
            ps.shape = ParticleShape.Sphere(0.7f) with { position = new Vector3(0f, 0.75f, 0f) };
        });
        ContactShadows.Cast(go, ContactShadows.pickup * 1.2f, ContactShadows.light);
        // Unlike the key, the rotation settings go on the controller of the root object, and there
        // is no separate spinning child.
        go.AddComponent<CollectableLetterController>(l => { l.rotType = Rotator.RotatorType.Cylinder; l.speed = 90f; });
        PickupLook.Trigger<BoxCollider>(go, b => { b.center = new Vector3(0f, 0.75f, 0f); b.size = new Vector3(1f, 1.3f, 0.6f); });
    }
}
