/*
 * Chooses Rotator's axis: Cylinder turns about y, Spine about x.
 */
namespace BrawlerRun.Game;

public partial class Rotator
{
    public enum RotatorType { Spine = 0, Cylinder = 1 }
}
