using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>A control point: where the curve passes, and how wide the track is there (1 = as authored).</summary>
public struct SplinePoint(Vector3 position, float size = 1f)
{
    public Vector3 position = position;
    public float size = size;
}
