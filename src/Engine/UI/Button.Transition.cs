namespace BrawlerRun.Engine;

public sealed partial class Button
{
    /// <summary>How the button shows its state: shrinking while held (springing back on release), greying while it cannot be used.</summary>
    [Flags]
    public enum Transition { None = 0, Scale = 1, Grey = 2, ScaleAndGrey = Scale | Grey }
}
