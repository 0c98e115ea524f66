namespace BrawlerRun.Game;

/// <summary>
/// One thing on the track: its kind, where it stands (percent along its spline, sideways
/// offset) and the values its kind needs (an enemy's level, a gate's operation and number ...).
/// </summary>
public sealed class PlacementTemplate
{
    public required string kind { get; init; }
    public required float at { get; init; }
    public float x { get; init; }
    /// <summary>Name other entries refer to (the checkpoint's next enemy).</summary>
    public string? id { get; init; }
    /// <summary>The pathway it stands on; the main track when absent.</summary>
    public string? on { get; init; }
    public int? level { get; init; }
    public int? value { get; init; }
    public string? op { get; init; }
    public int? count { get; init; }
    public float? spacing { get; init; }
    public float? y { get; init; }
    public bool? running { get; init; }

    public string Describe(int index) => id != null ? $"placements[{index}] ({kind} '{id}')" : $"placements[{index}] ({kind})";
}
