namespace BrawlerRun.Game;

/// <summary>The side of the main track on which a side pathway branches off.</summary>
public enum PathwayDirection { right = 0, left = 1 }
