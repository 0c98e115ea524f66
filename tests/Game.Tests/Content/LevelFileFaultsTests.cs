/*
 * Damages a copy of the content and checks the single message a designer gets back. Each test
 * opens a ContentCopy, changes or cuts one file in it, then loads the design and its named levels,
 * expecting a ContentException. The copy has to be open before the load and stays so until the
 * test ends. One test goes through GameApp.Boot instead, to show that the check comes before any
 * object is built.
 */
using System.Globalization;
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Design;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>Every level the design names is read and checked at start; a bad one is one line naming file, entry and field.</summary>
public sealed class LevelFileFaultsTests : GameTest
{
    /// <summary>
    /// Each row holds level, field path, raw JSON to put there (so a string brings its own quotes)
    /// and the start of the expected message; the null rows expect "missing". Some sums behind the
    /// messages: 4 gems spaced 200 m apart have 3 gaps, hence 600 m. On a 4.8 m road a wall may
    /// stand 1.6 from the middle, 0.8 short of the edge, while a special on 4.2 m may use the full
    /// 2.1. 1e39 is beyond a float's range, so words replace the number.
    /// </summary>
    public static TheoryData<string, string, string?, string> BadLevels => new()
    {
        { "level_03", "arena", null, "arena: missing" },
        { "level_03", "placements[2].at", null, "placements[2] (gems): at: missing" },
        { "level_03", "placements[9].at", "\"middle\"", "placements[9] (enemy): at: wrong type, expected a number" },
        { "level_03", "track.width", "[4]", "track.width: wrong type, expected a number" },
        { "level_03", "placements[9].at", "1.5", "placements[9] (enemy 'e0'): percent 1.5 is outside 0 to 1" },
        { "level_03", "placements[4].spacing", "200", "placements[4] (gems): the row of 4 runs 600 m from percent 0.132, past the end of its track" },
        { "level_03", "placements[2].count", "1000000000", "placements[2] (gems): count 1000000000 must be at most 200" },
        { "level_03", "placements[0].count", "400", "placements[0] (gloves): count 400 must be at most 200" },
        { "level_05", "placements[6].count", "10", "placements[6] (spikes): the row of 10 is 4.5 m across, wider than the road (4.2 m there)" },
        { "level_03", "placements[8].x", "2", "placements[8] (wall): x 2 stands off the road, which is 4.8 m wide there (x from -1.6 to 1.6)" },
        { "level_03", "placements[29].x", "7", "placements[29] (special): x 7 stands off the road, which is 4.2 m wide there (x from -2.1 to 2.1)" },
        { "level_03", "placements[20].length", "500", "placements[20] (drain): it reaches 500 m from percent 0.558, past the end of its track" },
        { "level_03", "placements[9].level", "1000000000", "placements[9] (enemy 'e0'): level 1000000000 must be at most 100000" },
        { "level_03", "placements[19].gates[0].value", "1000", "placements[19] (gates): gates: value 1000 must be at most 100" },
        { "level_03", "placements[25].speed", "1e9", "placements[25] (blade): speed 1E+09 must be at most 3600 degrees a second" },
        { "level_03", "playerLevelMax", "0", "playerLevelMax: 0 must be from 1 to 100000" },
        { "level_03", "track.width", "1e39", "track.width: a number too large must be above 0 and at most 50" },
        { "tutorial", "track.points", "[[0,0,0]]", "track.points: a main track needs at least two points" },
        { "vip_01", "arena.bossLevel", "0", "arena.bossLevel: 0 must be from 1 to 100000" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_bad_level_named_by_the_design_stops_the_check_with_one_line_naming_file_entry_and_field(string level, string path, string? json, string expected)
    {
        using var content = new ContentCopy();
        content.SetLevel(level, path, json);

        // Reading the design is inside the lambda too, so the exception may come from either step;
        // the file name checked below ties it to the level.
        var error = Assert.Throws<ContentException>(() => LevelTemplateLoader.LoadNamed(DesignRecords.Load().gameDesignScriptableObject));

        // Only the start is compared, so a message may go on after the expected text.
        Assert.StartsWith($"content/levels/{level}.json: {expected}", error.Message);
        InDesignersWords(error.Message);
    }

    [Theory]
    [InlineData("placements[8].x", "2", "placements[8] (wall): x 2 stands off the road, which is 4.8 m wide there (x from -1.6 to 1.6)")]
    [InlineData("placements[9].at", "1.5", "placements[9] (enemy 'e0'): percent 1.5 is outside 0 to 1")]
    [InlineData("placements[25].speed", "1e9", "placements[25] (blade): speed 1E+09 must be at most 3600 degrees a second")]
    public void A_bad_level_reads_the_same_on_a_machine_that_writes_decimal_commas(string path, string json, string expected)
    {
        var machine = CultureInfo.CurrentCulture;
        // The invariant culture is read-only; its clone can be given a comma. A message formatted
        // with the current culture would then say 1,5 where 1.5 is expected.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commas.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = commas;
        // Runs the theory above as a plain method. The culture is put back in finally, even when
        // an assertion throws, or later tests on this thread could inherit the commas.
        try { A_bad_level_named_by_the_design_stops_the_check_with_one_line_naming_file_entry_and_field("level_03", path, json, expected); }
        finally { CultureInfo.CurrentCulture = machine; }
    }

    [Theory]
    [InlineData(0.02)]
    [InlineData(0.5)]
    [InlineData(0.77)]
    [InlineData(0.999)]
    public void A_truncated_level_file_says_it_is_cut_short(double kept)
    {
        using var content = new ContentCopy();
        var file = content.LevelPathOf("level_05");
        var text = File.ReadAllText(file);
        // The cast rounds down, so even 0.999 loses at least one character: 1000 characters keep
        // 999.
        File.WriteAllText(file, text[..(int)(text.Length * kept)]);

        var error = Assert.Throws<ContentException>(() => LevelTemplateLoader.LoadNamed(DesignRecords.Load().gameDesignScriptableObject));

        // The whole message is fixed except the line number, which depends on where the cut falls.
        Assert.Matches(@"^content/levels/level_05\.json: the file ends before its last entry is closed \(line \d+\); is it cut short\?$", error.Message);
    }

    [Fact]
    public void A_level_the_design_names_that_has_no_file_says_where_it_is_named()
    {
        using var content = new ContentCopy();
        // Here the design is changed and the level files are left alone, so the message must name
        // both the absent file and the list entry that asks for it.
        content.Set("gameDesign", "levelsProgressionMonkeyBar[3]", "\"level_99\"");

        var error = Assert.Throws<ContentException>(() => LevelTemplateLoader.LoadNamed(DesignRecords.Load().gameDesignScriptableObject));

        Assert.Equal("content/levels/level_99.json: file not found (named by content/design/gameDesign.json, levelsProgressionMonkeyBar[3])", error.Message);
    }

    [Fact]
    public void A_bad_vip_level_stops_the_boot_before_anything_is_built()
    {
        // Starts from an empty loop, so that the root count below can only come from this boot.
        GameLoop.Reset();
        GameLoop.rethrowExceptions = false;
        using var content = new ContentCopy();
        content.SetLevel("vip_01", "placements[0].at", "\"soon\"");

        // The content root is read after the copy was opened and handed to Boot, so that the
        // damaged vip_01 is the one checked.
        var error = Assert.Throws<ContentException>(() => GameApp.Boot(new GameOptions { dataDir = dataDir, contentRoot = Resources.contentRoot }));

        // No root object exists, which shows the levels were checked before building began.
        Assert.Equal(0, GameLoop.RootCount);
        Assert.Equal("content/levels/vip_01.json: placements[0] (gems): at: wrong type, expected a number", error.Message);
    }

    /// <summary>
    /// Refuses line breaks, .NET type names and the "$." that starts a JSON path. The search for
    /// "Json" is case-sensitive and has to be, since the messages hold file names ending in
    /// ".json".
    /// </summary>
    private static void InDesignersWords(string message)
    {
        Assert.DoesNotContain('\n', message);
        Assert.DoesNotContain("System.", message);
        Assert.DoesNotContain("$.", message);
        Assert.DoesNotContain("Json", message);
    }
}
