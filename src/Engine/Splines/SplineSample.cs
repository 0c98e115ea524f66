using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>One place on a spline, with the level frame there (right stays horizontal, up leans with slopes).</summary>
public struct SplineSample
{
    public Vector3 position;
    public Vector3 forward;
    public Vector3 up;
    public Vector3 right;
    public Quaternion rotation;
    public double percent;
    public float size;
}
