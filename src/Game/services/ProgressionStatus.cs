namespace BrawlerRun.Game;

/// <summary>Where a progression event stands in its level.</summary>
public enum ProgressionStatus { Start, Complete, Fail }
