/*
 * Gives each wearable a fixed number, which the key chest room uses to draw a prize, look up its
 * picture in the shop records and record it as unlocked and worn.
 */
namespace BrawlerRun.Game;

/// <summary>Every wearable item; gloves, caps and hand effects share one numbering (stored in the save file).</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The design's item names, stored in the save by number; powerGlovesNew is an item of its own, not a newer powerGloves.")]
public enum Apparel
{
    /// <summary>
    /// Zero is also the value of an unset field, so the chest room reads defaultGloves as "no item"
    /// and gives gems instead.
    /// </summary>
    defaultGloves = 0, anguria = 1, basket = 2, glovesBlack = 3, hamburger = 4, pikaCap = 5, beerCap = 6, sombrero = 7,
    cowboy = 8, viking = 9, chefCap = 10, santaClausCap = 11, leprechaunCap = 12, jesterCap = 13, pirateCap = 14,
    /// <summary>
    /// Kinds interleave (gemGloves 19 follows cupCake 18), so a number range can't tell the slot;
    /// UnlockAndEquip searches rareCapsOrder and wears anything not found there as gloves.
    /// </summary>
    defaultCap = 15, pancakes = 16, pumpkin = 17, cupCake = 18, gemGloves = 19, noVfx = 20, energySpikePurpleVfx = 21,
    fireVfx = 22, kienzanGreenVfx = 23, electroBallBlueVfx = 24, plasmaBallPinkVfx = 25, fireVfx2 = 26,
    knucklesGloves = 27, powerGloves = 28, punkGloves = 29, robotGloves = 30, spikeGloves = 31, hulkGloves = 32,
    powerGlovesNew = 33, finalyGloves = 34, hookGloves = 35, sharkGloves = 36, bulletBillGloves = 37,
    watermelonCap = 38, shovelKnightCap = 39, mechCap = 40, neonHeadCap = 41, footballCap = 42, ironManCap = 43,
    /// <summary>
    /// A new item needs an unused number, such as 49, because changing an existing one would alter
    /// what old saves mean.
    /// </summary>
    rufyCap = 44, kirbyCap = 45, haloCap = 46, visorAlphaCap = 47, visorBetaCap = 48,
}
