using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Large bold text with depth: a few darker copies stepped back behind the face read as the
/// sides of solid letters, the way signs on the track are drawn.
/// </summary>
public static class BoldText3D
{
    private const int depthLayers = 4;

    /// <summary>The face of the text; its depth layers are its siblings under <paramref name="parent"/>.</summary>
    public static TextMesh Build(Transform parent, string text, Vector3 localPosition, float size, Color face, Color sides, float depth = 0.14f)
    {
        var step = new Vector3(size * 0.02f, -size * 0.03f, depth / depthLayers);
        for (int i = depthLayers; i >= 1; i--)
            Layer(parent, "text depth", text, localPosition + step * i, size, sides, sides);
        return Layer(parent, "text", text, localPosition, size, face, Color.Lerp(sides, Color.black, 0.35f));
    }

    /// <summary>Labels draw far to near, so the face, nearest the viewer, lands on its sides.</summary>
    private static TextMesh Layer(Transform parent, string name, string text, Vector3 at, float size, Color fill, Color outline)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go.AddComponent<TextMesh>(t =>
        {
            t.text = text;
            t.color = fill;
            t.characterSize = size;
            t.outlineColor = outline;
            t.outlineWidth = size * 0.12f;
        });
    }
}
