using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The spot of a level where its key or letter goes, if it gets one.</summary>
public sealed class SpecialCollectablePlaceholder : Component
{
    public SplinePositioner splinePositioner = null!;
}
