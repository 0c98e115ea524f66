/*
 * Tells which special collectable the spawner placed; none, the zero default, means nothing.
 */
namespace BrawlerRun.Game;

public enum SpecialCollectableType { none = 0, key = 1, letter = 2 }
