namespace BrawlerRun.Game;

public partial class Rotator
{
    /// <summary>The axis a rotator turns about: the sideways one (a spine) or the up one (a cylinder).</summary>
    public enum RotatorType { Spine = 0, Cylinder = 1 }
}
