using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Turns the design records and the saved progress into the numbers the game asks for.
/// Survives scene reloads; the copy a reloaded scene brings destroys itself.
/// The records are handed over before Awake (<see cref="Use"/>); a copy that becomes the
/// instance without them reads them from content/ itself.
/// </summary>
public sealed class GameDesign : Behaviour
{
    // Others ask, only the instance itself writes it.
    public static GameDesign? Instance => instance;
    private static GameDesign? instance;

    public GameDesignScriptableObject gameDesignScriptableObject = null!;
    public ShopScriptableObject shopScriptableObject = null!;
    public MissionsScriptableObject missionsScriptableObject = null!;
    public LeaderboardScriptableObject leaderboardScriptableObject = null!;
    public ShopBundlesScriptableObject shopBundlesScriptableObject = null!;
    public PowerupsScriptableObject powerupsScriptableObject = null!;
    public DailyRewardsScriptableObject dailyRewardsScriptableObject = null!;

    /// <summary>Seconds since start when the boss-fight upgrade last began to offer a video (the upgrade buttons own it).</summary>
    public float upgradeBossFightUpgradeRvSeenTime;

    /// <summary>The same for the starting-level upgrade.</summary>
    public float upgradePlayerUpgradeRvSeenTime;

    /// <summary>True while the level list is being played through for the first time; set by GetLevelToSpawn.</summary>
    public bool isFirstTimePlayingThisLevel;

    /// <summary>Most keys a player holds.</summary>
    private const int maxKeys = 3;

    /// <summary>The boss gains bossHpIncrement every this many levels.</summary>
    private const int levelsPerBossHpStep = 5;

    private GameDesignScriptableObject design => gameDesignScriptableObject;

    private static PlayerData progress => SaveLoadManager.Instance!.playerData;

