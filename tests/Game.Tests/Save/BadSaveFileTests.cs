/*
 * Checks what happens when a save file cannot be read or written. The tests put bytes at SavePath
 * and then start a manager or call SaveFile.Read, which moves a bad file to a backup name and
 * gives no record. The manager then goes on with the initial record and writes a good file in its
 * place. The last test makes a write fail and compares the folder and the old bytes with what was
 * there before.
 */
using System.Text;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>A save file is never lost or torn: bad ones are kept aside, failed writes leave the old one whole.</summary>
public class BadSaveFileTests : SaveTestBase
{
    private static byte[] GoodFile() => Encode(FullRecord());

    /// <summary>
    /// Swaps one member of a full record in place, so the rest of the file stays valid and the case
    /// fails for that member alone. The name must exist: FindIndex gives -1 for an unknown one, and
    /// the indexer then throws.
    /// </summary>
    private static byte[] WithMember(string name, NrbfMemberType type, object? value)
    {
        var record = PlayerDataCodec.ToRecord(FullRecord());
        int i = record.members.FindIndex(m => m.name == name);
        record.members[i] = new NrbfMember(name, type, value);
        return Encode(record);
    }

    public static TheoryData<string, byte[]> BadFiles()
    {
        var good = GoodFile();
        var unknownRecord = (byte[])good.Clone();
        unknownRecord[17] = 0x2F; // the first record after the header: no such record type
        // Begins with a complete good file, so its size, one byte over the cap, is what has to get
        // it refused.
        var tooLarge = new byte[SaveFile.maxBytes + 1];
        good.CopyTo(tooLarge, 0);
        // The last two cases disagree with themselves in opposite ways: one claims 5 items but
        // carries 1, the other claims none but carries an array one longer than the longest
        // allowed.
        return new()
        {
            { "empty", [] },
            { "not NRBF", Encoding.UTF8.GetBytes("{\"currentLevel\": 3}") },
            { "truncated", good[..(good.Length / 2)] },
            { "end record missing", good[..^1] },
            { "unknown record type", unknownRecord },
            { "larger than the cap", tooLarge },
            { "root of another class", Encode(new NrbfClass("BrawlerRun.Game.Settings", "BrawlerRun.Game").AddInt32("currentLevel", 3)) },
            { "root a list", Encode(new NrbfClass("System.Collections.Generic.List`1[[System.Int32, mscorlib]]").AddInt32("_size", 0)) },
            { "int member as string", WithMember("currentLevel", NrbfMemberType.String, "3") },
            { "list member as array", WithMember("apparelsUnlocked", NrbfMemberType.PrimitiveArray(NrbfPrimitiveType.Int32), new[] { 1 }) },
            { "bool array as int array", WithMember("dailyRewardsClaimed", NrbfMemberType.PrimitiveArray(NrbfPrimitiveType.Int32), new int[7]) },
            { "list size past its items", WithMember("powerupsPurchased", NrbfMemberType.SystemClass("System.Collections.Generic.List`1[[BrawlerRun.Game.PowerupType, BrawlerRun.Game]]"),
                new NrbfClass("System.Collections.Generic.List`1[[BrawlerRun.Game.PowerupType, BrawlerRun.Game]]")
                    .Add("_items", NrbfMemberType.PrimitiveArray(NrbfPrimitiveType.Int32), new[] { 0 }).AddInt32("_size", 5)) },
            { "list claiming a huge length", WithMember("shopBundlesPurchased", NrbfMemberType.SystemClass("System.Collections.Generic.List`1[[System.String, mscorlib]]"),
                new NrbfClass("System.Collections.Generic.List`1[[System.String, mscorlib]]")
                    .Add("_items", NrbfMemberType.StringArray, new string?[PlayerDataCodec.maxCollectionLength + 1]).AddInt32("_size", 0)) },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_file_is_kept_aside_and_the_game_goes_on_with_the_initial_record(string kind, byte[] bytes)
    {
        File.WriteAllBytes(SavePath, bytes);

        // The 7 marks the initial record, so finding it later shows that nothing was taken from
        // the bad file.
        var manager = StartManager(m => m.playerData.currentMoney = 7);

        Assert.Equal(7, manager.playerData.currentMoney);
        var backups = Directory.GetFiles(folder, SaveFile.fileName + SaveFile.backupMarker + "*");
        var backup = Assert.Single(backups);
        // Eight digits and six digits end the name, with nothing after them, when no other backup
        // has claimed it.
        Assert.Matches(@"\.corrupt-\d{8}-\d{6}$", backup);
        Assert.Equal(bytes, File.ReadAllBytes(backup));
        var warning = Assert.Single(warnings);
        Assert.True(warning.Contains(Path.GetFileName(backup)), $"{kind}: {warning}");
        Assert.Equal(7, ReadSaveFile().currentMoney); // a good file stands again
        manager.playerData.currentLevel = 5;
        manager.SaveGame();
        Assert.Equal(5, ReadSaveFile().currentLevel);
    }

    /// <summary>
    /// Backup names are only as fine as a second, so the second file can meet a name already taken
    /// and must not overwrite it. The different contents tell the two apart, whatever order the
    /// folder lists them in.
    /// </summary>
    [Fact]
    public void Two_bad_files_in_the_same_second_keep_both_backups()
    {
        File.WriteAllBytes(SavePath, [1, 2, 3]);
        Assert.Null(SaveFile.Read());
        File.WriteAllBytes(SavePath, [4, 5, 6]);
        Assert.Null(SaveFile.Read());

        var backups = Directory.GetFiles(folder, SaveFile.fileName + SaveFile.backupMarker + "*").Select(File.ReadAllBytes).ToList();

        Assert.Equal(2, backups.Count);
        Assert.Contains(backups, b => b.SequenceEqual(new byte[] { 1, 2, 3 }));
        Assert.Contains(backups, b => b.SequenceEqual(new byte[] { 4, 5, 6 }));
    }

    [Fact]
    public void A_save_that_fails_midway_throws_and_leaves_the_old_file_whole_with_no_temporary_file()
    {
        var manager = StartManager(m => m.playerData.currentMoney = 5);
        var before = File.ReadAllBytes(SavePath);
        manager.playerData.currentMoney = 9;
        // A good entry comes before the broken one, so the failure strikes after part of the list
        // has been handled.
        manager.playerData.shopBundlesPurchased = ["fine", "broken\uD800"]; // cannot be written as UTF-8

        // ThrowsAny also accepts derived types, which matters because the encoder's own exception
        // derives from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(manager.SaveGame);

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // Log files are left out of the comparison; anything else beside the save, such as a
        // half-written temporary file, fails it.
        Assert.Equal([SavePath], Directory.GetFiles(folder).Select(Path.GetFullPath).Where(f => !f.EndsWith(".log", StringComparison.Ordinal)));
        // Makes the record writable again, so that a later save by this manager does not throw.
        manager.playerData.shopBundlesPurchased = ["fine"];
    }
}
