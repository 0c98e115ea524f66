namespace BrawlerRun.Game;

/// <summary>An enemy on the track.</summary>
public sealed class EnemyController : CharacterControllerBase
{
}
