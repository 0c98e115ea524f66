namespace BrawlerRun.Game;

/// <summary>How a reward-event tile looks: a small box, or a chest that takes a whole row.</summary>
public enum UnlockType { Box = 0, Chest = 1 }
