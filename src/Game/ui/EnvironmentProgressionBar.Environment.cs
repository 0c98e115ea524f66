namespace BrawlerRun.Game;

public sealed partial class EnvironmentProgressionBar
{
    /// <summary>The three environments, in the order the levels pass through them (stored in the save file).</summary>
    public enum Environment { punchIslands = 0, desertOfPower = 1, forsetOfMight = 2 }
}
