using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// What the hazards are made of: polished steel with red warning bands, dark iron, and
/// painted posts; and a helper that hangs one shaped, coloured piece under a node.
/// </summary>
public static class HazardLook
{
    public static readonly Material steel = new("hazard steel", new Color(0.66f, 0.69f, 0.74f)) { glossiness = 0.85f };
    public static readonly Material darkSteel = new("hazard dark steel", new Color(0.3f, 0.32f, 0.36f)) { glossiness = 0.6f };
    public static readonly Material warningRed = new("hazard red", new Color(0.92f, 0.12f, 0.14f)) { glossiness = 0.45f };
    public static readonly Material white = new("hazard white", new Color(0.97f, 0.97f, 0.95f)) { glossiness = 0.3f };
    public static readonly Material post = new("hazard post", new Color(0.98f, 0.78f, 0.16f)) { glossiness = 0.3f };
    public static readonly Material shadow = new("hazard shadow", new Color(0f, 0f, 0.05f, 0.35f)) { transparent = true, unlit = true };

    /// <summary>An empty child node at a local point.</summary>
    public static GameObject Node(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }

    public static GameObject Piece(Transform parent, Mesh mesh, Material material, Vector3 at, Vector3? scale = null, Quaternion? rotation = null)
    {
        var go = Node(parent, "piece", at);
        go.transform.localScale = scale ?? Vector3.One;
        go.transform.localRotation = rotation ?? Quaternion.Identity;
        go.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.materials = [material]; });
        return go;
    }

    /// <summary>A square bar along the node's x axis, in <paramref name="body"/> with red bands around it.</summary>
    public static void StripedBar(Transform parent, Vector3 at, float length, float thickness, Material body)
    {
        Piece(parent, MeshFactory.RoundedBox(new Vector3(length, thickness, thickness), thickness * 0.2f), body, at);
        const float band = 0.14f, every = 0.5f;
        int bands = Math.Max(1, (int)(length / every));
        var bandMesh = MeshFactory.Box(new Vector3(band, thickness * 1.08f, thickness * 1.08f));
        for (int i = 0; i < bands; i++)
            Piece(parent, bandMesh, warningRed, at + new Vector3((i - (bands - 1) * 0.5f) * every, 0f, 0f));
    }

    /// <summary>Makes a node hurt: a trigger box and the hazard hitbox, on the hitbox layer.</summary>
    public static HazardHitbox Hurts(GameObject node, Vector3 center, Vector3 size)
    {
        node.layer = Layers.Hitbox;
        node.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.center = center; b.size = size; });
        return node.AddComponent<HazardHitbox>();
    }

    /// <summary>Names the obstacle for the level-failed report.</summary>
    public static void Identify(GameObject go, MechanicType type) => go.AddComponent<MechanicIdentifier>(m => m.mechanicType = type);
}
