/*
 * Builds the scene nodes, mesh parts and paints that the character and level builders assemble:
 * Part goes through Node for its transform and then adds the renderer, and SetLayer is run over a
 * finished subtree.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The two moves every look builder repeats: an empty node, and a mesh part on a node.</summary>
internal static class Parts
{
    /// <summary>
    /// Position, rotation and scale are relative to the parent; a null rotation or scale leaves the
    /// new transform's own value untouched.
    /// </summary>
    public static Transform Node(string name, Transform parent, Vector3 localPosition, Quaternion? rotation = null, Vector3? scale = null)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = localPosition;
        if (rotation.HasValue) t.localRotation = rotation.Value;
        if (scale.HasValue) t.localScale = scale.Value;
        return t;
    }

    /// <summary>
    /// The node is named after its mesh, so parts sharing one mesh, such as a left and right pair,
    /// also share a name.
    /// </summary>
    public static MeshRenderer Part(Transform parent, Mesh mesh, Material material, Vector3 at, Quaternion? rotation = null, Vector3? scale = null)
    {
        var t = Node(mesh.name, parent, at, rotation, scale);
        return t.gameObject.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.materials = [material]; });
    }

    public static Quaternion Euler(float x, float y, float z) => MathUtil.Euler(x, y, z);

    public static Material Paint(string name, Color color, float glossiness = 0.3f) => new(name, color) { glossiness = glossiness };

    /// <summary>Unlit and bright: reads as glowing under any light.</summary>
    public static Material Glow(string name, Color color) => new(name, color) { unlit = true, glossiness = 0f };

    /// <summary>
    /// Text that fails to parse gives white instead of an error.
    /// </summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.white;

    /// <summary>
    /// Overwrites the layer of the node and all its descendants at the time of the call, so
    /// children needing another layer must be added afterwards, as PlayerRig does with its hurtbox.
    /// </summary>
    public static void SetLayer(Transform node, int layer)
    {
        node.gameObject.layer = layer;
        for (int i = 0; i < node.childCount; i++) SetLayer(node.GetChild(i), layer);
    }
}
