/*
 * Numbers the powerups, which the save stores by value, not name.
 */
namespace BrawlerRun.Game;

public enum PowerupType { feverMode = 0 }
