/*
 * Pins the binary form in which a PlayerData is saved, checking it from two sides. Round trips go
 * through the game's own encoder and decoder, which shows that values survive but not how they are
 * laid out. The layout tests therefore read the same bytes with System.Formats.Nrbf and compare
 * record kinds, type names and member order with the schema table. The last test holds one
 * PlayerDataEncoder across a series of edits and compares its output with a fresh encode after
 * each.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit;

namespace BrawlerRun.Game.Tests;

public class PlayerDataCodecTests : SaveTestBase
{
    /// <summary>The file's schema as the record's table gives it: order, names, and the raw value each decodes to.</summary>
    private static readonly (string name, Type raw)[] schema =
    [
        ("currentLevel", typeof(int)), ("currentMoney", typeof(int)), ("currentKeys", typeof(int)),
        ("levelsPassedFromVip", typeof(int)), ("playerBossFightLevel", typeof(int)), ("playerStartLevelTier", typeof(int)),
        ("currentScore", typeof(int)), ("vipLevelIndex", typeof(int)),
        ("apparelsUnlocked", typeof(ClassRecord)), ("apparelsToClaim", typeof(ClassRecord)),
        ("lastGlovesEquipped", typeof(int)), ("lastCapEquipped", typeof(int)), ("lastVfxEquipped", typeof(int)),
        ("currentUnlockingGift", typeof(int)), ("currentGiftPercentage", typeof(int)),
        ("vibrationDisabled", typeof(bool)), ("soundsDisabled", typeof(bool)), ("interstitialTimer", typeof(float)),
        ("firstJumperShown", typeof(bool)), ("noAdsPurchased", typeof(bool)), ("allInOnePurchased", typeof(bool)),
        ("adsDisabled", typeof(bool)), ("uiDisabled", typeof(bool)), ("marketUnlocked", typeof(bool)),
        ("infiniteGems", typeof(bool)), ("greenScreen", typeof(bool)), ("backgroundColor", typeof(int)),
        ("bossStyleIndex", typeof(int)), ("onBoardingCompleted", typeof(bool)), ("missionsOnboardingCompleted", typeof(bool)),
        ("chestOpenedCounter", typeof(int)), ("pitStopRVSeen", typeof(bool)), ("dailyMissionWordCounter", typeof(int)),
        ("dailyMissionLetterCounter", typeof(int)), ("dailyMissionExpirationTime", typeof(DateTime)),
        ("currentMissions", typeof(SZArrayRecord<int>)), ("nextMissionIndex", typeof(int)),
        ("missionsAmount", typeof(ClassRecord)), ("dailyMissionRewardReady", typeof(bool)), ("mustSpawnLetter", typeof(bool)),
        ("environmentsUnlocked", typeof(ClassRecord)), ("shopBundlesPurchased", typeof(ClassRecord)),
        ("powerupsPurchased", typeof(ClassRecord)), ("dailyRewardCurrentDay", typeof(int)),
        ("dailyRewardsClaimed", typeof(SZArrayRecord<bool>)), ("lastRewardedDay", typeof(double)),
    ];

    [Fact]
    public void Full_record_round_trips_member_for_member()
    {
        var original = FullRecord();
        // Created without running a constructor or field initializer, so each field holds its
        // type's zero. The loop below then proves the sample differs from zero everywhere;
        // otherwise a member the codec dropped could still compare equal after the round trip.
        var blank = RuntimeHelpers.GetUninitializedObject(typeof(PlayerData));
        foreach (var field in typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance))
            Assert.False(Equals(field.GetValue(original), field.GetValue(blank)), $"the sample leaves {field.Name} at its zero value");

        var decoded = Decode(Encode(original));

        Assert.Equivalent(original, decoded, strict: true);
        // DateTime equality compares ticks and ignores Kind, so a lost Kind needs its own check.
        Assert.Equal(original.dailyMissionExpirationTime.Kind, decoded.dailyMissionExpirationTime.Kind);
    }

    [Fact]
    public void Stream_root_is_class_PlayerData_with_the_46_members_in_table_order()
    {
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Encode(FullRecord())));

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("PlayerData", root.TypeName.Name);
        Assert.Equal("BrawlerRun.Game", root.TypeName.AssemblyName?.Name);
        // A sequence comparison, so a member moved to another place fails just as a missing or
        // renamed one does.
        Assert.Equal(schema.Select(m => m.name), root.MemberNames);
        // A null raw value fails here too, so this relies on the full record having its lists,
        // arrays and map set. Enum members such as lastCapEquipped must read as plain integers,
        // not as nested records.
        foreach (var (name, raw) in schema) Assert.IsAssignableFrom(raw, root.GetRawValue(name));
        // Ties the layout to the class itself: a public field added to, removed from or moved
        // within PlayerData fails until the codec and the schema table follow.
        Assert.Equal(typeof(PlayerData).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name), root.MemberNames);
    }

    [Fact]
    public void Lists_and_the_map_are_laid_out_as_dotnet_lays_them_out()
    {
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Encode(FullRecord())));

        var list = root.GetClassRecord("apparelsUnlocked")!;
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, list.RecordType);
        Assert.Equal("System.Collections.Generic.List`1[[BrawlerRun.Game.Apparel, BrawlerRun.Game]]", list.TypeName.FullName);
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        // The items are stored as the integers behind the enum, in a backing array of exactly
        // three entries that matches _size, with no spare room at the end.
        Assert.Equal(new[] { 0, 5, 48 }, ((SZArrayRecord<int>)list.GetRawValue("_items")!).GetArray());
        Assert.Equal(3, list.GetInt32("_size"));
        Assert.IsAssignableFrom<SZArrayRecord<string>>(root.GetClassRecord("shopBundlesPurchased")!.GetRawValue("_items"));

        var map = root.GetClassRecord("missionsAmount")!;
        Assert.StartsWith("System.Collections.Generic.Dictionary`2[[BrawlerRun.Game.MissionId, BrawlerRun.Game]", map.TypeName.FullName);
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], map.MemberNames);
        // A dictionary is stored as an array with one record per pair. The pair is looked up by
        // its key, so the test does not depend on the order of the entries.
        var pairs = ((SZArrayRecord<SerializationRecord>)map.GetRawValue("KeyValuePairs")!).GetArray();
        var beatEnemy = pairs.Cast<ClassRecord>().Single(p => p.GetInt32("key") == (int)MissionId.beatEnemy);
        Assert.Equal(3, beatEnemy.GetInt32("value"));
    }

    [Fact]
    public void Null_references_stay_null_and_empty_collections_stay_empty()
    {
        // Null and empty are mixed in one record, so a codec that turned either into the other
        // would fail one half of the checks.
        var original = new PlayerData { currentMissions = null, missionsAmount = new(), environmentsUnlocked = null, apparelsUnlocked = new() };

        var decoded = Decode(Encode(original));

        Assert.Null(decoded.currentMissions);
        Assert.Null(decoded.environmentsUnlocked);
        Assert.Empty(decoded.missionsAmount!);
        Assert.Empty(decoded.apparelsUnlocked!);
    }

    /// <summary>A kept encoder refills the last record: every change to a value, a length or a null must still reach the bytes.</summary>
    [Fact]
    public void A_kept_encoder_writes_the_bytes_a_fresh_encode_writes_as_the_record_changes()
    {
        // One record is edited throughout and one encoder is kept throughout, so each change
        // builds on those before it and their order matters. Change 7, for instance, can fill
        // apparelsToClaim from null only because change 6 cleared it.
        var data = FullRecord();
        var kept = new PlayerDataEncoder();
        Action<PlayerData>[] changes =
        [
            _ => { },
            d => { d.currentLevel = 18; d.soundsDisabled = false; d.interstitialTimer = 3f; d.lastRewardedDay = 1.5; d.dailyMissionExpirationTime = DateTime.MinValue; d.lastCapEquipped = Apparel.pikaCap; },
            d => { d.apparelsUnlocked![0] = Apparel.hulkGloves; d.currentMissions![1] = MissionId.beatEnemy; d.dailyRewardsClaimed![0] = false; d.shopBundlesPurchased![1] = "more"; },
            d => { d.missionsAmount![MissionId.beatEnemy] = 7; },
            d => { d.apparelsUnlocked!.Add(Apparel.kirbyCap); d.shopBundlesPurchased!.RemoveAt(0); d.currentMissions = [MissionId.useBooster]; d.dailyRewardsClaimed = [true]; },
            d => { d.missionsAmount!.Remove(MissionId.useBooster); d.missionsAmount[MissionId.beatEnemy] = 1; },
            d => { d.missionsAmount!.Clear(); d.apparelsToClaim = null; d.currentMissions = null; d.dailyRewardsClaimed = null; },
            d => { d.missionsAmount![MissionId.useBooster] = 2; d.apparelsToClaim = [Apparel.sharkGloves]; d.currentMissions = [MissionId.beatEnemy]; d.dailyRewardsClaimed = [false, true]; },
        ];
        // Change 0 edits nothing and gives the kept encoder its first record. After it come plain
        // values (1), elements replaced in place (2), a map value (3), new lengths (4), a removed
        // map key (5), then emptied and null collections (6) and their return (7).
        for (int i = 0; i < changes.Length; i++)
        {
            changes[i](data);
            // Compares whole byte sequences, so a stale value, length or null left from the
            // previous pass shows up; the message names the change that exposed it.
            Assert.True(Encode(data).AsSpan().SequenceEqual(kept.Encode(data)), $"change {i}");
        }
    }
}
