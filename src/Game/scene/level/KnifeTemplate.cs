using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A gantry over the road with a steel blade on a long arm, swinging from one side across the
/// road to the other (by <c>angle</c>, in <c>duration</c> seconds, held out for <c>delay</c>).
/// The blade hangs from the gantry's middle; <c>x</c> moves the whole gantry.
/// </summary>
public static class KnifeTemplate
{
    public const float defaultAngle = 55f, defaultDuration = 0.9f, defaultDelay = 0.35f;
    private const float pivotHeight = 4.2f, armLength = 3.2f;

    public static void Build(GameObject go, PlacementTemplate p)
    {
        float width = RoadWidth.At(go, p);
        float angle = p.angle ?? defaultAngle;
        HazardLook.Identify(go, MechanicType.spike);
        Gantry(go.transform, width);
        var pivot = HazardLook.Node(go.transform, "knife", new Vector3(0f, pivotHeight, 0f));
        pivot.transform.localRotation = MathUtil.Euler(0f, 0f, -angle);
        HazardLook.Piece(pivot.transform, MeshFactory.Cylinder(0.18f, 0.5f, 16), HazardLook.warningRed, Vector3.Zero, rotation: MathUtil.Euler(90f, 0f, 0f));
        HazardLook.Piece(pivot.transform, MeshFactory.Cylinder(0.055f, armLength, 10), HazardLook.steel, new Vector3(0f, -armLength * 0.5f, 0f));
        Blade(pivot.transform);
        ContactShadows.Cast(go, ContactShadows.hazard, ContactShadows.light);
        go.AddComponent<KnifeController>(k =>
        {
            k.rotationDegrees = angle;
            k.duration = p.duration ?? defaultDuration;
            k.delay = p.delay ?? defaultDelay;
            k.knife = pivot.transform;
        });
    }

    private static void Gantry(Transform parent, float width)
    {
        float half = width * 0.5f + 0.45f;
        for (int side = -1; side <= 1; side += 2)
        {
            HazardLook.Piece(parent, MeshFactory.Cylinder(0.14f, pivotHeight + 0.2f, 14), HazardLook.post, new Vector3(side * half, (pivotHeight + 0.2f) * 0.5f, 0f));
            HazardLook.Piece(parent, MeshFactory.Cylinder(0.26f, 0.12f, 16), HazardLook.darkSteel, new Vector3(side * half, 0.06f, 0f));
        }
        HazardLook.StripedBar(parent, new Vector3(0f, pivotHeight + 0.25f, 0f), half * 2f + 0.3f, 0.22f, HazardLook.darkSteel);
    }

    /// <summary>A lens-shaped steel blade with a red band, flat across the road's direction.</summary>
    private static void Blade(Transform pivot)
    {
        var blade = HazardLook.Node(pivot, "blade", new Vector3(0f, -armLength - 0.1f, 0f));
        var facing = MathUtil.Euler(90f, 0f, 0f);
        HazardLook.Piece(blade.transform, MeshFactory.Cylinder(0.72f, 0.06f, 32), HazardLook.steel, Vector3.Zero, new Vector3(1f, 1f, 0.48f), facing);
        HazardLook.Piece(blade.transform, MeshFactory.Cylinder(0.5f, 0.07f, 32), HazardLook.warningRed, new Vector3(0f, 0.02f, 0f), new Vector3(1f, 1f, 0.14f), facing);
        HazardLook.Piece(blade.transform, MeshFactory.Box(new Vector3(0.14f, 0.34f, 0.1f)), HazardLook.darkSteel, new Vector3(0f, 0.22f, 0f));
        HazardLook.Hurts(blade, Vector3.Zero, new Vector3(1.4f, 0.65f, 0.2f));
    }
}
