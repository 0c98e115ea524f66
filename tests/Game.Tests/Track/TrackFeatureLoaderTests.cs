/*
 * Loads levels with a jump pad, monkey bars and a pit stop through the real loader, and checks
 * both the values read and the messages for bad ones. One valid level text serves as the base:
 * each failing case swaps a piece of it, loads the result and expects a ContentException that
 * names the placement by index and kind.
 */
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class TrackFeatureLoaderTests : GameTest
{
    /// <summary>
    /// The cases edit this text by plain string replacement, which changes each match. A piece to
    /// be replaced must therefore occur once, or carry a neighbouring value that singles it out, as
    /// \"at\": 0.4 does for the length of the monkey bars.
    /// </summary>
    private const string good = """
        {
          "playerLevelMax": 40,
          "track": { "points": [[0,0,0],[0,0,100],[0,0,200]], "width": 4, "widthChanges": [{ "at": 0.5, "width": 3 }] },
          "placements": [
            { "kind": "jump", "at": 0.2, "x": 1, "width": 1.6, "length": 4, "midYOffset": 6, "endOffset": 7 },
            { "kind": "monkeyBar", "at": 0.4, "length": 8, "jumpTime": 0.3, "playerSpeedModifier": 2 },
            { "kind": "pitStop", "at": 0.7, "side": "Right", "length": 14, "slowMoTime": 0.25, "count": 3, "value": 3 }
          ],
          "arena": { "bossLevel": 10 }
        }
        """;

    private readonly LevelFileFolder files;

    public TrackFeatureLoaderTests() => files = new LevelFileFolder(dataDir);

    public override void Dispose()
    {
        // The base constructor ran before the folder was made, so the folder is released first and
        // the base last.
        files.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Pads_bars_and_pit_stops_load_with_their_values()
    {
        var t = files.Load(good);
        Assert.Equal(6f, t.placements[0].midYOffset);
        Assert.Equal(0.3f, t.placements[1].jumpTime);
        Assert.Equal(PitStopController.Direction.Right, t.placements[2].side);
    }

    /// <summary>
    /// In the case with the pad at 1.4, its half width of 0.8 brings its edge to 2.2, while a road
    /// 4 wide ends at 2. At the valid x of 1 the edge is at 1.8.
    /// </summary>
    [Theory]
    [InlineData("\"length\": 4, \"midYOffset\": 6", "\"midYOffset\": 6", "placements[0] (jump): needs 'length'")]
    [InlineData("\"length\": 4,", "\"length\": 2,", "placements[0] (jump): the pit must be at least 3 long")]
    [InlineData("\"midYOffset\": 6", "\"midYOffset\": 0", "placements[0] (jump): midYOffset must be above 0")]
    [InlineData("\"endOffset\": 7", "\"endOffset\": 5", "placements[0] (jump): endOffset 5 lands in the pit; it must be at least 6")]
    [InlineData("\"x\": 1, \"width\": 1.6", "\"x\": 1.4, \"width\": 1.6", "placements[0] (jump): the pad at x 1.4 sticks out of the road")]
    [InlineData("\"at\": 0.4, \"length\": 8", "\"at\": 0.4, \"x\": 1, \"length\": 8", "placements[1] (monkeyBar): monkey bars span the whole road; leave out x")]
    [InlineData("\"jumpTime\": 0.3", "\"jumpTime\": -1", "placements[1] (monkeyBar): jumpTime must be above 0")]
    [InlineData("\"side\": \"Right\", ", "", "placements[2] (pitStop): needs 'side'")]
    [InlineData("\"side\": \"Right\"", "\"side\": \"Up\"", "placements[2] (pitStop): side: wrong type, expected one of Left, Right")]
    [InlineData("\"length\": 14", "\"length\": 6", "placements[2] (pitStop): the bay must be at least 12 long")]
    [InlineData("\"slowMoTime\": 0.25", "\"slowMoTime\": 0", "placements[2] (pitStop): slowMoTime must be above 0 and at most 1")]
    [InlineData("\"count\": 3", "\"count\": 0", "placements[2] (pitStop): the bonus needs a count and a value of at least 1")]
    public void Bad_values_stop_the_load_with_one_line_naming_the_entry(string from, string to, string expected)
    {
        var json = good.Replace(from, to);
        // Replace returns the text unchanged when it finds no match. This catches a case that has
        // fallen out of step with the level text and would otherwise load a valid level.
        Assert.NotEqual(good, json);
        var e = Assert.Throws<ContentException>(() => files.Load(json));
        Assert.Contains(expected, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void The_features_stand_on_the_main_track_only()
    {
        // Adds a pathway from 0.1 to 0.3 and moves the jump at 0.2 onto it, so the position lies
        // within the pathway and only the choice of track is wrong.
        var json = good.Replace("\"placements\": [", """
            "pathways": [{ "id": "p0", "side": "left", "kind": "curved", "from": 0.1, "to": 0.3, "distance": 4, "width": 2 }],
            "placements": [
            """).Replace("\"kind\": \"jump\", \"at\": 0.2,", "\"kind\": \"jump\", \"at\": 0.2, \"on\": \"p0\",");
        var e = Assert.Throws<ContentException>(() => files.Load(json));
        Assert.Contains("placements[0] (jump): stands on the main track, not on pathway 'p0'", e.Message);
    }
}
