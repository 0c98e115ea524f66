/*
 * Loads a level written as JSON text and checks both what it builds and how it fails. The first
 * test sends the sound text through the loader and the level builder, then reads the placed
 * components back. The second changes one fragment of that text per case and expects the load to
 * throw before anything is built. Both go through LoadText, which relies on the folder made in the
 * constructor.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hazards;

/// <summary>Hazards as a level file places them: their fields, their faults, and the names they report under.</summary>
public sealed class HazardLevelFileTests : GameTest
{
    /// <summary>
    /// The fault cases find their fragments here by exact text, spaces included, so reformatting a
    /// placement means changing the matching InlineData too.
    /// </summary>
    private const string good = """
        {
          "playerLevelMax": 40,
          "track": { "points": [[0,0,0],[0,0,100],[10,0,200]], "width": 4 },
          "pathways": [{ "id": "p0", "side": "left", "kind": "straight", "from": 0.6, "to": 0.8, "distance": 4, "width": 2 }],
          "placements": [
            { "kind": "spikes", "at": 0.1, "x": 1, "count": 2, "spacing": 0.6 },
            { "kind": "blade", "at": 0.2, "x": -1, "speed": 300 },
            { "kind": "rotator", "at": 0.3, "speed": 120, "direction": "right" },
            { "kind": "hole", "id": "gap", "at": 0.4, "length": 5 },
            { "kind": "knife", "at": 0.5, "angle": 50, "duration": 0.7, "delay": 0.3 },
            { "kind": "tape", "at": 0.55 },
            { "kind": "circle", "at": 0.65, "direction": "left", "speed": 45 },
            { "kind": "faller", "at": 0.7, "on": "p0" },
            { "kind": "spikes", "at": 0.9 }
          ],
          "arena": { "bossLevel": 10 }
        }
        """;

    private readonly LevelFileFolder files;

    public HazardLevelFileTests()
    {
        NewCore();
        files = new LevelFileFolder(dataDir);
    }

    public override void Dispose()
    {
        // The folder was made from the base's dataDir, so it is released before the base, in
        // reverse order of set-up.
        files.Dispose();
        base.Dispose();
    }

    private LevelTemplate LoadText(string json) => files.Load(json);

    [Fact]
    public void A_level_with_every_hazard_kind_loads_and_builds_each_named_in_order_along_the_level()
    {
        var t = LoadText(good);
        Assert.Equal(Rotator.Direction.right, t.placements[2].direction);
        Assert.Equal(5f, t.placements[3].length);

        var level = LevelBuilder.Build(t);
        var ids = new List<MechanicIdentifier>();
        level.GetComponentsInChildren(ids);
        // Numbers run separately for each prefix, in order along the road: spike 0 to 3, hammer 0
        // to 2 and jump 0. Nine placements give eight identifiers, so an identifier's position in
        // this list is not its placement index.
        Assert.Equal(["spike0", "spike1", "hammer0", "jump0", "spike2", "hammer1", "hammer2", "spike3"], ids.ConvertAll(i => i.mechanicId));
        // A placement without an id is found under its kind and its index in the list, here the
        // third entry.
        var rotator = level.transform.Find("rotator 2")!.GetComponentInChildren<Rotator>()!;
        Assert.Equal((120f, Rotator.Direction.right), (rotator.speed, rotator.direction));
        var knife = level.GetComponentInChildren<KnifeController>()!;
        Assert.Equal((50f, 0.7f, 0.3f), (knife.rotationDegrees, knife.duration, knife.delay));
        // The faller stands beside the main road, on its pathway.
        var faller = level.GetComponentInChildren<FallingWeight>()!;
        // The faller's 0.7 is used unchanged on the pathway's own spline. It is not rescaled to
        // 0.5, the middle of the pathway's 0.6 to 0.8 range.
        var pathway = level.transform.Find("Pathway p0")!.GetComponent<SplineComputer>()!;
        Assert.True(Vector3.Distance(pathway.EvaluatePosition(0.7), faller.transform.position) < 0.01f);
    }

    [Theory]
    [InlineData("\"length\": 5", "\"length\": 0", "placements[3] (hole 'gap'): length must be above 0")]
    [InlineData(", \"length\": 5", "", "placements[3] (hole 'gap'): needs 'length'")]
    [InlineData("\"at\": 0.4, \"length\": 5", "\"at\": 0.7, \"on\": \"p0\", \"length\": 5", "placements[3] (hole 'gap'): a hole is cut in the main track, not in pathway 'p0'")]
    [InlineData("\"at\": 0.4, \"length\": 5", "\"at\": 0.4, \"x\": 1, \"length\": 5", "placements[3] (hole 'gap'): a hole spans the whole road; leave out x")]
    [InlineData("\"speed\": 300", "\"speed\": -300", "placements[1] (blade): speed must not be negative")]
    [InlineData("\"delay\": 0.3", "\"delay\": -1", "placements[4] (knife): duration and delay must not be negative")]
    [InlineData("\"direction\": \"right\"", "\"direction\": \"up\"", "placements[2] (rotator): direction: wrong type, expected one of left, right")]
    public void A_hazard_that_cannot_be_built_stops_the_load_naming_it(string from, string to, string expected)
    {
        var json = good.Replace(from, to);
        // Replace returns the same text when the fragment is missing. This check reports that
        // directly, instead of a failed Throws that would look like a missing rule in the loader.
        Assert.NotEqual(good, json);
        var e = Assert.Throws<ContentException>(() => LoadText(json));
        Assert.Contains(expected, e.Message);
    }
}
