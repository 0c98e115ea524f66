/*
 * A pie shuts and hides itself; a gate shuts its row.
 */
namespace BrawlerRun.Game;

public sealed partial class SubtractorController
{
    public enum CollectableSubType { pie = 0, gate = 1 }
}
