using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>Loading older, newer and foreign files: members by name, missing ones zero until repaired.</summary>
public class LoadGameTests : SaveTestBase
{
    private static NrbfClass Without(NrbfClass record, params string[] names)
    {
        record.members.RemoveAll(m => names.Contains(m.name));
        return record;
    }

    [Fact]
    public void Old_file_with_few_members_reads_zeros_then_gets_the_stated_repairs_and_unknown_members_are_ignored()
    {
        var record = new NrbfClass(PlayerDataCodec.typeName, PlayerDataCodec.libraryName)
            .AddInt32("currentLevel", 3)
            .Add("someFutureMember", NrbfMemberType.String, "from a newer game")
            .AddInt32("currentMoney", 40)
            .Add("futureList", NrbfMemberType.PrimitiveArray(NrbfPrimitiveType.Int32), new[] { 1, 2 });
        File.WriteAllBytes(SavePath, Encode(record));

        var data = StartManager().playerData;

        Assert.Equal(3, data.currentLevel);
        Assert.Equal(40, data.currentMoney);
        Assert.Equal(0f, data.interstitialTimer); // missing: zero, not the new record's 30
        Assert.Equal(DateTime.MinValue, data.dailyMissionExpirationTime);
        Assert.Equal(Apparel.defaultGloves, data.lastGlovesEquipped);
        Assert.Equal(Apparel.defaultCap, data.lastCapEquipped);
        Assert.Equal(Apparel.noVfx, data.lastVfxEquipped);
        Assert.Empty(data.apparelsUnlocked!);
        Assert.Empty(data.apparelsToClaim!);
        Assert.Empty(data.shopBundlesPurchased!);
        Assert.Empty(data.powerupsPurchased!);
        Assert.Equal(new bool[7], data.dailyRewardsClaimed);
        Assert.Null(data.currentMissions);      // left to their users
        Assert.Null(data.missionsAmount);
        Assert.Null(data.environmentsUnlocked);
    }

    [Theory]
    [InlineData(-1)] // member absent
    [InlineData(0)]  // explicit null
    [InlineData(6)]  // a week one day short
    public void Daily_rewards_claimed_missing_or_short_loads_as_seven_false(int entries)
    {
        var data = FullRecord();
        data.dailyRewardsClaimed = entries > 0 ? Enumerable.Repeat(true, entries).ToArray() : null;
        var record = PlayerDataCodec.ToRecord(data);
        if (entries < 0) Without(record, nameof(PlayerData.dailyRewardsClaimed));
        File.WriteAllBytes(SavePath, Encode(record));

        var loaded = StartManager().playerData;

        Assert.Equal(new bool[7], loaded.dailyRewardsClaimed);
        Assert.Equal(data.currentScore, loaded.currentScore);
    }

    [Fact]
    public void Cap_zero_becomes_the_default_cap_while_gloves_zero_stays_default_gloves()
    {
        var data = FullRecord();
        data.lastCapEquipped = Apparel.defaultGloves;
        data.lastGlovesEquipped = Apparel.defaultGloves;
        File.WriteAllBytes(SavePath, Encode(data));

        var loaded = StartManager().playerData;

        Assert.Equal(Apparel.defaultCap, loaded.lastCapEquipped);
        Assert.Equal(Apparel.defaultGloves, loaded.lastGlovesEquipped);
        Assert.Equal(data.lastVfxEquipped, loaded.lastVfxEquipped);
    }

    /// <summary>
    /// Bytes laid down by hand from the format's record layouts, the way .NET's own writer
    /// sets out a PlayerData class kept outside any namespace: its enumeration as a boxed
    /// value__ record, its list of strings by reference, a run of nulls in the list's spare room.
    /// </summary>
    [Fact]
    public void File_from_another_writer_decodes_by_member_name()
    {
        using var b = new FixtureBytes();
        b.Byte(0x00).Int(1).Int(-1).Int(1).Int(0);                                   // header: root 1, version 1.0
        b.Byte(0x0C).Int(2).Text("BrawlerRun.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null");
        b.Byte(0x05).Int(1).Text("PlayerData").Int(4)                                // class record, 4 members
            .Text("currentMoney").Text("lastCapEquipped").Text("shopBundlesPurchased").Text("currentLevel")
            .Byte(0x00).Byte(0x04).Byte(0x03).Byte(0x00)                              // primitive, class, system class, primitive
            .Byte(0x08)                                                              // Int32
            .Text("BrawlerRun.Game.Apparel").Int(2)                                   // class in library 2
            .Text("System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]")
            .Byte(0x08)
            .Int(2);                                                                 // library of PlayerData
        b.Int(42);                                                                   // currentMoney
        b.Byte(0x05).Int(3).Text("BrawlerRun.Game.Apparel").Int(1).Text("value__")   // lastCapEquipped, inline
            .Byte(0x00).Byte(0x08).Int(2).Int((int)Apparel.sombrero);
        b.Byte(0x09).Int(4);                                                         // shopBundlesPurchased -> 4
        b.Int(7);                                                                    // currentLevel
        b.Byte(0x04).Int(4)                                                          // the list, a system class
            .Text("System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]")
            .Int(3).Text("_items").Text("_size").Text("_version")
            .Byte(0x06).Byte(0x00).Byte(0x00).Byte(0x08).Byte(0x08)
            .Byte(0x09).Int(5).Int(2).Int(2);                                        // _items -> 5, size 2, version 2
        b.Byte(0x11).Int(5).Int(4)                                                   // string array of 4
            .Byte(0x06).Int(6).Text("starter")
            .Byte(0x06).Int(7).Text("gems")
            .Byte(0x0D).Byte(2);                                                     // two nulls
        b.Byte(0x0B);                                                                // end
        File.WriteAllBytes(SavePath, b.ToArray());

        var data = StartManager().playerData;

        Assert.Empty(warnings);
        Assert.Equal(7, data.currentLevel);
        Assert.Equal(42, data.currentMoney);
        Assert.Equal(Apparel.sombrero, data.lastCapEquipped);
        Assert.Equal(["starter", "gems"], data.shopBundlesPurchased);
        Assert.Equal(Apparel.noVfx, data.lastVfxEquipped);
        Assert.Equal(new bool[7], data.dailyRewardsClaimed);
    }
}
