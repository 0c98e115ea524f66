/*
 * Checks loading of the JSON records in content/design from two sides. The first tests load the
 * shipped records and hold their tables against the enums and against each other. The later ones
 * open a ContentCopy, spoil a record through it, and expect DesignRecords.Load to throw a
 * ContentException whose message names the file and, where there is one, the field. The copy has
 * to be opened before the edit and still be open during the load, which is why it is a using
 * declaration at the top of each test.
 */
using Xunit;

namespace BrawlerRun.Game.Tests.Design;

public class DesignRecordsTests
{
    [Fact]
    public void ShippedRecordsLoad()
    {
        var records = DesignRecords.Load();

        var design = records.gameDesignScriptableObject;
        // Levels and colour bands have only a lower bound here, so more can be added freely. The
        // daily rewards must number exactly 7, the same count the loader insists on in the
        // BadRecords row that removes one.
        Assert.True(design.levelsProgressionMonkeyBar.Length >= 5);
        Assert.Contains("level_01", design.levelsProgressionMonkeyBar);
        Assert.Equal(["tutorial"], design.tutorialLevel);
        Assert.True(design.colorSetups.Length >= 6);
        Assert.Equal(7, records.dailyRewardsScriptableObject.dailyRewards.Length);
        Assert.Equal("PUNCH", records.missionsScriptableObject.dailyMissionsWords[0]);
    }

