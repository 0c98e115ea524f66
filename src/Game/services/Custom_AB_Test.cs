using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Counts the A/B-test variables still pending and opens the scene when none is left.</summary>
public sealed partial class Custom_AB_Test : Behaviour
{
    public enum RemoteConfigVariable { biggerTextStyle = 0 }
}
