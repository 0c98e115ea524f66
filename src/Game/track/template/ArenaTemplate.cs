namespace BrawlerRun.Game;

/// <summary>The boss arena at the end of the main track.</summary>
public sealed class ArenaTemplate
{
    public float length { get; init; } = 24f;
    public float width { get; init; } = 9f;
    public int? bossLevel { get; init; }
}
