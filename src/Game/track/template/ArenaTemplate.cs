namespace BrawlerRun.Game;

/// <summary>The boss arena at the end of the main track.</summary>
public sealed class ArenaTemplate
{
    public float length { get; init; } = 12f;
    public float width { get; init; } = 9f;
    /// <summary>The boss's level, which the starting-level upgrade does not scale: what an upgrade is bought against.</summary>
    public required int bossLevel { get; init; }
}
