/*
 * Sorts wearable items into three kinds for the shop-selection event.
 */
namespace BrawlerRun.Game;

public enum ApparelType { gloves = 0, caps = 1, vfx = 2 }
