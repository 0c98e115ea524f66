namespace BrawlerRun.Game;

/// <summary>What a gate does to the level, by its name in the level files.</summary>
public enum GateOperation { add = 0, multiply = 1, subtract = 2, divide = 3 }
