namespace BrawlerRun.Game;

/// <summary>What may change the forward speed for a while; each is added and removed by its owner.</summary>
public enum SpeedModifier
{
    booster = 0,
    fever = 1,
    slowingGate = 2,
    monkeyBar = 3,
}
