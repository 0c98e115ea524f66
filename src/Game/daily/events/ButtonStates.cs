namespace BrawlerRun.Game;

/// <summary>A reward-event tile's state: a day to come or passed by, today's, a leftover for a video, taken.</summary>
public enum ButtonStates { Blocked = 0, Current = 1, ADBlocked = 2, Claimed = 3 }
