using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A strip of steel spikes on the road, <c>count</c> across at <c>spacing</c>, in two staggered rows.</summary>
public static class SpikesTemplate
{
    public const int defaultCount = 3;
    public const float defaultSpacing = 0.5f;

    public static void Build(GameObject go, PlacementTemplate p)
    {
        int count = Math.Max(1, p.count ?? defaultCount);
        float spacing = p.spacing ?? defaultSpacing;
        float width = count * spacing;
        HazardLook.Identify(go, MechanicType.spike);
        HazardLook.Piece(go.transform, MeshFactory.RoundedBox(new Vector3(width, 0.1f, 0.62f), 0.04f), HazardLook.darkSteel, new Vector3(0f, 0.05f, 0f));
        HazardLook.Piece(go.transform, MeshFactory.Box(new Vector3(width + 0.02f, 0.04f, 0.08f)), HazardLook.warningRed, new Vector3(0f, 0.09f, -0.3f));
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) * 0.5f) * spacing;
            Spike(go.transform, new Vector3(x, 0f, -0.13f));
            if (i < count - 1) Spike(go.transform, new Vector3(x + spacing * 0.5f, 0f, 0.15f));
        }
        HazardLook.Hurts(go, new Vector3(0f, 0.3f, 0f), new Vector3(width, 0.6f, 0.62f));
        ContactShadows.CastWide(go, width + 0.3f, 1.1f);
    }

    private static void Spike(Transform parent, Vector3 at)
    {
        HazardLook.Piece(parent, MeshFactory.Cone(0.17f, 0.55f, 12), HazardLook.steel, at + new Vector3(0f, 0.37f, 0f));
        HazardLook.Piece(parent, MeshFactory.Cylinder(0.18f, 0.06f, 12), HazardLook.warningRed, at + new Vector3(0f, 0.13f, 0f));
    }
}
