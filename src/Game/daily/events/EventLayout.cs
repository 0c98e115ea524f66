namespace BrawlerRun.Game;

/// <summary>Which of the three panels shows an event.</summary>
public enum EventLayout { list = 0, combined = 1, doubleRow = 2 }
