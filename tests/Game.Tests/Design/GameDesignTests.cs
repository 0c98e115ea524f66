using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Design;

public class GameDesignTests : DesignFixture
{
    /// <summary>
    /// Level 0 is the tutorial; after that the list is read at currentLevel % 20. So 1 gives index
    /// 1, level_02, and 19 gives level_20. Level_01 is first reached at 20, when the list starts
    /// over and the first pass ends; 45 % 20 = 5 gives level_06.
    /// </summary>
    [Theory]
    [InlineData(0, "tutorial", true)]
    [InlineData(1, "level_02", true)]
    [InlineData(19, "level_20", true)]
    [InlineData(20, "level_01", false)]
    [InlineData(45, "level_06", false)]
    public void LevelToSpawn(int currentLevel, string expected, bool firstPass)
    {
        design.levelsProgressionMonkeyBar = Enumerable.Range(1, 20).Select(i => $"level_{i:00}").ToArray();
        data.currentLevel = currentLevel;
        // Starts from the opposite of the expected value, so the call has to write the flag in
        // both directions.
        gameDesign.isFirstTimePlayingThisLevel = !firstPass;

        Assert.Equal(expected, gameDesign.GetLevelToSpawn());
        Assert.Equal(firstPass, gameDesign.isFirstTimePlayingThisLevel);
    }

    /// <summary>
    /// The list comes round to entry 0 after its last: with the shipped list every level's first
    /// play is counted as one, and what entry 0 brings round is a level already played.
    /// </summary>
    [Fact]
    public void With_the_shipped_list_every_level_is_a_first_play_the_first_time_it_comes()
    {
        var seen = new HashSet<string>();
        int n = design.levelsProgressionMonkeyBar.Length;
        for (int level = 0; level <= 2 * n; level++)
        {
            data.currentLevel = level;
            var name = gameDesign.GetLevelToSpawn();
            bool first = seen.Add(name);
            Assert.True(first == gameDesign.isFirstTimePlayingThisLevel, $"index {level} plays {name}: first play {first}, but the flag says {gameDesign.isFirstTimePlayingThisLevel}");
        }
        Assert.Equal(design.levelsProgressionMonkeyBar.Length, seen.Count);
    }

    [Fact]
    public void VipLevelsRepeat()
    {
        design.vipGatesLevels = ["vip_01", "vip_02", "vip_03"];
        // With three levels the index is 4, and 4 % 3 = 1 picks the second one.
        data.vipLevelIndex = design.vipGatesLevels.Length + 1;
        Assert.Equal(design.vipGatesLevels[1], gameDesign.GetVipLevelToSpawn());
    }

    [Fact]
    public void EnvironmentAndBossFollowTheLevel()
    {
        design.levelsToSwitchEnvironment = 10;
        design.levelsToSwitchBoss = 4;
        // Whole division drops the rest: 23 / 10 = 2 and 23 / 4 = 5.
        data.currentLevel = 23;
        Assert.Equal(2, gameDesign.GetCurrentEnvironmentIndex());
        Assert.Equal(5, gameDesign.GetCurrentBossIndex());

        // A step of zero means no switching: the index stays 0, where a plain division would
        // throw.
        design.levelsToSwitchEnvironment = 0;
        design.levelsToSwitchBoss = 0;
        Assert.Equal(0, gameDesign.GetCurrentEnvironmentIndex());
        Assert.Equal(0, gameDesign.GetCurrentBossIndex());
    }

    [Fact]
    public void BossHpGrowsEveryFiveLevelsUpToTheCap()
    {
        design.bossHp = 100;
        design.bossHpIncrement = 20;
        design.bossMaxHp = 150;

        // One increment is added for each full five levels: 4 / 5 = 0 leaves 100, and 5 / 5 = 1
        // gives 120. Level 500 would give 100 + 100 * 20 = 2100 and is cut to the cap of 150.
        data.currentLevel = 4;
        int atFour = gameDesign.GetBossHp();
        data.currentLevel = 5;
        int atFive = gameDesign.GetBossHp();
        data.currentLevel = 500;

        Assert.Equal(100, atFour);
        Assert.Equal(atFour + design.bossHpIncrement, atFive);
        Assert.Equal(150, gameDesign.GetBossHp());
    }

