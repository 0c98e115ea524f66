namespace BrawlerRun.Game;

/// <summary>The boss arena at the end of the main track.</summary>
public sealed class ArenaTemplate
{
    public float length { get; init; } = 12f;
    public float width { get; init; } = 9f;
    /// <summary>The boss's authored level, scaled with the starting-level upgrade like every level number.</summary>
    public required int bossLevel { get; init; }
}
