namespace BrawlerRun.Game;

/// <summary>What a character is doing, as its state machine knows it.</summary>
public enum CharacterState { idle = 0, run = 1, attack = 2, win = 3, die = 4, fall = 5, revive = 6, idleSurprised = 7 }
