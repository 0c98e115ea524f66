namespace BrawlerRun.Game;

/// <summary>The main track: control points (x, y, z) the road passes through, its width and width changes.</summary>
public sealed class TrackTemplate
{
    public required float[][] points { get; init; }
    public required float width { get; init; }
    public WidthChangeTemplate[] widthChanges { get; init; } = [];
}
