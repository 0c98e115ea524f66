using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>One graphic under the pointer.</summary>
public readonly record struct RaycastResult(Graphic graphic, Canvas canvas, Vector2 screenPosition)
{
    public GameObject gameObject => graphic.gameObject;
}
