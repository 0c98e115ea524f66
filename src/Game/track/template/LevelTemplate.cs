namespace BrawlerRun.Game;

/// <summary>
/// A level as authored in content/levels: the main track, side pathways, what stands along
/// it (by percent and sideways offset), the checkpoint and the arena. Read-only at run time.
/// </summary>
public sealed class LevelTemplate
{
    /// <summary>The resource name (the file name without .json); set by the loader.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string name = "";

    public required int playerLevelMax { get; init; }

    /// <summary>Starting-level upgrades a player needs before this level can be won (0: none, the usual case).</summary>
    public int upgradesNeeded { get; init; }

    /// <summary>
    /// The margin the level is tuned for: the best line's level at the boss over the boss's level,
    /// with <see cref="upgradesNeeded"/> bought. Read by the content checks and the balance bench.
    /// </summary>
    public float? targetMargin { get; init; }
    public required TrackTemplate track { get; init; }
    public PathwayTemplate[] pathways { get; init; } = [];
    public PlacementTemplate[] placements { get; init; } = [];
    public CheckpointTemplate? checkpoint { get; init; }
    public required ArenaTemplate arena { get; init; }
    /// <summary>Hints shown on the first play only, and the stage maximum of replays.</summary>
    public TutorialTemplate? tutorial { get; init; }
}
