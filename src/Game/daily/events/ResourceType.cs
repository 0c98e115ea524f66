namespace BrawlerRun.Game;

/// <summary>What a reward-event tile pays; every kind is credited as gems.</summary>
public enum ResourceType { Coin = 0, Diamond = 1 }
