/*
 * Builds a hammer hazard on a placed object: a still post, and a spinner node that carries the
 * striped bar, its hub and two heads. Build reads the road width first, because the bar, the
 * heads, the spinner's hurt box and the wide shadow are sized from it. Only the spinner gets the
 * Rotator, so its bar and hurt box turn together while the post and its own hurt box stay put.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A post on the road with a hammer bar sweeping round it across the whole road.</summary>
public static class RotatorTemplate
{
    public const float defaultSpeed = 100f;
    private const float barHeight = 0.95f, headRadius = 0.28f, headLength = 0.7f;

    public static void Build(GameObject go, PlacementTemplate p)
    {
        // RoadWidth.At searches under the object's parent, so the object must already hang in the
        // level with its road built; otherwise the width is 3. That gives a bar of 3.4, reaching
        // 0.2 past each road edge.
        float length = RoadWidth.At(go, p) + 0.4f;
        HazardLook.Identify(go, MechanicType.hammer);
        HazardLook.Piece(go.transform, MeshFactory.Cylinder(0.38f, 0.12f, 20), HazardLook.darkSteel, new Vector3(0f, 0.06f, 0f));
        var post = HazardLook.Node(go.transform, "post", Vector3.Zero);
        HazardLook.Piece(post.transform, MeshFactory.Cylinder(0.17f, barHeight + 0.15f, 16), HazardLook.post, new Vector3(0f, (barHeight + 0.15f) * 0.5f, 0f));
        HazardLook.Hurts(post, new Vector3(0f, 0.6f, 0f), new Vector3(0.4f, 1.2f, 0.4f));

        // The post's own blob, and a faint disc where the heads sweep, so the bar reads as low.
        ContactShadows.Cast(go, 0.5f);
        ContactShadows.Cast(post, length * 0.5f + headRadius, 0.18f);
        var spinner = HazardLook.Node(go.transform, "spinner", new Vector3(0f, barHeight, 0f));
        HazardLook.StripedBar(spinner.transform, Vector3.Zero, length, 0.16f, HazardLook.steel);
        HazardLook.Piece(spinner.transform, MeshFactory.Sphere(0.2f, 16), HazardLook.warningRed, new Vector3(0f, 0.12f, 0f));
        for (int side = -1; side <= 1; side += 2) Head(spinner.transform, side * length * 0.5f);
        // For a 3.4 bar the box is 3.96 wide, out to the heads' far sides, and 0.56 high, so it
        // covers heights 0.67 to 1.23.
        HazardLook.Hurts(spinner, Vector3.Zero, new Vector3(length + headRadius * 2f, headRadius * 2f, headLength));
        spinner.AddComponent<Rotator>(r =>
        {
            r.rotType = Rotator.RotatorType.Cylinder;
            r.direction = p.direction ?? Rotator.Direction.left;
            r.speed = p.speed ?? defaultSpeed;
        });
    }

    /// <summary>A hammer head across the bar's end, with red rims.</summary>
    private static void Head(Transform spinner, float x)
    {
        // Tips the upright cylinder to lie along z, square to the bar, so its flat ends face the
        // way it swings.
        var along = MathUtil.Euler(90f, 0f, 0f);
        HazardLook.Piece(spinner, MeshFactory.Cylinder(headRadius, headLength, 20), HazardLook.steel, new Vector3(x, 0f, 0f), rotation: along);
        for (int end = -1; end <= 1; end += 2)
            HazardLook.Piece(spinner, MeshFactory.Cylinder(headRadius * 1.06f, 0.1f, 20), HazardLook.warningRed, new Vector3(x, 0f, end * headLength * 0.42f), rotation: along);
    }
}
