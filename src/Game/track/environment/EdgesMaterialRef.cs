using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>An environment's materials for the track's edges and the turning circle.</summary>
public sealed class EdgesMaterialRef : Component
{
    public Material edgesMaterial = new("edges", Color.white);
    public Material circleTurningMaterial = new("circle", Color.white);
}
