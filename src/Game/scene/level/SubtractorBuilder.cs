/*
 * Builds two hazards that lower the runner's value: a pie that stands at one spot, and a drain
 * strip that keeps taking while the runner is on it. Pie and Drain follow the same path: visible
 * parts, a floating label with the loss, a controller given the amount, and a trigger box matched
 * to the look. Both need a value on the placement and throw without one. The taking itself is done
 * by the controllers; this code only sets them up.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// "pie" (an angry pie at x that takes value levels) and "drain" (a red glowing strip, length
/// metres from at, that takes value levels every interval seconds while the runner is on it).
/// </summary>
public static class SubtractorBuilder
{
    public const float defaultDrainLength = 4f;
    public const float defaultDrainInterval = 0.5f;

    private static readonly Material crust = PickupLook.Toon("pie crust", new Color(0.93f, 0.68f, 0.35f), new Color(0.65f, 0.38f, 0.18f), 0.25f);
    private static readonly Material filling = PickupLook.Toon("pie filling", new Color(0.62f, 0.1f, 0.32f), new Color(0.35f, 0.03f, 0.2f), 0.7f);
    private static readonly Material eyeWhite = PickupLook.Toon("pie eye", Color.white, new Color(0.8f, 0.8f, 0.85f), 0.5f);
    private static readonly Material pupil = PickupLook.Toon("pie pupil", new Color(0.08f, 0.05f, 0.08f), Color.black, 0.6f);
    private static readonly Material glow = new("drain glow", new Color(1f, 0.12f, 0.1f, 0.55f)) { unlit = true, transparent = true };
    private static readonly Material glowEdge = new("drain edge", new Color(1f, 0.45f, 0.3f)) { unlit = true };
    private static readonly Color lossText = new(1f, 0.9f, 0.9f);
    private static readonly Color lossSides = new(0.6f, 0.03f, 0.06f);

    public static void Pie(GameObject go, PlacementTemplate p)
    {
        go.AddComponent<MechanicIdentifier>(m => m.mechanicType = MechanicType.evilPie);
        // The root stays on the road and only this child is raised by y, so the trigger below has
        // to add the same y. With y at 1 the trigger covers heights 1 to 1.8.
        var look = PickupLook.Child(go.transform, "look", new Vector3(0f, p.y ?? 0f, 0f));
        AngryPie(look.transform);
        // Abs and the minus sign make the label show a loss whichever sign the template uses: 5
        // and -5 both read as minus the scaled 5. The controller gets the value as written,
        // without that scaling.
        BoldText3D.Build(look.transform, PickupLook.Signed(-LevelScaling.Scale(Math.Abs(p.value!.Value))), new Vector3(0f, 1.15f, 0f), 0.5f, lossText, lossSides, 0.08f);
        go.AddComponent<SubtractorController>(c =>
        {
            c.collectableType = SubtractorController.CollectableType.subtractor;
            c.collectableSubType = SubtractorController.CollectableSubType.pie;
            c.subtractValue = p.value!.Value;
        });
        PickupLook.Trigger<BoxCollider>(go, b =>
        {
            b.center = new Vector3(0f, 0.4f + (p.y ?? 0f), 0f);
            b.size = new Vector3(1.1f, 0.8f, 1.1f);
        });
    }

    /// <summary>A deep pie with a bulging filling, glaring at the runner under angry brows.</summary>
    private static void AngryPie(Transform look)
    {
        PickupLook.Part(look, MeshFactory.Cylinder(0.55f, 0.42f, 24), crust, new Vector3(0f, 0.21f, 0f));
        PickupLook.Part(look, MeshFactory.Sphere(0.48f, 20), filling, new Vector3(0f, 0.42f, 0f), new Vector3(1f, 0.35f, 1f));
        PickupLook.Part(look, MeshFactory.Torus(0.5f, 0.08f, 24, 8), crust, new Vector3(0f, 0.43f, 0f));
        for (int side = -1; side <= 1; side += 2)
        {
            PickupLook.Part(look, MeshFactory.Sphere(0.1f, 12), eyeWhite, new Vector3(side * 0.17f, 0.26f, -0.5f), new Vector3(1f, 1.1f, 0.6f));
            // The pupil's centre lies on the front of the flattened eye, at z -0.56, so half of it
            // stands out; it sits a little inward and lower for a cross look.
            PickupLook.Part(look, MeshFactory.Sphere(0.05f, 10), pupil, new Vector3(side * 0.15f, 0.24f, -0.56f));
            // Turning by side * 25 lifts the outer end of each brow and drops the inner one, which
            // makes the angry V.
            PickupLook.Part(look, MeshFactory.Box(Vector3.One), pupil, new Vector3(side * 0.17f, 0.37f, -0.53f), new Vector3(0.2f, 0.04f, 0.04f), MathUtil.Euler(0f, 0f, side * 25f));
        }
    }

    public static void Drain(GameObject go, PlacementTemplate p)
    {
        var spline = PlacementTrack.SplineOf(go, p);
        float length = p.length ?? defaultDrainLength;
        // The subtraction binds tighter than ??, so 0.2 comes off the road's width only. A road of
        // 3 gives a strip of 2.8, while a width set on the placement is used unchanged.
        float width = p.width ?? PlacementTrack.RoadWidthAt(spline, p.at) - 0.2f;
        float interval = p.interval ?? defaultDrainInterval;
        // Stood at its middle, so the strip follows the road on either side of it.
        PlacementTrack.StandAlong(go.transform, spline, p, length * 0.5f, p.y ?? 0f);
        go.AddComponent<MechanicIdentifier>(m => m.mechanicType = MechanicType.slowingPlatform);
        Strip(go.transform, width, length);
        // The object stands at the strip's middle, so minus half the length puts the label over
        // the start, where the runner comes on.
        var label = PickupLook.Child(go.transform, "tick", new Vector3(0f, 1.4f, -length * 0.5f));
        // The label beats at the same interval as the damage, jumping to 1.3 times its size and
        // settling. PulseLook runs its own clock, so the rate matches but not the moment a runner
        // steps on. An interval of 0 holds the label at full swell.
        label.AddComponent<PulseLook>(l => { l.period = interval; l.swell = 0.3f; });
        BoldText3D.Build(label.transform, PickupLook.Signed(-LevelScaling.Scale(Math.Abs(p.value!.Value))), Vector3.Zero, 0.7f, lossText, lossSides, 0.1f);
        go.AddComponent<TimedSubtractorController>(c =>
        {
            c.subtractValue = p.value!.Value;
            c.delayBetweenDamage = interval;
        });
        PickupLook.Trigger<BoxCollider>(go, b =>
        {
            b.center = new Vector3(0f, 1f, 0f);
            b.size = new Vector3(width, 2f, length);
        });
    }

    private static void Strip(Transform zone, float width, float length)
    {
        // One unit box serves all five parts, each scaled to its size. The edges are centred on
        // the border, so they reach 0.05 beyond the trigger, and their tops at 0.08 stand above
        // the glow's 0.05.
        var box = MeshFactory.Box(Vector3.One);
        PickupLook.Part(zone, box, glow, new Vector3(0f, 0.03f, 0f), new Vector3(width, 0.04f, length));
        for (int side = -1; side <= 1; side += 2)
            PickupLook.Part(zone, box, glowEdge, new Vector3(side * width * 0.5f, 0.05f, 0f), new Vector3(0.1f, 0.06f, length));
        PickupLook.Part(zone, box, glowEdge, new Vector3(0f, 0.05f, -length * 0.5f), new Vector3(width, 0.06f, 0.1f));
        PickupLook.Part(zone, box, glowEdge, new Vector3(0f, 0.05f, length * 0.5f), new Vector3(width, 0.06f, 0.1f));
    }
}
