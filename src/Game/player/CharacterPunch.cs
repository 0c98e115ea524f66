namespace BrawlerRun.Game;

/// <summary>The hand that threw the last punch.</summary>
public enum CharacterPunch { right = 0, left = 1 }