    public void Use(DesignRecords records)
    {
        gameDesignScriptableObject = records.gameDesignScriptableObject;
        shopScriptableObject = records.shopScriptableObject;
        missionsScriptableObject = records.missionsScriptableObject;
        leaderboardScriptableObject = records.leaderboardScriptableObject;
        shopBundlesScriptableObject = records.shopBundlesScriptableObject;
        powerupsScriptableObject = records.powerupsScriptableObject;
        dailyRewardsScriptableObject = records.dailyRewardsScriptableObject;
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this)) return;
        DontDestroyOnLoad(gameObject);
        if (gameDesignScriptableObject == null) Use(DesignRecords.Load());
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    // Plain accessors -------------------------------------------------------------------

    public string GetVipLevelScreenshot() => design.gatesScreenshot;
    public ColorSetup[] GetCharacterColorsSetup() => design.colorSetups;
    public ShopScriptableObject GetShopScriptableObject() => shopScriptableObject;
    public MissionsScriptableObject GetMissionsScriptable() => missionsScriptableObject;
    public LeaderboardScriptableObject GetLeaderboardScriptable() => leaderboardScriptableObject;
    public ShopBundlesScriptableObject GetShopBundlesScriptableObject() => shopBundlesScriptableObject;
    public PowerupsScriptableObject GetPowerupsScriptableObject() => powerupsScriptableObject;
    public DailyRewardsScriptableObject GetDailyRewardsScriptableObject() => dailyRewardsScriptableObject;
    public float GetPlayerZSpeed() => design.playerZSpeed;
    public float GetFeverModeDuration() => design.feverModeDuration;
    public float GetFeverModePlayerSpeed() => design.feverModePlayerSpeed;
    public int GetPlayerUpgradeLevelStep() => design.playerLevelUpgrade;
    public float GetForceNoRvTimer() => design.forceNoRvUpgradeTimer;
    public float GetEnemyDeathMaxForce() => design.enemyDeathForceMinMax.Y;
    public Vector2Int GetKeyChestRoomPrizeMinMax() => design.keyChestRoomPrizeMinMax;
    public int GetKeySpawnInterval() => design.keySpawnInterval;
    public float GetWallsMultiplierStepValue() => design.wallMultiplierSteps;
    public int GetMinMultiplierToReach() => design.minMultiplierToReach;
    public int GetBossFightIterator() => design.bossFightInputIterator;
    public float GetLastWallSlowmoValue() => design.lastWallSlowmoValue;
    public float GetLastWallSlowmoDistanceActivation() => design.lastWallSlowmoDistanceActivation;
    public float GetLastWallSlowmoDuration() => design.lastWallSlowmoDuration;
    public float GetLastWallSlowmoDeactivationSmoothTime() => design.lastWallSlowmoDeactivationSmoothTime;
    public float GetChestSlowmoDistanceActivation() => design.chestSlowmoDistanceActivation;
    public float GetChestSlowmoDuration() => design.chestSlowmoDuration;
    public float GetGameplayWallSlowmoValue() => design.gameplayWallSlowmoValue;
    public float GetGameplayWallSlowmoDuration() => design.gameplayWallSlowmoDuration;

    // Levels and progress ----------------------------------------------------------------

    /// <summary>The resource name of the level to play: the tutorial at level 0, then the list over and over.</summary>
    public string GetLevelToSpawn()
    {
        int level = progress.currentLevel;
        if (level == 0)
        {
            isFirstTimePlayingThisLevel = true;
            return design.tutorialLevel[0];
        }
        var levels = design.levelsProgressionMonkeyBar;
        isFirstTimePlayingThisLevel = Div(level, levels.Length) == 0;
        return levels[Mod(level, levels.Length)];
    }

    public string GetVipLevelToSpawn()
    {
        var levels = design.vipGatesLevels;
        return levels[Mod(progress.vipLevelIndex, levels.Length)];
    }

    /// <summary>The caller takes it modulo the number of environments.</summary>
    public int GetCurrentEnvironmentIndex() => Div(progress.currentLevel, design.levelsToSwitchEnvironment);

    /// <summary>The caller takes it modulo the number of boss looks.</summary>
    public int GetCurrentBossIndex() => Div(progress.currentLevel, design.levelsToSwitchBoss);

    public bool MissionsEnabled() => progress.currentLevel >= missionsScriptableObject.missionsStartLevel;

    // Boss -------------------------------------------------------------------------------

    public int GetBossHp() =>
        Math.Min(design.bossHp + design.bossHpIncrement * (progress.currentLevel / levelsPerBossHpStep), design.bossMaxHp);

    /// <summary>Damage per tap: p = 1 beats the boss in the best tap count, p = 0 in the worst.</summary>
    public int GetPlayerAttackByPerformance(float normalizedPerformance)
    {
        int taps = (int)MathF.Floor(StaticMath.RemapClamped(normalizedPerformance, 1f, 0f,
            design.numberOfTapsBestPerforming, design.numberOfTapsWorstPerforming));
        return (int)MathF.Ceiling((float)GetBossHp() / taps);
    }

    public float GetBossDieSpeed()
    {
        var range = design.bossDieSpeed;
        return ClampLowThenHigh(range.X + design.bossDieSpeedStep * progress.playerBossFightLevel, range.X, range.Y);
    }

    // Upgrades ---------------------------------------------------------------------------

    /// <summary>The levels the starting-level upgrades add.</summary>
    public int GetPlayerUpgradedLevel() => design.playerLevelUpgrade * progress.playerStartLevelTier;

    /// <summary>The same for the tier the current level was built with.</summary>
    public int GetPlayerLastUpgradedLevel() => SaveLoadManager.lastPlayerStartLevelTier * design.playerLevelUpgrade;

    /// <summary>The gem price of the next starting-level upgrade, or null when that step is offered as a video.</summary>
    public int? GetNextPlayerLevelUpgradeCost(bool forceNoRewardedVideoUpgrade)
    {
        int tier = progress.playerStartLevelTier;
        int cost = design.playerLevelUpgradeStartCost;
        if (tier != 0) cost += tier * design.playerLevelIteratorCost;
        return CostOrVideo(cost, tier, design.playerLevelUpgradeVideoIndex, forceNoRewardedVideoUpgrade);
    }

    /// <summary>The gem price of the next boss-fight upgrade, or null when that step is offered as a video.</summary>
    public int? GetNextBossFightUpgradeCost(bool forceNoRewardedVideoUpgrade)
    {
        int tier = progress.playerBossFightLevel;
        int cost = tier == 0
            ? design.bossFightUpgradeFirstLevelCost
            : design.bossFightUpgradeStartCost + tier * design.bossFightUpgradeIteratorCost;
        return CostOrVideo(cost, tier, design.bossFightUpgradeVideoIndex, forceNoRewardedVideoUpgrade);
    }

    /// <summary>Every videoIndex-th step is a video, unless the player can pay and the button was told to take gems.</summary>
    private static int? CostOrVideo(int cost, int tier, int videoIndex, bool force)
    {
        var data = progress;
        if (SaveLoadManager.isGodMode && data.infiniteGems) return cost;
        bool videoStep = videoIndex != 0 && (tier + 1) % videoIndex == 0;
        if (videoStep && !(data.currentMoney >= cost && force)) return null;
        return cost;
    }

    // Enemies ----------------------------------------------------------------------------

    /// <summary>The higher the beaten character's tier, the harder it is thrown.</summary>
    public float GetEnemyDeathForce(int characterLevel)
    {
        int tier = Div(characterLevel, UpgradedLevelOfThisRun() + 1);
        var bands = design.colorSetups;
        var force = design.enemyDeathForceMinMax;
        return StaticMath.RemapClamped(tier, bands[0].min, bands[^1].min, force.X, force.Y);
    }

    /// <summary>The bonus the current level was built with, which an upgrade bought on its start screen may differ from.</summary>
    private int UpgradedLevelOfThisRun() =>
        SaveLoadManager.hasPlayerUpgradedLevel ? GetPlayerLastUpgradedLevel() : GetPlayerUpgradedLevel();

    // Keys, letters and the daily word ---------------------------------------------------

    public string GetDailyMissionWord()
    {
        var words = missionsScriptableObject.dailyMissionsWords;
        return words[Mod(progress.dailyMissionWordCounter, words.Length)];
    }

    public bool DailyMissionWordReached() => progress.dailyMissionLetterCounter >= GetDailyMissionWord().Length;

    public bool ShouldSpawnCollectableKey()
    {
        var data = progress;
        int sinceKeys = data.currentLevel - design.keySpawnStartLevel;
        if (sinceKeys < 0 || data.currentKeys >= maxKeys) return false;
        if (Mod(sinceKeys, design.keySpawnInterval) == 0) return true;
        // A level that would carry a letter carries a key instead once the word is complete.
        var missions = missionsScriptableObject;
        int sinceMissions = data.currentLevel - missions.missionsStartLevel;
        return sinceMissions >= 0 && Mod(sinceMissions, missions.letterSpawnInterval) == 0 && DailyMissionWordReached();
    }

    /// <summary>Marks a letter as owed on interval levels; the letter stays owed until one is collected.</summary>
    public bool CanSpawnLetter()
    {
        if (!MissionsEnabled()) return false;
        var data = progress;
        int sinceMissions = Math.Max(0, data.currentLevel - missionsScriptableObject.missionsStartLevel);
        if (Mod(sinceMissions, missionsScriptableObject.letterSpawnInterval) == 0) data.mustSpawnLetter = true;
        return data.mustSpawnLetter && !DailyMissionWordReached() && !data.dailyMissionRewardReady;
    }

    // Nicknames --------------------------------------------------------------------------

    /// <summary>A name not handed out yet in this run; the list refills once all are used.</summary>
    public string GetRandomNickname()
    {
        var leaderboard = leaderboardScriptableObject;
        leaderboard.InitAvaliableNicknames();
        var names = leaderboard.avaliableNicknames!;
        int index = Rng.Range(0, names.Count);
        var name = names[index];
        names.RemoveAt(index);
        return name;
    }

    // Arithmetic of design numbers: a divisor or modulus of 0 never fails ----------------

    private static int Div(int dividend, int divisor) => divisor == 0 ? 0 : dividend / divisor;

    private static int Mod(int dividend, int divisor) => divisor == 0 ? dividend : dividend % divisor;

    /// <summary>Unlike Math.Clamp, never throws when the authored range is upside down.</summary>
    private static float ClampLowThenHigh(float value, float low, float high)
    {
        if (value < low) return low;
        if (value > high) return high;
        return value;
    }
}
