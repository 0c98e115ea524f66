using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A circular saw rising out of a slot across the road, facing the runner and spinning about
/// the road's direction (its own sideways axis, turned to point down the road).
/// </summary>
public static class BladeTemplate
{
    public const float defaultSpeed = 360f;
    private const float radius = 0.85f, hubHeight = 0.1f;
    private const int teeth = 16;

    public static void Build(GameObject go, PlacementTemplate p)
    {
        HazardLook.Identify(go, MechanicType.spike);
        HazardLook.Piece(go.transform, MeshFactory.Box(new Vector3(radius * 2.3f, 0.03f, 0.18f)), HazardLook.darkSteel, new Vector3(0f, 0.015f, 0f));
        var saw = HazardLook.Node(go.transform, "saw", new Vector3(0f, hubHeight, 0f));
        saw.transform.localRotation = MathUtil.Euler(0f, 90f, 0f);
        Disc(saw.transform);
        ContactShadows.Cast(go, ContactShadows.hazard, ContactShadows.light);
        saw.AddComponent<Rotator>(r =>
        {
            r.rotType = Rotator.RotatorType.Spine;
            r.direction = p.direction ?? Rotator.Direction.left;
            r.speed = p.speed ?? defaultSpeed;
        });
        // The box stays still while the saw spins inside it: it covers the part above the road.
        HazardLook.Hurts(go, new Vector3(0f, (radius + hubHeight) * 0.5f, 0f), new Vector3(radius * 1.8f, radius + hubHeight, 0.24f));
    }

    private static void Disc(Transform saw)
    {
        var sideways = MathUtil.Euler(0f, 0f, 90f);
        HazardLook.Piece(saw, MeshFactory.Cylinder(radius, 0.05f, 32), HazardLook.steel, Vector3.Zero, rotation: sideways);
        HazardLook.Piece(saw, MeshFactory.Torus(radius * 0.7f, 0.035f, 32, 8), HazardLook.warningRed, Vector3.Zero, rotation: sideways);
        HazardLook.Piece(saw, MeshFactory.Cylinder(0.17f, 0.13f, 16), HazardLook.warningRed, Vector3.Zero, rotation: sideways);
        HazardLook.Piece(saw, MeshFactory.Cylinder(0.08f, 0.16f, 12), HazardLook.darkSteel, Vector3.Zero, rotation: sideways);
        var stripe = MeshFactory.Box(new Vector3(0.065f, radius * 0.45f, 0.07f));
        for (int k = 0; k < 3; k++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, k * MathF.Tau / 3f);
            HazardLook.Piece(saw, stripe, HazardLook.warningRed, Vector3.Transform(new Vector3(0f, radius * 0.38f, 0f), turn), rotation: turn);
        }
        var tooth = MeshFactory.Cone(0.08f, 0.18f, 8);
        for (int k = 0; k < teeth; k++)
        {
            // Each tooth leans forward a little, like a real saw's.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, k * MathF.Tau / teeth);
            var lean = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
            HazardLook.Piece(saw, tooth, HazardLook.steel, Vector3.Transform(new Vector3(0f, radius + 0.05f, 0f), turn), new Vector3(0.45f, 1f, 1f), lean);
        }
    }
}
