namespace BrawlerRun.Game;

/// <summary>The form of a level's finale.</summary>
public enum FinalGameType { WallsNoInput = 0, NormalBossFightInput = 1 }
