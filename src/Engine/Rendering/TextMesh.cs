namespace BrawlerRun.Engine;

/// <summary>Text in the world (level labels, gate numbers), drawn in the plane of its transform.</summary>
public sealed class TextMesh : Component
{
    public string text = "";
    public Color color = Color.white;
    public Color outlineColor = new(0, 0, 0, 0.85f);
    public float outlineWidth = 0.08f;
    /// <summary>Letter height in world units at scale 1.</summary>
    public float characterSize = 0.5f;
    public int sortingOrder;
    public bool enabled = true;
    /// <summary>Drawn over the world, never hidden by what stands in front (level labels, "+n").</summary>
    public bool overlay;
}