    /// <summary>
    /// The tap count moves in a straight line from the worst to the best count, and the boss hp is
    /// divided by it. Rounding up lets the player finish within that count: 15 taps of 7 make 105,
    /// while 15 taps of 6 make 90 and leave the boss standing.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]    // best: 100 hp in 10 taps
    [InlineData(0f, 5)]     // worst: 20 taps
    [InlineData(0.5f, 7)]   // 15 taps, 6.67 rounded up
    [InlineData(3f, 10)]    // clamped to the best count
    [InlineData(-2f, 5)]    // clamped to the worst count
    public void AttackByPerformance(float performance, int expected)
    {
        design.bossHp = 100;
        // Without an increment the boss has 100 hp at whatever level the save holds.
        design.bossHpIncrement = 0;
        design.numberOfTapsBestPerforming = 10;
        design.numberOfTapsWorstPerforming = 20;

        Assert.Equal(expected, gameDesign.GetPlayerAttackByPerformance(performance));
    }

    [Theory]
    [InlineData(0, 12f)]
    [InlineData(2, 15f)]
    [InlineData(100, 30f)]
    public void BossDieSpeedGrowsWithTheBossFightTier(int tier, float expected)
    {
        // The first number is the speed at tier 0 and the second the cap. Tier 2 gives 12 + 2 *
        // 1.5 = 15; tier 100 would give 162 and is held at 30.
        design.bossDieSpeed = new(12f, 30f);
        design.bossDieSpeedStep = 1.5f;
        data.playerBossFightLevel = tier;

        Assert.Equal(expected, gameDesign.GetBossDieSpeed());
    }

    // Start cost 100, +60 per tier, every third upgrade a video.
    [Theory]
    [InlineData(0, 0, false, false, 100)]
    [InlineData(1, 0, false, false, 160)]
    [InlineData(2, 0, false, false, null)]
    [InlineData(2, 220, false, false, null)] // gems suffice but the button was not told to take them
    [InlineData(2, 219, true, false, null)]  // told to, but the gems fall short
    [InlineData(2, 220, true, false, 220)]
    [InlineData(2, 0, false, true, 220)]     // god mode with infinite gems always pays
    [InlineData(5, 0, false, false, null)]
    [InlineData(6, 0, false, false, 460)]
    public void StartingLevelUpgradeCost(int tier, int gems, bool force, bool godMode, int? expected)
    {
        // The price is 100 + 60 * tier, and null means a video is asked for instead. The upgrade
        // being bought is number tier + 1, so tiers 2 and 5 are the third and the sixth. Tier 2
        // still has a price, 220, which is returned when the gems are to be used and suffice.
        design.playerLevelUpgradeStartCost = 100;
        design.playerLevelIteratorCost = 60;
        design.playerLevelUpgradeVideoIndex = 3;
        data.playerStartLevelTier = tier;
        data.currentMoney = gems;
        data.infiniteGems = godMode;
        SaveLoadManager.isGodMode = godMode;

        Assert.Equal(expected, gameDesign.GetNextPlayerLevelUpgradeCost(force));
    }

    [Theory]
    [InlineData(0, 3, 80)]   // the first upgrade has its own price
    [InlineData(1, 3, 180)]
    [InlineData(2, 3, null)]
    [InlineData(2, 0, 240)]  // a video index of 0 never asks for a video
    public void BossFightUpgradeCost(int tier, int videoIndex, int? expected)
    {
        // From tier 1 on the price is 120 + 60 * tier, so 180 and then 240; tier 0 costs 80 and
        // not 120. With a video index of 3, tier 2 is the third upgrade and returns null. The
        // index of 0 must be caught before a remainder is taken.
        design.bossFightUpgradeFirstLevelCost = 80;
        design.bossFightUpgradeStartCost = 120;
        design.bossFightUpgradeIteratorCost = 60;
        design.bossFightUpgradeVideoIndex = videoIndex;
        data.playerBossFightLevel = tier;

        Assert.Equal(expected, gameDesign.GetNextBossFightUpgradeCost(false));
    }

    [Fact]
    public void UpgradedLevelIsTierTimesStep()
    {
        design.playerLevelUpgrade = 2;
        data.playerStartLevelTier = 3;
        // The last tier is kept in a static field apart from the save, so the two results can
        // differ: 3 * 2 = 6 now and 1 * 2 = 2 before.
        SaveLoadManager.lastPlayerStartLevelTier = 1;

        Assert.Equal(6, gameDesign.GetPlayerUpgradedLevel());
        Assert.Equal(2, gameDesign.GetPlayerLastUpgradedLevel());
    }

