/*
 * Names a side pathway's shape; level files give it by name.
 */
namespace BrawlerRun.Game;

public enum PathwayKind { curved, straight }
