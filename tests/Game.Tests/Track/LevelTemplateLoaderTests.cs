/*
 * Loads level templates from JSON text and checks that a good one is read and a faulty one is
 * refused with a message saying where the fault lies. Most faulty cases are made from one valid
 * template by replacing a single piece of its text, so only that piece can be the cause. The text
 * goes through a LevelFileFolder, which the constructor opens on the test's data folder and
 * Dispose releases before the base class is disposed.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class LevelTemplateLoaderTests : GameTest
{
    /// <summary>
    /// The theory below searches this text literally, so a change of spacing or field order can
    /// make its replacements miss. The checkpoint also names enemy e1, whose id has to match.
    /// </summary>
    private const string good = """
        {
          "playerLevelMax": 40,
          "track": { "points": [[0,0,0],[0,0,40],[10,0,80]], "width": 4, "widthChanges": [{ "at": 0.5, "width": 3 }] },
          "pathways": [{ "id": "p0", "side": "left", "kind": "curved", "from": 0.2, "to": 0.4, "distance": 4, "width": 2 }],
          "placements": [
            { "kind": "enemy", "id": "e0", "at": 0.3, "level": 5 },
            { "kind": "enemy", "id": "e1", "at": 0.6, "x": 1, "level": 9 }
          ],
          "checkpoint": { "at": 0.5, "nextEnemy": "e1" },
          "arena": { "bossLevel": 10 }
        }
        """;

    private readonly LevelFileFolder files;

    public LevelTemplateLoaderTests()
    {
        files = new LevelFileFolder(dataDir);
    }

    public override void Dispose()
    {
        files.Dispose();
        base.Dispose();
    }

    private LevelTemplate LoadText(string json) => files.Load(json);

    [Fact]
    public void A_good_template_loads_with_its_name()
    {
        var t = LoadText(good);
        // The JSON has no name field; "t" matches the file t.json that the error messages name.
        Assert.Equal("t", t.name);
        Assert.Equal(PathwayDirection.left, t.pathways[0].side);
        Assert.Equal(2, t.placements.Length);
    }

    /// <summary>
    /// Each row gives the text to find, its replacement and a part of the message. The search text
    /// must occur only where the fault belongs: "at": 0.3 is found in enemy e0 alone, while "at":
    /// 0.5 would hit both the width change and the checkpoint.
    /// </summary>
    [Theory]
    [InlineData("\"kind\": \"enemy\", \"id\": \"e0\"", "\"kind\": \"dragon\", \"id\": \"e0\"", "placements[0] (dragon 'e0'): unknown kind 'dragon'")]
    [InlineData("\"at\": 0.3", "\"at\": 1.3", "placements[0] (enemy 'e0'): percent 1.3 is outside 0 to 1")]
    [InlineData("\"nextEnemy\": \"e1\"", "\"nextEnemy\": \"boss\"", "checkpoint: its next enemy 'boss' does not exist")]
    [InlineData("\"points\": [[0,0,0],[0,0,40],[10,0,80]]", "\"points\": []", "track.points: a main track needs at least two points")]
    [InlineData("\"arena\": { \"bossLevel\": 10 }", "\"arena\": {}", "bossLevel")]
    [InlineData("\"bossLevel\": 10", "\"bossLevel\": 0", "arena.bossLevel: 0 must be from 1 to 100000")]
    [InlineData("\"bossLevel\": 10", "\"bossLevel\": 10, \"length\": 3", "arena.length: 3 leaves no room in front of the boss")]
    [InlineData("\"at\": 0.3, \"level\": 5", "\"at\": 0.3", "placements[0] (enemy 'e0'): needs 'level'")]
    [InlineData("\"side\": \"left\"", "\"side\": \"up\"", "pathways[0].side: wrong type, expected one of right, left")]
    [InlineData("\"width\": 4,", "\"width\": 4, \"colour\": 1,", "colour")]
    public void A_template_that_cannot_be_built_stops_with_one_line_naming_file_entry_and_fault(string from, string to, string expected)
    {
        var json = good.Replace(from, to);
        // Replace returns the text unchanged when it finds no match, so this catches a row that
        // would otherwise load the good template.
        Assert.NotEqual(good, json);
        var e = Assert.Throws<ContentException>(() => LoadText(json));
        Assert.StartsWith("content/levels/t.json: ", e.Message);
        Assert.Contains(expected, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_template_without_a_track_names_the_missing_field()
    {
        var e = Assert.Throws<ContentException>(() => LoadText("""{ "playerLevelMax": 10, "arena": { "bossLevel": 10 } }"""));
        Assert.Contains("track", e.Message);
    }
}