    // Bands from tier 0 to tier 100 spread the force from 8 to 30.
    [Theory]
    [InlineData(0, 0, false, 0, 8f)]
    [InlineData(50, 0, false, 0, 19f)]
    [InlineData(300, 0, false, 0, 30f)]
    [InlineData(50, 1, false, 0, 13.5f)] // one upgrade step doubles every level, so level 50 is tier 25
    [InlineData(50, 1, true, 0, 19f)]    // bought on this level's start screen: the level was built without it
    public void EnemyDeathForceGrowsWithTheBeatenTier(int characterLevel, int startTier, bool boughtThisLevel, int builtWithTier, float expected)
    {
        // The tier is placed between the min of the first band, 0, and the min of the last, 100;
        // the last max of 1000 plays no part. Tier 50 gives 8 + 0.5 * 22 = 19, tier 25 gives 8 +
        // 0.25 * 22 = 13.5, and 300 is clamped to the end.
        design.colorSetups = [Band(0, 49), Band(50, 99), Band(100, 1000)];
        design.enemyDeathForceMinMax = new(8f, 30f);
        design.playerLevelUpgrade = 1;
        data.playerStartLevelTier = startTier;
        SaveLoadManager.hasPlayerUpgradedLevel = boughtThisLevel;
        // For an upgrade bought on this level, the tier the level was built with counts instead of
        // the saved one. With 0 here, level 50 stays tier 50 and the force is 19, not 13.5.
        SaveLoadManager.lastPlayerStartLevelTier = builtWithTier;

        // The 3 is the number of decimals compared, which leaves room for float rounding.
        Assert.Equal(expected, gameDesign.GetEnemyDeathForce(characterLevel), 3);
    }

    private static ColorSetup Band(int min, int max) => new() { min = min, max = max };

    // Keys from level 6 every 3 levels; letters from level 5 every 2 levels; the word is PUNCH.
    [Theory]
    [InlineData(5, 0, 5, false)]  // before the first key level, whatever the word says
    [InlineData(6, 0, 0, true)]
    [InlineData(9, 2, 0, true)]
    [InlineData(9, 3, 0, false)]  // three keys is the most a player holds
    [InlineData(7, 0, 0, false)]  // a letter level, the word still open
    [InlineData(7, 0, 5, true)]   // a letter level with the word complete carries a key
    [InlineData(7, 3, 5, false)]
    [InlineData(8, 0, 5, false)]  // neither a key nor a letter level
    public void CollectableKey(int currentLevel, int keys, int letters, bool expected)
    {
        // Key levels start at 6 and repeat where (level - 6) % 3 is 0, so 6 and 9. Letter levels
        // are 5, 7 and 9; once the word is complete, such a level can carry a key instead, but not
        // before level 6. Holding three keys rules out both ways.
        design.keySpawnStartLevel = 6;
        design.keySpawnInterval = 3;
        missions.missionsStartLevel = 5;
        missions.letterSpawnInterval = 2;
        missions.dailyMissionsWords = ["PUNCH"];
        data.currentLevel = currentLevel;
        data.currentKeys = keys;
        // PUNCH has five letters, so a counter of 5 means the word is complete.
        data.dailyMissionLetterCounter = letters;

        Assert.Equal(expected, gameDesign.ShouldSpawnCollectableKey());
    }

    [Fact]
    public void KeyIntervalOfZeroPlacesOnlyTheFirstKey()
    {
        design.keySpawnStartLevel = 4;
        // Without an interval just the start level itself matches, and the zero must not reach a
        // remainder. The two mission settings that follow keep the letter rule from placing a key.
        design.keySpawnInterval = 0;
        missions.letterSpawnInterval = 0;
        missions.missionsStartLevel = 100;

        data.currentLevel = 4;
        Assert.True(gameDesign.ShouldSpawnCollectableKey());
        data.currentLevel = 8;
        Assert.False(gameDesign.ShouldSpawnCollectableKey());
    }

    // Letters from level 5 every 2 levels; the word is PUNCH.
    [Theory]
    [InlineData(4, false, 0, false, false, false)] // missions not on yet: nothing owed
    [InlineData(5, false, 0, false, true, true)]
    [InlineData(7, false, 0, false, true, true)]
    [InlineData(8, false, 0, false, false, false)] // between intervals and nothing owed
    [InlineData(8, true, 0, false, true, true)]    // still owed from an earlier level
    [InlineData(9, false, 5, false, true, false)]  // owed, but the word is complete
    [InlineData(9, false, 2, true, true, false)]   // owed, but the reward waits to be claimed
    public void Letter(int currentLevel, bool owed, int letters, bool rewardReady, bool owedAfter, bool expected)
    {
        // The call does two things. A letter level, where (level - 5) % 2 is 0, first marks a
        // letter as owed in the save; the answer is then yes if one is owed, the word is open and
        // no reward waits. So level 9 with a complete word answers no but still leaves the debt
        // behind.
        missions.missionsStartLevel = 5;
        missions.letterSpawnInterval = 2;
        missions.dailyMissionsWords = ["PUNCH"];
        data.currentLevel = currentLevel;
        data.mustSpawnLetter = owed;
        data.dailyMissionLetterCounter = letters;
        data.dailyMissionRewardReady = rewardReady;

        Assert.Equal(expected, gameDesign.CanSpawnLetter());
        // Must be read after the call, which may have set it. A yes does not clear the debt
        // either, so asking twice gives the same answer.
        Assert.Equal(owedAfter, data.mustSpawnLetter);
    }

