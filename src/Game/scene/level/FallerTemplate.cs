/*
 * Builds a hazard from three parts under one root: a ground shadow, a weight hung above it and a
 * dust effect that starts switched off. The block, rope and hitbox all hang from the weight node,
 * so moving that node moves them together. FallingWeight receives references to the parts, so they
 * are built before it is added.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A banded steel block hanging high over the road on a rope, dropping as the runner nears.</summary>
public static class FallerTemplate
{
    private const float hangHeight = 7f, ropeLength = 30f;
    private static readonly Vector3 size = new(1.5f, 1.1f, 1.5f);
    private static readonly Material rope = new("faller rope", new Color(0.45f, 0.36f, 0.26f)) { texture = "grain" };

    public static void Build(GameObject go, PlacementTemplate p)
    {
        HazardLook.Identify(go, MechanicType.hammer);
        // Starts at 0.45 of its full radius, about 0.42 instead of 0.93, and sits 0.02 up so that
        // it does not flicker against the road surface.
        var shadow = HazardLook.Piece(go.transform, MeshFactory.Cylinder(size.X * 0.62f, 0.01f, 24), HazardLook.shadow, new Vector3(0f, 0.02f, 0f), new Vector3(0.45f, 1f, 0.45f));
        shadow.GetComponent<MeshRenderer>()!.castShadows = false;

        var weight = HazardLook.Node(go.transform, "weight", new Vector3(0f, hangHeight, 0f));
        Block(weight.transform);
        var ropeNode = HazardLook.Node(weight.transform, "rope", new Vector3(0f, size.Y, 0f));
        HazardLook.Piece(ropeNode.transform, MeshFactory.Torus(0.18f, 0.05f, 16, 8), HazardLook.steel, new Vector3(0f, 0.12f, 0f), rotation: MathUtil.Euler(90f, 0f, 0f));
        HazardLook.Piece(ropeNode.transform, MeshFactory.Cylinder(0.05f, ropeLength, 8), rope, new Vector3(0f, 0.3f + ropeLength * 0.5f, 0f));
        // The weight node's origin is the block's underside, so the box is raised by half its
        // height to cover the block; at node height 0 the block rests on the road.
        HazardLook.Hurts(weight, new Vector3(0f, size.Y * 0.5f, 0f), size);

        var dust = HazardLook.Node(go.transform, "dust", Vector3.Zero);
        dust.AddComponent<ParticleSystem>(ParticlePresets.WallDust);
        dust.SetActive(false);

        go.AddComponent<FallingWeight>(f =>
        {
            f.weight = weight.transform;
            f.shadow = shadow.transform;
            f.rope = ropeNode;
            f.landDust = dust;
        });
    }

    /// <summary>Dark steel with red bands and a lighter cap.</summary>
    private static void Block(Transform weight)
    {
        HazardLook.Piece(weight, MeshFactory.RoundedBox(size, 0.1f), HazardLook.darkSteel, new Vector3(0f, size.Y * 0.5f, 0f));
        // Slightly wider than the block, standing out 0.015 on each side, so the band's faces do
        // not coincide with the steel.
        var band = MeshFactory.Box(new Vector3(size.X + 0.03f, 0.16f, size.Z + 0.03f));
        HazardLook.Piece(weight, band, HazardLook.warningRed, new Vector3(0f, size.Y * 0.28f, 0f));
        HazardLook.Piece(weight, band, HazardLook.warningRed, new Vector3(0f, size.Y * 0.72f, 0f));
        HazardLook.Piece(weight, MeshFactory.RoundedBox(new Vector3(size.X * 0.7f, 0.12f, size.Z * 0.7f), 0.05f), HazardLook.steel, new Vector3(0f, size.Y + 0.04f, 0f));
    }
}
