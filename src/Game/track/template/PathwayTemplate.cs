namespace BrawlerRun.Game;

/// <summary>
/// A side pathway beside the main track between two percents: "curved" branches off and
/// rejoins; "straight" runs parallel and is taken only from its own side of the road.
/// </summary>
public sealed class PathwayTemplate
{
    public required string id { get; init; }
    public required PathwayDirection side { get; init; }
    public required PathwayKind kind { get; init; }
    public required float from { get; init; }
    public required float to { get; init; }
    /// <summary>Distance between the main track's centre line and the pathway's.</summary>
    public required float distance { get; init; }
    public required float width { get; init; }
    public float inOutOffset { get; init; } = 0.02f;
}
