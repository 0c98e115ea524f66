namespace BrawlerRun.Game;

/// <summary>The publisher analytics' event priority levels.</summary>
public enum PriorityLevel { P0, P1, P2, P3, P4 }
