namespace BrawlerRun.Engine;

/// <summary>Whether control point positions are given in world space or in the spline object's space.</summary>
public enum SplineSpace
{
    World,
    Local,
}