    [Fact]
    public void DailyWordsAreUsedInTurn()
    {
        missions.dailyMissionsWords = ["PUNCH", "JAB", "POWER"];
        // Words are taken by remainder: 4 % 3 = 1 gives the second one.
        data.dailyMissionWordCounter = 4;

        Assert.Equal("JAB", gameDesign.GetDailyMissionWord());
        // The letters needed follow the current word: JAB has three, so 2 falls short and 3
        // completes it.
        data.dailyMissionLetterCounter = 2;
        Assert.False(gameDesign.DailyMissionWordReached());
        data.dailyMissionLetterCounter = 3;
        Assert.True(gameDesign.DailyMissionWordReached());
    }

    [Fact]
    public void MissionsStartAtTheirLevel()
    {
        // The start level itself already counts, so 5 is on and 4 is off.
        missions.missionsStartLevel = 5;
        data.currentLevel = 4;
        Assert.False(gameDesign.MissionsEnabled());
        data.currentLevel = 5;
        Assert.True(gameDesign.MissionsEnabled());
    }

    [Fact]
    public void NicknamesDoNotRepeatUntilAllAreHandedOut()
    {
        var all = records.leaderboardScriptableObject.nicknames;
        var handedOut = new HashSet<string>();
        // Add returns false for a name already in the set, so the loop stops at the first repeat.
        for (int i = 0; i < all.Length; i++) Assert.True(handedOut.Add(gameDesign.GetRandomNickname()));

        Assert.Equal(all.ToHashSet(), handedOut);
        Assert.Contains(gameDesign.GetRandomNickname(), all);
        // The draw after the last name refilled the list and took one out again, which leaves one
        // fewer than the full count.
        Assert.Equal(all.Length - 1, records.leaderboardScriptableObject.avaliableNicknames!.Count);
    }

    [Fact]
    public void SecondCopyDestroysItselfAndTheFirstSurvivesAReload()
    {
        // The scene builds its own GameDesign while the fixture's is still alive, as happens on
        // each load of a scene that contains one. The older copy must survive the load and stay
        // the Instance.
        SceneManager.Register(1, "Game", () => new GameObject("GameDesign").AddComponent<GameDesign>());
        SceneManager.LoadSceneNow(1);
        // A frame runs before the roots are counted, so a removal put off until the end of a frame
        // is done by then.
        GameLoop.RunFrame(0.016f);

        Assert.Same(gameDesign, GameDesign.Instance);
        Assert.True(EngineObject.Alive(gameDesign));
        Assert.Single(GameLoop.Roots, r => r.GetComponent<GameDesign>() != null);
    }

    [Fact]
    public void BadDesignFileStopsTheBootBeforeAnythingIsBuilt()
    {
        // Clears the fixture's objects, so the root count at the end shows what Boot itself
        // created.
        GameLoop.Reset();
        GameLoop.rethrowExceptions = false; // the failure must not depend on lifecycle errors being loud
        using var content = new ContentCopy();
        content.Set("gameDesign", "bossHp", null);
        var dataDir = Path.Combine(Path.GetTempPath(), "br-boot-" + Guid.NewGuid().ToString("N"));
        // The content root is read after ContentCopy has switched it, so Boot is given the broken
        // copy.
        var error = Assert.Throws<ContentException>(() => GameApp.Boot(new GameOptions { dataDir = dataDir, contentRoot = Resources.contentRoot }));
        Assert.Equal(0, GameLoop.RootCount); // nothing was built
        Assert.Equal("content/design/gameDesign.json: bossHp: missing", error.Message);
    }

    [Fact]
    public void FirstCopyWithoutRecordsReadsTheShippedOnes()
    {
        // Removes the fixture's copy first; with that one alive, the new component would be the
        // second and destroy itself.
        GameLoop.Reset();
        var loaded = new GameObject("GameDesign").AddComponent<GameDesign>();

        Assert.Same(loaded, GameDesign.Instance);
        // The fixture loaded its records separately, so the lists are compared by content and not
        // as the same object.
        Assert.Equal(design.levelsProgressionMonkeyBar, loaded.gameDesignScriptableObject.levelsProgressionMonkeyBar);
        Assert.NotEmpty(loaded.GetShopScriptableObject().rareGlovesOrder);
    }
}
