namespace BrawlerRun.Game;

/// <summary>Where a revive puts the player back, and the enemy whose level it gets.</summary>
public sealed class CheckpointTemplate
{
    public required float at { get; init; }
    public required string nextEnemy { get; init; }
}
