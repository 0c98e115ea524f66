/*
 * Writes saves that decode correctly but hold impossible values, loads them through StartManager
 * and checks the repaired record together with the exact warnings. Single numbers and enum members
 * go through one table-driven test, which also proves that the repair reaches the file and touches
 * nothing else. Collections and the last rewarded day have their own tests, since they are
 * filtered, resized or rounded instead of clamped. A record exactly at its limits must pass
 * without a warning or a rewrite.
 */
using System.Reflection;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>A save that decodes but holds values no game writes is repaired once at load, member by member, and logged.</summary>
public class SaveRangeTests : SaveTestBase
{
    private static void Set(PlayerData data, string member, int value)
    {
        var field = typeof(PlayerData).GetField(member, BindingFlags.Public | BindingFlags.Instance)!;
        // An enum field needs a value boxed as its own type. Enum.ToObject accepts numbers with no
        // defined name, such as 999, which is what these cases rely on.
        field.SetValue(data, field.FieldType.IsEnum ? Enum.ToObject(field.FieldType, value) : value);
    }

    /// <summary>
    /// Converts a boxed int and a boxed enum alike, so one expected number serves both kinds of
    /// member.
    /// </summary>
    private static int Get(PlayerData data, string member) =>
        Convert.ToInt32(typeof(PlayerData).GetField(member)!.GetValue(data), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>How the log shows a kept value: an item by its name, a number as it is.</summary>
    private static string Shown(string member, int value)
    {
        var type = typeof(PlayerData).GetField(member)!.FieldType;
        return type.IsEnum ? Enum.ToObject(type, value).ToString()! : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Numbers go to the limit they crossed: currentKeys 4 becomes 3, and currentGiftPercentage 101
    /// becomes 100. An unknown enum number has no nearest neighbour, so it falls back to that
    /// member's default, as lastGlovesEquipped 999 becomes defaultGloves.
    /// </summary>
    [Theory]
    [InlineData("currentLevel", -1, 0)]
    [InlineData("currentLevel", int.MaxValue, PlayerDataRepair.maxLevel)]
    [InlineData("currentMoney", -5, 0)]
    [InlineData("currentKeys", -1, 0)]
    [InlineData("currentKeys", 4, 3)]
    [InlineData("levelsPassedFromVip", -3, 0)]
    [InlineData("playerBossFightLevel", -1000, 0)]
    [InlineData("playerBossFightLevel", 5000, PlayerDataRepair.maxTier)]
    [InlineData("playerStartLevelTier", -1, 0)]
    [InlineData("playerStartLevelTier", int.MaxValue, PlayerDataRepair.maxTier)]
    [InlineData("currentScore", -7, 0)]
    [InlineData("currentScore", int.MaxValue, PlayerDataRepair.maxCount)]
    [InlineData("vipLevelIndex", -1, 0)]
    [InlineData("currentGiftPercentage", -1, 0)]
    [InlineData("currentGiftPercentage", 101, 100)]
    [InlineData("bossStyleIndex", -2, 0)]
    [InlineData("chestOpenedCounter", -1, 0)]
    [InlineData("dailyMissionWordCounter", -1, 0)]
    [InlineData("dailyMissionLetterCounter", int.MinValue, 0)]
    [InlineData("nextMissionIndex", -1, 0)]
    [InlineData("dailyRewardCurrentDay", -1, 0)]
    [InlineData("dailyRewardCurrentDay", 8, 7)]
    [InlineData("lastGlovesEquipped", 999, (int)Apparel.defaultGloves)]
    [InlineData("lastCapEquipped", -4, (int)Apparel.defaultCap)]
    [InlineData("lastVfxEquipped", 49, (int)Apparel.noVfx)]
    [InlineData("currentUnlockingGift", 77, (int)Apparel.defaultGloves)]
    [InlineData("backgroundColor", 7, (int)GodMode.BackgroundColor.auto)]
    public void A_value_out_of_range_is_kept_at_the_nearest_sound_one_logged_once_and_saved(string member, int found, int kept)
    {
        var data = FullRecord();
        Set(data, member, found);
        File.WriteAllBytes(SavePath, Encode(data));

        var loaded = StartManager().playerData;

        Assert.Equal(kept, Get(loaded, member));
        // The list must hold exactly this line, so a second warning, or one about another member,
        // fails too.
        Assert.Equal([$"Save repaired: {member} was {found}, kept {Shown(member, kept)}"], warnings);
        Assert.Equal(kept, Get(ReadSaveFile(), member)); // the file holds the sound value from now on
        // A new full record with only this member changed gives the expected bytes. This works
        // because FullRecord returns the same contents on each call.
        var expected = FullRecord();
        Set(expected, member, kept);
        Assert.Equal(Encode(expected), Encode(loaded)); // nothing else moved
    }

    [Fact]
    public void A_sound_record_loads_untouched_and_unlogged()
    {
        // The members set below sit exactly on their upper limits, which shows that the limits are
        // inclusive.
        var data = FullRecord();
        data.currentLevel = PlayerDataRepair.maxLevel;
        data.currentMoney = int.MaxValue;
        data.currentKeys = 3;
        data.currentGiftPercentage = 100;
        data.dailyRewardCurrentDay = 7;
        File.WriteAllBytes(SavePath, Encode(data));
        // A write time far in the past makes any rewrite visible, even one that would put back
        // identical bytes.
        var written = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(SavePath, written);

        var loaded = StartManager().playerData;

        Assert.Empty(warnings);
        Assert.Equal(Encode(data), Encode(loaded));
        Assert.Equal(written, File.GetLastWriteTimeUtc(SavePath));
    }

    [Fact]
    public void Lists_missions_and_days_drop_what_is_unknown_repeated_or_absurd_with_one_line_each()
    {
        var data = FullRecord();
        // 3 + 9,000 = 9,003 entries, of which the first pikaCap and the first sombrero stay; the
        // other 9,001 are unknown or repeats. Kept items hold their order of first appearance.
        data.apparelsUnlocked = [Apparel.pikaCap, (Apparel)999, Apparel.pikaCap, .. Enumerable.Repeat(Apparel.sombrero, 9_000)];
        data.apparelsToClaim = [(Apparel)(-1)];
        data.environmentsUnlocked = [(EnvironmentProgressionBar.Environment)5, EnvironmentProgressionBar.Environment.punchIslands];
        data.powerupsPurchased = [PowerupType.feverMode, PowerupType.feverMode, (PowerupType)3];
        // The very long name is dropped for its length and the second starter_pack as a repeat,
        // which leaves two of four.
        data.shopBundlesPurchased = ["starter_pack", new string('x', 1_000_000), "starter_pack", "gems"];
        // Missions are slots, not a set: the list is filled up to three with none, and the unknown
        // 99 becomes none in its place instead of being removed.
        data.currentMissions = [MissionId.beatEnemy, (MissionId)99];
        // A known mission keeps its key and its count rises from -5 to 0. Keys that are no
        // mission, 42 and none itself, lose their entry whatever the count.
        data.missionsAmount = new() { [MissionId.beatEnemy] = -5, [(MissionId)42] = 3, [MissionId.none] = 1, [MissionId.useJump] = 2 };
        // Nine days are cut to the first seven, so the true at index 6 stays and the last two go.
        data.dailyRewardsClaimed = [true, true, false, false, false, false, true, true, true];
        data.lastRewardedDay = double.NaN;
        File.WriteAllBytes(SavePath, Encode(data));

        var loaded = StartManager().playerData;

        Assert.Equal([Apparel.pikaCap, Apparel.sombrero], loaded.apparelsUnlocked);
        Assert.Empty(loaded.apparelsToClaim!);
        Assert.Equal([EnvironmentProgressionBar.Environment.punchIslands], loaded.environmentsUnlocked);
        Assert.Equal([PowerupType.feverMode], loaded.powerupsPurchased);
        Assert.Equal(["starter_pack", "gems"], loaded.shopBundlesPurchased);
        Assert.Equal([MissionId.beatEnemy, MissionId.none, MissionId.none], loaded.currentMissions);
        Assert.Equal(new Dictionary<MissionId, int> { [MissionId.beatEnemy] = 0, [MissionId.useJump] = 2 }, loaded.missionsAmount);
        Assert.Equal([true, true, false, false, false, false, true], loaded.dailyRewardsClaimed!);
        Assert.Equal(0.0, loaded.lastRewardedDay);
        // Compared in order, so the lines must follow the sequence of the checks; for
        // currentMissions the slot count is reported before the slot that was replaced. Missions
        // appear by number here, with beatEnemy as 1.
        Assert.Equal(
        [
            "Save repaired: apparelsUnlocked was 9003 entries, kept 2 (9001 unknown or repeated dropped)",
            "Save repaired: apparelsToClaim was 1 entries, kept 0 (1 unknown or repeated dropped)",
            "Save repaired: environmentsUnlocked was 2 entries, kept 1 (1 unknown or repeated dropped)",
            "Save repaired: powerupsPurchased was 3 entries, kept 1 (2 unknown or repeated dropped)",
            "Save repaired: shopBundlesPurchased was 4 entries, kept 2 (2 missing, repeated or too long dropped)",
            "Save repaired: currentMissions was 2 slots, kept 3",
            "Save repaired: currentMissions[1] was 99, kept none",
            "Save repaired: missionsAmount[1] was -5, kept 0",
            "Save repaired: missionsAmount[42] was a count of 3, kept none: not a mission",
            "Save repaired: missionsAmount[0] was a count of 1, kept none: not a mission",
            "Save repaired: dailyRewardsClaimed was 9 days, kept 7",
            "Save repaired: lastRewardedDay was NaN, kept 0",
        ], warnings);
    }

    /// <summary>
    /// Negative days rise to 0 and fractions are cut, so 739,600.5 becomes 739,600. A day too far
    /// ahead does not stop at the latest one allowed, 739,768, but falls back to 739,767.
    /// </summary>
    [Theory]
    [InlineData(-3.0, 0.0)]
    [InlineData(1e300, 739_767.0)] // past tomorrow: today (the tests' calendar stands at 1 June 2026)
    [InlineData(739_768.0, 739_768.0)] // tomorrow, as a player who flew west may have it
    [InlineData(739_600.5, 739_600.0)]
    public void The_last_rewarded_day_is_a_whole_day_no_later_than_tomorrow(double found, double kept)
    {
        var data = FullRecord();
        data.lastRewardedDay = found;
        File.WriteAllBytes(SavePath, Encode(data));

        Assert.Equal(kept, StartManager().playerData.lastRewardedDay);
        // A day that was already sound must load without a warning, and a changed one gives
        // exactly one.
        Assert.Equal(found.Equals(kept) ? 0 : 1, warnings.Count);
    }
}
