namespace BrawlerRun.Game;

/// <summary>The kinds of obstacle that can end a run, as analytics names them.</summary>
public enum MechanicType { enemy = 0, spike = 1, hammer = 2, jump = 3, evilPie = 4, slowingPlatform = 5, gate = 6 }
