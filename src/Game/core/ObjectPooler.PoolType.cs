/*
 * Keys the pools; ObjectPooler sorts by number and names containers accordingly.
 */
namespace BrawlerRun.Game;

public sealed partial class ObjectPooler
{
    public enum PoolType { gemsUI = 0, finalWall = 1, multipliers = 2, increasedLevelText = 3, decreasedLevelText = 4 }
}
