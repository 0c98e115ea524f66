using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>What the fever magnet pulls toward the character.</summary>
public interface IAttractable
{
    /// <summary>Fly to <paramref name="target"/>; an item answers this once.</summary>
    void GetAttracted(Transform target);
}
