using System.Numerics;

namespace BrawlerRun.Game;

/// <summary>The main design record: level lists, colour bands, upgrade costs, boss, speeds and slow motion.</summary>
public sealed class GameDesignScriptableObject : IDesignRecord
{
    /// <summary>Resource names of the normal levels, in play order.</summary>
    public string[] levelsProgressionMonkeyBar = [];
    public string[] vipGatesLevels = [];

    /// <summary>Only the first entry is played.</summary>
    public string[] tutorialLevel = [];

    /// <summary>Picture shown on the VIP-level offer.</summary>
    public string gatesScreenshot = "";

    /// <summary>Character looks by band of level tiers, ordered by min.</summary>
    public ColorSetup[] colorSetups = [];

    public Vector2 enemyDeathForceMinMax;

    /// <summary>Seconds of offering a video before an upgrade button falls back to a gem price.</summary>
    public float forceNoRvUpgradeTimer;

    public int playerLevelUpgradeVideoIndex;
    public int playerLevelUpgrade;
    public int playerLevelUpgradeStartCost;
    public int playerLevelIteratorCost;
    public int bossFightUpgradeVideoIndex;
    public int bossFightUpgradeFirstLevelCost;
    public int bossFightUpgradeStartCost;
    public int bossFightUpgradeIteratorCost;
    public int numberOfTapsWorstPerforming;
    public int numberOfTapsBestPerforming;

    /// <summary>Hit points at level 0; bossHpIncrement is added per 5 levels, up to bossMaxHp.</summary>
    public int bossHp;
    public int bossHpIncrement;
    public int bossMaxHp;

    /// <summary>Every this-many-th level (1-based) is a tap fight; the others end in the walls.</summary>
    public int bossFightInputIterator;

    /// <summary>Wall n shows and pays 1 + n × step.</summary>
    public float wallMultiplierSteps;
    public int minMultiplierToReach;
    public Vector2 bossDieSpeed;
    public float bossDieSpeedStep;
    public float lastWallSlowmoValue;
    public float lastWallSlowmoDistanceActivation;
    public float lastWallSlowmoDuration;
    public float lastWallSlowmoDeactivationSmoothTime;
    public float chestSlowmoDistanceActivation;
    public float chestSlowmoDuration;
    public float gameplayWallSlowmoValue;
    public float gameplayWallSlowmoDuration;
    public int levelsToSwitchEnvironment;
    public int levelsToSwitchBoss;
    public float playerZSpeed;
    public float feverModeDuration;

    /// <summary>Percent of the base speed added in fever mode.</summary>
    public float feverModePlayerSpeed;
    public Vector2Int keyChestRoomPrizeMinMax;
    public int keySpawnStartLevel;
    public int keySpawnInterval;

    public void Check(string file)
    {
        RecordChecks.Entries(file, nameof(levelsProgressionMonkeyBar), levelsProgressionMonkeyBar);
        RecordChecks.Entries(file, nameof(vipGatesLevels), vipGatesLevels);
        RecordChecks.Entries(file, nameof(tutorialLevel), tutorialLevel);
        CheckColorSetups(file);
        RecordChecks.AtLeast(file, nameof(numberOfTapsWorstPerforming), numberOfTapsWorstPerforming, 1);
        RecordChecks.AtLeast(file, nameof(numberOfTapsBestPerforming), numberOfTapsBestPerforming, 1);
    }

    private void CheckColorSetups(string file)
    {
        if (colorSetups.Length == 0) throw new ContentException(file, nameof(colorSetups), "empty list");
        for (int i = 0; i < colorSetups.Length; i++)
        {
            var band = colorSetups[i];
            if (band.min > band.max)
                throw new ContentException(file, $"{nameof(colorSetups)}[{i}]", $"min {band.min} is above max {band.max}");
            if (i > 0 && band.min < colorSetups[i - 1].min)
                throw new ContentException(file, $"{nameof(colorSetups)}[{i}].min",
                    $"{band.min} is below the band before it ({colorSetups[i - 1].min}); bands must be ordered by min");
        }
    }
}
