using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// "gloves" (value, 1 unless told) and "goldGloves" (value, 5 unless told, at least 2): big
/// boxing gloves that add levels, at x (and y above the road), or a line of count of them
/// every spacing metres. A glove worth more than one level is a gold glove, which gleams; every
/// glove shows what it adds.
/// </summary>
public static class GloveBuilder
{
    public const int defaultValue = 1;
    public const int defaultGoldValue = 5;
    public const float defaultSpacing = 1.6f;
    private const float height = 0.75f;

    private static readonly Material red = PickupLook.Toon("glove", new Color(0.93f, 0.12f, 0.16f), new Color(0.55f, 0.04f, 0.12f), 0.65f);
    private static readonly Material gold = PickupLook.Toon("gold glove", new Color(1f, 0.8f, 0.18f), new Color(0.8f, 0.45f, 0.08f), 0.95f);
    private static readonly Material cuff = PickupLook.Toon("glove cuff", new Color(0.97f, 0.97f, 0.95f), new Color(0.7f, 0.72f, 0.8f), 0.4f);
    private static readonly Color goldText = new(1f, 0.88f, 0.3f);
    private static readonly Color goldSides = new(0.62f, 0.33f, 0.04f);
    private static readonly Color redSides = new(0.55f, 0.04f, 0.12f);

    public static void Gloves(GameObject go, PlacementTemplate p) => Line(go, p, p.value ?? defaultValue);

    public static void GoldGloves(GameObject go, PlacementTemplate p) => Line(go, p, p.value ?? defaultGoldValue);

    private static void Line(GameObject go, PlacementTemplate p, int value)
    {
        var spline = PlacementTrack.SplineOf(go, p);
        int count = Math.Max(1, p.count ?? 1);
        float spacing = p.spacing ?? defaultSpacing;
        for (int i = 0; i < count; i++)
        {
            var glove = PickupLook.Child(go.transform, "Glove", Vector3.Zero);
            PlacementTrack.StandAlong(glove.transform, spline, p, i * spacing, p.y ?? height);
            Glove(glove, value);
        }
    }

    public static void Glove(GameObject go, int value)
    {
        bool isGold = value > 1;
        var look = PickupLook.Spinner(go.transform, Vector3.Zero, 90f);
        Fist(look, isGold ? gold : red);
        if (isGold) Gleam(go);
        // Every glove says what it adds, so the gold one is not told from the red by colour alone.
        BoldText3D.Build(go.transform, PickupLook.Signed(LevelScaling.Scale(value)), new Vector3(0f, 0.75f, 0f), isGold ? 0.42f : 0.34f, isGold ? goldText : Color.white, isGold ? goldSides : redSides, 0.08f);
        go.AddComponent<CollectableController>(c =>
        {
            c.collectableType = CollectableController.CollectableType.adder;
            c.collectableSubType = CollectableController.CollectableSubType.glove;
            c.pickupValue = value;
        });
        PickupLook.Trigger<SphereCollider>(go, s => s.radius = 0.6f);
        ContactShadows.Cast(go, ContactShadows.pickup, ContactShadows.light);
    }

    /// <summary>A padded fist with its thumb, knuckles to the runner, and the white cuff behind it.</summary>
    private static void Fist(Transform look, Material leather)
    {
        PickupLook.Part(look, MeshFactory.Sphere(0.36f, 20), leather, Vector3.Zero, new Vector3(1f, 0.92f, 1.12f));
        PickupLook.Part(look, MeshFactory.Sphere(0.2f, 14), leather, new Vector3(0f, 0.14f, -0.2f), new Vector3(1.5f, 0.9f, 1f));
        PickupLook.Part(look, MeshFactory.Sphere(0.13f, 12), leather, new Vector3(-0.3f, -0.05f, -0.1f), new Vector3(1f, 1.5f, 1f), MathUtil.Euler(0f, 0f, -20f));
        PickupLook.Part(look, MeshFactory.Cylinder(0.25f, 0.3f, 18), cuff, new Vector3(0f, -0.06f, 0.4f), rotation: MathUtil.Euler(90f, 0f, 0f));
    }

    private static void Gleam(GameObject go) =>
        go.AddComponent<ParticleSystem>(ps =>
        {
            ParticlePresets.GemSparkle(ps);
            ps.startColor = new ParticleColorRange(new Color(1f, 0.95f, 0.55f), new Color(1f, 0.8f, 0.25f));
        });
}