    /// <summary>
    /// Pins the count, both ends and the absence of repeats. Adding or removing a name means
    /// changing 183 as well, while a swap in the middle of the list goes unnoticed.
    /// </summary>
    [Fact]
    public void ShippedNicknamesAreTheDefaultList()
    {
        var names = DesignRecords.Load().leaderboardScriptableObject.nicknames;

        Assert.Equal(183, names.Length);
        Assert.Equal("3D Waffle", names[0]);
        Assert.Equal("Zesty Dragon", names[^1]);
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    /// <summary>
    /// Gathers the lists of every type and rarity pair into one and compares it, sorted, with the
    /// sorted enum. An item in no list leaves a gap and an item in two lists appears twice, so
    /// either one breaks the equality.
    /// </summary>
    [Fact]
    public void EveryItemSitsInExactlyOneShopList()
    {
        var shop = DesignRecords.Load().shopScriptableObject;
        var listed = new List<Apparel>();
        foreach (ApparelType type in Enum.GetValues<ApparelType>())
        foreach (var rarity in Enum.GetValues<ShopPanelController.PanelType>())
            listed.AddRange(shop.GetApparelsByTypeAndRarity(type, rarity));

        Assert.Equal(Enum.GetValues<Apparel>().Order(), listed.Order());
        // With the lists already matched, this holds the catalogue table to the same number of
        // entries, so a new Apparel value needs both a list place and a catalogue entry.
        Assert.Equal(Enum.GetValues<Apparel>().Length, shop.apparels.Count);
        // The defaults are what the player wears from the start, one per slot.
        Assert.Equal(Apparel.defaultGloves, shop.basicGlovesOrder[0]);
        Assert.Equal(Apparel.defaultCap, shop.basicCapsOrder[0]);
        Assert.Equal(Apparel.noVfx, shop.basicVfxOrder[0]);
    }

    [Fact]
    public void EveryMissionHasATableEntry()
    {
        var missions = DesignRecords.Load().missionsScriptableObject;
        foreach (var id in Enum.GetValues<MissionId>())
        {
            // The none value stands for no mission, so it needs neither a table entry nor a place
            // in the order.
            if (id == MissionId.none) continue;
            // Checked before the lookup further down, so that a missing mission fails with its own
            // name rather than with a KeyNotFoundException.
            Assert.True(missions.missions.ContainsKey(id), $"no mission for {id}");
            Assert.Contains(id, missions.missionsOrder);
            // The label's "0" is the target placeholder, so no other zero may appear.
            Assert.Single(missions.missions[id].label, c => c == '0');
        }
    }

    /// <summary>
    /// Each colour is compared across the bands on its own: two bands that share only a glove
    /// colour fail, even if their skin and frame colours differ.
    /// </summary>
    [Fact]
    public void ColourBandsLookDifferent()
    {
        var bands = DesignRecords.Load().gameDesignScriptableObject.colorSetups;
        Assert.Equal(bands.Length, bands.Select(b => b.charMaterial.skinMainColor).Distinct().Count());
        Assert.Equal(bands.Length, bands.Select(b => b.charMaterial.glovesMainColor).Distinct().Count());
        Assert.Equal(bands.Length, bands.Select(b => b.charMaterial.levelFrameColor).Distinct().Count());
    }

    /// <summary>
    /// Each row is record name, path inside it, JSON to put there, and the message expected after
    /// the file name. A C# null removes the entry, whereas the text "null" writes a JSON null,
    /// hence "missing" for the one and "must not be null" for the other. Some rows lean on shipped
    /// values: colorSetups[2].min set to 1 is refused because band 1 starts at 5, and removing
    /// anguria from apparels is reported at rareGlovesOrder[0] because that entry names it.
    /// Changing such shipped values means changing the row too.
    /// </summary>
    public static TheoryData<string, string, string?, string> BadRecords => new()
    {
        { "gameDesign", "bossHp", null, "bossHp: missing" },
        { "gameDesign", "colorSetups[1].charMaterial.glovesTexture", null, "colorSetups[1].charMaterial.glovesTexture: missing" },
        { "gameDesign", "bossHP", "5", "bossHP: unknown field" },
        { "gameDesign", "bossHp", "\"lots\"", "bossHp: wrong type, expected a whole number" },
        { "gameDesign", "bossHp", "1.5", "bossHp: wrong type, expected a whole number" },
        { "gameDesign", "levelsProgressionMonkeyBar", "\"level_01\"", "levelsProgressionMonkeyBar: wrong type, expected a list" },
        { "gameDesign", "gatesScreenshot", "null", "gatesScreenshot: must not be null" },
        { "gameDesign", "levelsProgressionMonkeyBar[2]", "null", "levelsProgressionMonkeyBar[2]: must not be null" },
        { "gameDesign", "levelsProgressionMonkeyBar", "[]", "levelsProgressionMonkeyBar: empty list" },
        { "gameDesign", "vipGatesLevels", "[]", "vipGatesLevels: empty list" },
        { "gameDesign", "tutorialLevel", "[\"\"]", "tutorialLevel[0]: blank entry" },
        { "gameDesign", "colorSetups", "[]", "colorSetups: empty list" },
        { "gameDesign", "colorSetups[2].min", "1", "colorSetups[2].min: 1 is below the band before it (5); bands must be ordered by min" },
        { "gameDesign", "numberOfTapsBestPerforming", "0", "numberOfTapsBestPerforming: is 0, must be from 1 to 1000" },
        { "gameDesign", "bossHp", "0", "bossHp: is 0, must be from 1 to 1000000" },
        { "gameDesign", "bossMaxHp", "50", "bossMaxHp: is 50, must be from 100 to 1000000" },
        { "gameDesign", "playerZSpeed", "0", "playerZSpeed: is 0, must be above 0 and at most 100" },
        { "gameDesign", "playerZSpeed", "1e6", "playerZSpeed: is 1000000, must be above 0 and at most 100" },
        { "gameDesign", "levelsToSwitchEnvironment", "0", "levelsToSwitchEnvironment: is 0, must be from 1 to 1000" },
        { "gameDesign", "bossFightInputIterator", "-3", "bossFightInputIterator: is -3, must be from 1 to 1000" },
        { "gameDesign", "playerLevelUpgradeStartCost", "-100", "playerLevelUpgradeStartCost: is -100, must be from 0 to 1000000" },
        { "gameDesign", "lastWallSlowmoValue", "0", "lastWallSlowmoValue: is 0, must be above 0 and at most 1" },
        { "gameDesign", "keyChestRoomPrizeMinMax", "{\"x\": 300, \"y\": 50}", "keyChestRoomPrizeMinMax: x 300 is above y 50" },
        { "gameDesign", "colorSetups[0].min", "-1", "colorSetups[0].min: is -1, must be at least 0" },
        { "missions", "letterSpawnInterval", "0", "letterSpawnInterval: is 0, must be from 1 to 1000" },
        { "missions", "missionsReward.easy.basicReward", "-5", "missionsReward.easy.basicReward: is -5, must be from 0 to 1000000" },
        { "missions", "missions.beatEnemy.amountsToReach[1]", "0", "missions.beatEnemy.amountsToReach[1]: is 0, must be from 1 to 1000000" },
        { "shop", "apparels.anguria.price", "-1", "apparels.anguria.price: is -1, must be from 0 to 1000000" },
        { "shopBundles", "shopBundles[0].gemsPrize", "2000000000", "shopBundles[0].gemsPrize: is 2000000000, must be from 0 to 1000000" },
        { "dailyRewards", "dailyRewards[3].gems", "-100", "dailyRewards[3].gems: is -100, must be from 0 to 1000000" },
        { "leaderboard", "numberOfPlayersInLeaderboard", "0", "numberOfPlayersInLeaderboard: is 0, must be from 1 to 100000000" },
        { "gameDesign", "colorSetups[0].charMaterial.skinMainColor", "\"#12345\"", "colorSetups[0].charMaterial.skinMainColor: \"#12345\" is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"" },
        { "gameDesign", "enemyDeathForceMinMax", "{\"x\": 1}", "enemyDeathForceMinMax: missing y" },
        { "gameDesign", "keyChestRoomPrizeMinMax", "{\"x\": 1}", "keyChestRoomPrizeMinMax.y: missing" },
        { "shop", "rareGlovesOrder[0]", "\"anguriaa\"", "rareGlovesOrder[0]: \"anguriaa\" is not a name of Apparel" },
        { "shop", "rareGlovesOrder[0]", "1", "rareGlovesOrder[0]: expected a name of Apparel, found a number" },
        { "shop", "apparels.anguria", null, "rareGlovesOrder[0]: anguria has no entry in apparels" },
        { "shop", "apparels.anguria", "null", "apparels.anguria: must not be null" },
        { "shop", "apparels.basket.unlockedSprite", "\" \"", "apparels.basket.unlockedSprite: blank" },
        { "missions", "missions.jumpHigh", "{\"label\": \"Jump 0\", \"amountsToReach\": [1, 2, 3]}", "missions.jumpHigh: \"jumpHigh\" is not a name of MissionId" },
        { "missions", "dailyMissionsWords", "[]", "dailyMissionsWords: empty list" },
        { "missions", "missionsReward.hard", null, "missionsReward: no entry for hard" },
        { "missions", "missions.beatEnemy.amountsToReach", "[5, 10]", "missions.beatEnemy.amountsToReach: has 2 targets, needs one per difficulty (3)" },
        { "dailyRewards", "dailyRewards[6]", null, "dailyRewards: has 6 entries, needs exactly 7" },
        { "dailyRewards", "dailyRewards[0].rewardType", "\"chest\"", "dailyRewards[0].rewardType: \"chest\" is not a name of DailyRewardType" },
        { "leaderboard", "nicknames", "[]", "nicknames: empty list" },
    };

    /// <summary>
    /// Only one value is spoiled per row and the rest stays as shipped, so the error that comes out
    /// belongs to that value.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRecords))]
    public void BadRecordStopsTheLoadWithOneLineNamingFileAndField(string record, string path, string? json, string expected)
    {
        using var content = new ContentCopy();
        content.Set(record, path, json);

        var error = Assert.Throws<ContentException>(DesignRecords.Load);

        // The whole message is compared, so extra text, a second error or a line break would fail
        // the row.
        Assert.Equal($"content/design/{record}.json: {expected}", error.Message);
    }

    /// <summary>
    /// Covers a reference from one file to another: the third bundle awards hulkGloves, which the
    /// shop no longer has.
    /// </summary>
    [Fact]
    public void BundleItemMustBeInTheCatalogue()
    {
        using var content = new ContentCopy();
        // The item has to leave its shop list as well as the catalogue. Otherwise the list would
        // name an item without an entry, and the load would stop at the shop record, as it does
        // for anguria, before the bundle could be blamed.
        content.Set("shop", "epicGlovesOrder[1]", null);
        content.Set("shop", "apparels.hulkGloves", null);

        var error = Assert.Throws<ContentException>(DesignRecords.Load);

        Assert.Equal("content/design/shopBundles.json: shopBundles[2].apparelsPrize[0]: hulkGloves is not in the shop catalogue", error.Message);
    }

    /// <summary>
    /// Covers a value missing after its colon and a file with no text at all. Only the file prefix
    /// and the lack of a line break are checked, which leaves the wording of the parse error open.
    /// </summary>
    [Theory]
    [InlineData("{ \"bossHp\": }")]
    [InlineData("")]
    public void UnreadableFileIsOneLine(string text)
    {
        using var content = new ContentCopy();
        content.Write("gameDesign", text);

        var error = Assert.Throws<ContentException>(DesignRecords.Load);

        Assert.StartsWith("content/design/gameDesign.json: ", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void KeyTwiceInATableIsRefused()
    {
        using var content = new ContentCopy();
        // Written as raw text because the test needs the same key twice, and a path given to Set
        // can only point at one feverMode.
        content.Write("powerups", "{ \"powerups\": { \"feverMode\": { \"sprite\": \"a\" }, \"feverMode\": { \"sprite\": \"b\" } } }");

        var error = Assert.Throws<ContentException>(DesignRecords.Load);

        Assert.Equal("content/design/powerups.json: powerups.feverMode: appears twice", error.Message);
    }

    /// <summary>
    /// The file is deleted at the path the copy reports, and the load must turn its absence into a
    /// ContentException rather than let a file system exception through.
    /// </summary>
    [Fact]
    public void MissingFileIsNamed()
    {
        using var content = new ContentCopy();
        File.Delete(content.PathOf("powerups"));

        var error = Assert.Throws<ContentException>(DesignRecords.Load);

        Assert.Equal("content/design/powerups.json: file not found", error.Message);
    }
}
