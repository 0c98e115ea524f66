namespace BrawlerRun.Game;

/// <summary>The developer tools' switches.</summary>
public static partial class GodMode
{
    /// <summary>A developer override of the environment (stored in the save file).</summary>
    public enum BackgroundColor { auto = 0, blue = 1, pink = 2, orange = 3, green = 4, yellow = 5, purple = 6 }
}
