/*
 * Holds values only: BackgroundColorManager applies the sky and fog to camera and backdrop,
 * EnvironmentScenery the ground colour.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>An environment's sky, fog and ground colours.</summary>
public sealed class EnvironmentLook : Component
{
    public Color skyTop = new(0.25f, 0.6f, 1f);
    public Color skyHorizon = new(0.75f, 0.9f, 1f);
    public Color ground = new(0.2f, 0.8f, 0.85f);
    public float fogStart = 60f;
    public float fogEnd = 220f;
}
