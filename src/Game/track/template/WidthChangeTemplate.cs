namespace BrawlerRun.Game;

/// <summary>From this percent of the main track on, the road is this wide.</summary>
public sealed class WidthChangeTemplate
{
    public required float at { get; init; }
    public required float width { get; init; }
}
