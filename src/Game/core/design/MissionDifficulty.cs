namespace BrawlerRun.Game;

/// <summary>A mission slot; the slot index is the difficulty.</summary>
public enum MissionDifficulty { easy = 0, medium = 1, hard = 2 }
