/*
 * A gate shuts its whole row when taken, a glove itself.
 */
namespace BrawlerRun.Game;

public sealed partial class CollectableController
{
    public enum CollectableSubType { glove = 0, gate = 1 }
}
