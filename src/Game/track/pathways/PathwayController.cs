using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A side pathway: its own spline and road, and where the player came from, to return to at its end.</summary>
public sealed class PathwayController : Behaviour
{
    public SplineComputer spline = null!;
    public SplineMesh splineMesh = null!;
    public SplineComputer? mainSpline;
    public float mainWidth;
    public bool playerEnter;
    public float xSize = 2f;
    public float inOutOffset = 0.02f;

    protected override void Awake()
    {
        spline = GetComponent<SplineComputer>()!;
        splineMesh = GetComponent<SplineMesh>()!;
        var channel = splineMesh.GetChannel(0);
        channel.minScale = new System.Numerics.Vector3(xSize, channel.minScale.Y, 0f);
        splineMesh.Rebuild();
    }
}
