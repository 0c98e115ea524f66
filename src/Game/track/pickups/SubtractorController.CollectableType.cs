/*
 * Subtractors hold a negative loss; level 10 divided by 3 gives -6.
 */
namespace BrawlerRun.Game;

public sealed partial class SubtractorController
{
    public enum CollectableType { subtractor = 0, divider = 1 }
}
