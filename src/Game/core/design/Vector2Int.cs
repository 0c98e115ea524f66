namespace BrawlerRun.Game;

/// <summary>A pair of whole numbers, authored as {"x": .., "y": ..}; mostly a min-max range.</summary>
public readonly record struct Vector2Int(int x, int y);
