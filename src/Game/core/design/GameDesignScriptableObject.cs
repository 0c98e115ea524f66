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
        CheckUpgrades(file);
        CheckBoss(file);
        CheckSlowMotions(file);
        CheckRun(file);
    }

    /// <summary>Prices grow per tier, so a start or step out of range soon overflows the wallet.</summary>
    private void CheckUpgrades(string file)
    {
        RecordChecks.Between(file, nameof(forceNoRvUpgradeTimer), forceNoRvUpgradeTimer, 0f, 600f);
        RecordChecks.Between(file, nameof(playerLevelUpgradeVideoIndex), playerLevelUpgradeVideoIndex, 0, 100);
        RecordChecks.Between(file, nameof(bossFightUpgradeVideoIndex), bossFightUpgradeVideoIndex, 0, 100);
        RecordChecks.Between(file, nameof(playerLevelUpgrade), playerLevelUpgrade, 0, 100);
        RecordChecks.Gems(file, nameof(playerLevelUpgradeStartCost), playerLevelUpgradeStartCost);
        RecordChecks.Gems(file, nameof(playerLevelIteratorCost), playerLevelIteratorCost);
        RecordChecks.Gems(file, nameof(bossFightUpgradeFirstLevelCost), bossFightUpgradeFirstLevelCost);
        RecordChecks.Gems(file, nameof(bossFightUpgradeStartCost), bossFightUpgradeStartCost);
        RecordChecks.Gems(file, nameof(bossFightUpgradeIteratorCost), bossFightUpgradeIteratorCost);
    }

    /// <summary>The tap fight divides by its hit points and iterator; the walls divide by their step.</summary>
    private void CheckBoss(string file)
    {
        RecordChecks.Between(file, nameof(numberOfTapsWorstPerforming), numberOfTapsWorstPerforming, 1, 1_000);
        RecordChecks.Between(file, nameof(numberOfTapsBestPerforming), numberOfTapsBestPerforming, 1, 1_000);
        RecordChecks.Between(file, nameof(bossHp), bossHp, 1, 1_000_000);
        RecordChecks.Between(file, nameof(bossHpIncrement), bossHpIncrement, 0, 1_000_000);
        RecordChecks.Between(file, nameof(bossMaxHp), bossMaxHp, bossHp, 1_000_000);
        RecordChecks.Between(file, nameof(bossFightInputIterator), bossFightInputIterator, 1, 1_000);
        RecordChecks.Positive(file, nameof(wallMultiplierSteps), wallMultiplierSteps, 100f);
        RecordChecks.Between(file, nameof(minMultiplierToReach), minMultiplierToReach, 1, 1_000);
        RecordChecks.Range(file, nameof(bossDieSpeed), bossDieSpeed, 0f, 1_000f);
        RecordChecks.Between(file, nameof(bossDieSpeedStep), bossDieSpeedStep, 0f, 1_000f);
        RecordChecks.Range(file, nameof(enemyDeathForceMinMax), enemyDeathForceMinMax, 0f, 1_000f);
        RecordChecks.Between(file, nameof(levelsToSwitchBoss), levelsToSwitchBoss, 1, 1_000);
    }

    /// <summary>A slow motion runs the game at a share of its speed: above 0, at most full speed.</summary>
    private void CheckSlowMotions(string file)
    {
        RecordChecks.Positive(file, nameof(lastWallSlowmoValue), lastWallSlowmoValue, 1f);
        RecordChecks.Positive(file, nameof(gameplayWallSlowmoValue), gameplayWallSlowmoValue, 1f);
        RecordChecks.Seconds(file, nameof(lastWallSlowmoDuration), lastWallSlowmoDuration);
        RecordChecks.Seconds(file, nameof(lastWallSlowmoDeactivationSmoothTime), lastWallSlowmoDeactivationSmoothTime);
        RecordChecks.Seconds(file, nameof(chestSlowmoDuration), chestSlowmoDuration);
        RecordChecks.Seconds(file, nameof(gameplayWallSlowmoDuration), gameplayWallSlowmoDuration);
        RecordChecks.Between(file, nameof(lastWallSlowmoDistanceActivation), lastWallSlowmoDistanceActivation, 0f, 100f);
        RecordChecks.Between(file, nameof(chestSlowmoDistanceActivation), chestSlowmoDistanceActivation, 0f, 100f);
    }

    /// <summary>The run's speed and the counters the level number is divided by.</summary>
    private void CheckRun(string file)
    {
        RecordChecks.Positive(file, nameof(playerZSpeed), playerZSpeed, 100f);
        RecordChecks.Seconds(file, nameof(feverModeDuration), feverModeDuration);
        RecordChecks.Between(file, nameof(feverModePlayerSpeed), feverModePlayerSpeed, 0f, 500f);
        RecordChecks.Between(file, nameof(levelsToSwitchEnvironment), levelsToSwitchEnvironment, 1, 1_000);
        RecordChecks.Range(file, nameof(keyChestRoomPrizeMinMax), keyChestRoomPrizeMinMax, 0, RecordChecks.maxGems);
        RecordChecks.Between(file, nameof(keySpawnStartLevel), keySpawnStartLevel, 0, RecordChecks.maxLevel);
        RecordChecks.Between(file, nameof(keySpawnInterval), keySpawnInterval, 1, 1_000);
    }

    private void CheckColorSetups(string file)
    {
        if (colorSetups.Length == 0) throw new ContentException(file, nameof(colorSetups), "empty list");
        for (int i = 0; i < colorSetups.Length; i++)
        {
            var band = colorSetups[i];
            if (band.min < 0) throw new ContentException(file, $"{nameof(colorSetups)}[{i}].min", $"is {band.min}, must be at least 0");
            if (band.min > band.max)
                throw new ContentException(file, $"{nameof(colorSetups)}[{i}]", $"min {band.min} is above max {band.max}");
            if (i > 0 && band.min < colorSetups[i - 1].min)
                throw new ContentException(file, $"{nameof(colorSetups)}[{i}].min",
                    $"{band.min} is below the band before it ({colorSetups[i - 1].min}); bands must be ordered by min");
        }
    }
}
