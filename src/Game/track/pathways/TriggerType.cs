namespace BrawlerRun.Game;

/// <summary>Whether a pathway trigger sits at the entry or the exit of a side pathway.</summary>
public enum TriggerType { Start = 0, End = 1 }
