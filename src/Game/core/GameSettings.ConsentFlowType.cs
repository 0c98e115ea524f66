namespace BrawlerRun.Game;

public sealed partial class GameSettings
{
    /// <summary>What the ad service says its consent flow is: standard, detailed, or a kind it does not know.</summary>
    public enum ConsentFlowType { unknown, standard, detailed }
}
