/*
 * Adders scale in Awake; a multiplier of 3 at level 10 adds 20.
 */
namespace BrawlerRun.Game;

public sealed partial class CollectableController
{
    public enum CollectableType { adder = 0, multiplier = 1 }
}
