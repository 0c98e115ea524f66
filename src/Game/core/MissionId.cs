/*
 * Identifies mission kinds; level completion counts either completeLevel or completeBonusLevel.
 */
namespace BrawlerRun.Game;

public enum MissionId
{
    none = 0, beatEnemy = 1, breakWall = 2, completeLevel = 3, collectGloves = 4, collectGoldenGloves = 5,
    collectGem = 6, upgradeLevel = 7, completeBonusLevel = 8, useJump = 9, useBooster = 10,
}
