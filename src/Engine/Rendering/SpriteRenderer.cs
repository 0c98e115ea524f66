using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>A flat picture in the world (a rounded panel or a named icon) facing along its transform.</summary>
public sealed class SpriteRenderer : Component
{
    public string sprite = "panel";
    public Color color = Color.white;
    public Vector2 size = Vector2.One;
    public int sortingOrder;
    public bool enabled = true;
    /// <summary>Drawn over the world, never hidden by what stands in front (level labels, "+n").</summary>
    public bool overlay;
}
