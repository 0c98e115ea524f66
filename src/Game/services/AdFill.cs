namespace BrawlerRun.Game;

/// <summary>How the local ad stand-in serves: every load fills, nothing ever fills, or loads fill but every show fails.</summary>
public enum AdFill { ready, none, fail }
