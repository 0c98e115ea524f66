/*
 * Takes one level text through the whole chain: it is loaded and checked by LevelFileFolder, built
 * by LevelBuilder and, in one test, run from start to strip. Other tests read the signs on the
 * built pickups, or spoil one value in the text and expect the loader to refuse it. The text is
 * shared, so a change to it moves the expected numbers of several tests.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Pickups;

/// <summary>The pickup kinds as a designer writes them in a level file, and a run through them.</summary>
public sealed class PickupLevelTests : PickupTest
{
    /// <summary>
    /// The refusal test swaps exact fragments of this text, so even a change of spacing can break
    /// its rows. The order of the placements matters too, as the expected messages give their
    /// index.
    /// </summary>
    private const string every = """
        {
          "playerLevelMax": 40,
          "track": { "points": [[0,0,0],[0,0,100],[0,0,200]], "width": 4 },
          "placements": [
            { "kind": "gates", "id": "row", "at": 0.05, "gates": [{ "op": "subtract", "value": 3 }, { "op": "add", "value": 5 }, { "op": "divide", "value": 2 }] },
            { "kind": "gloves", "id": "glove", "at": 0.08, "count": 2, "spacing": 1.5 },
            { "kind": "goldGloves", "id": "gold", "at": 0.1, "value": 3 },
            { "kind": "gems", "id": "gems", "at": 0.12, "count": 3, "spacing": 1.2 },
            { "kind": "gate", "id": "times", "at": 0.16, "op": "multiply", "value": 2, "width": 3.6 },
            { "kind": "pie", "id": "pie", "at": 0.19, "value": 4 },
            { "kind": "booster", "id": "pad", "at": 0.21, "value": 30, "duration": 1.5 },
            { "kind": "drain", "id": "zone", "at": 0.24, "value": 1, "length": 3, "interval": 0.4 },
            { "kind": "fever", "id": "star", "at": 0.9, "x": 1.2 },
            { "kind": "special", "id": "spot", "at": 0.5, "x": -1 }
          ],
          "arena": { "bossLevel": 10 }
        }
        """;

    private readonly LevelFileFolder files;

    public PickupLevelTests()
    {
        // The folder works on dataDir from the base class, so it is created after the base
        // constructor and disposed before the base.
        files = new LevelFileFolder(dataDir);
    }

    public override void Dispose()
    {
        files.Dispose();
        base.Dispose();
    }

    private LevelTemplate Load(string json) => files.Load(json);

    /// <summary>
    /// The runner keeps to the middle, so the outer gates of the row, -3 and /2, must not act. The
    /// x2 gate reports the gain of 11 and not its factor.
    /// </summary>
    [Fact]
    public void Running_down_the_middle_takes_one_gate_of_the_row_every_pickup_in_line_and_drains_on_the_strip()
    {
        int gems = 0;
        GameEvents.OnGemPickup.Add(this, _ => gems++);
        level = LevelBuilder.Build(Load(every));
        var player = Player(1);
        StartRun();
        Seconds(6.5f);

        // 1 +5 (middle gate) +1 +1 +3 (gold) = 11, x2 = 22, -4 (pie) = 18, then the strip's ticks.
        Assert.Equal(["pickup 5 pickupHitbox", "pickup 1 gloves", "pickup 1 gloves", "pickup 3 goldGloves", "pickup 11 pickupHitbox", "pickup -4 evilPie0"], raised.FindAll(r => r.StartsWith("pickup", StringComparison.Ordinal) && !r.Contains("slowing")));
        Assert.Equal(3, gems);
        Assert.Contains("booster 30 1.5", raised);
        int ticks = raised.FindAll(r => r == "pickup -1 slowingPlatform0").Count;
        // The number of ticks depends on how long the runner is on the strip, so a range is
        // accepted and the final level is worked out from the count: 3 ticks would leave 15.
        Assert.InRange(ticks, 1, 4);
        Assert.Equal(18 - ticks, player.characterLevel);
        // The last slowing event must be a release, or the runner would stay slow after the strip.
        Assert.Equal("subtractor False", raised.FindLast(r => r.StartsWith("subtractor", StringComparison.Ordinal)));
    }

    [Fact]
    public void Gates_read_by_sign_and_number_as_well_as_colour_and_the_row_fills_the_road()
    {
        // Tier 2 triples the flat amounts, so 3 reads -9 and 5 reads +15. Factors and divisors are
        // not scaled and stay at x2 and /2.
        Bonus(2);
        level = LevelBuilder.Build(Load(every));
        var row = level.transform.Find("row")!;
        Assert.Equal(["-9", "+15", "/2"], Labels(row));
        Assert.Equal(["x2"], Labels(level.transform.Find("times")!));
        // Three gates share a road 4 wide, so each is 4/3 wide and the first has its centre 4/3
        // left of the middle.
        Assert.Equal(-4f / 3f, row.GetChild(0).localPosition.X, 3);
        Assert.Equal(4f / 3f, row.GetChild(0).GetComponent<BoxCollider>()!.size.X, 3);
        var panels = new List<MeshRenderer>();
        row.gameObject.GetComponentsInChildren(panels);
        // The transparent material tells the coloured panels from the other meshes, and there is
        // one for each of the three gates.
        var glass = panels.FindAll(r => r.material!.transparent);
        Assert.Equal(3, glass.Count);
        Assert.True(glass[0].material!.color.r > glass[0].material!.color.b, "a loss is red");
        Assert.True(glass[1].material!.color.b > glass[1].material!.color.r, "a gain is blue");
    }

    /// <summary>
    /// Tier 0 shows the written value and tier 2 three times that, so the pie's 4 becomes -12. Two
    /// gloves give two signs.
    /// </summary>
    [Theory]
    [InlineData(0, "glove", "+1 +1")]
    [InlineData(0, "gold", "+3")]
    [InlineData(0, "pie", "-4")]
    [InlineData(0, "zone", "-1")]
    [InlineData(2, "glove", "+3 +3")]
    [InlineData(2, "pie", "-12")]
    public void Every_pickup_that_changes_the_level_shows_its_sign_and_number(int bonusTier, string id, string expected)
    {
        Bonus(bonusTier);
        level = LevelBuilder.Build(Load(every));
        var faces = new List<TextMesh>();
        level.transform.Find(id)!.gameObject.GetComponentsInChildren(faces);
        // A pickup has further text meshes besides the one named text, so the others are left out
        // to count each sign once.
        Assert.Equal(expected, string.Join(" ", faces.FindAll(t => t.name == "text").ConvertAll(t => t.text)));
    }

    private static List<string> Labels(Transform row)
    {
        var labels = new List<string>();
        for (int i = 0; i < row.childCount; i++)
        {
            var faces = new List<TextMesh>();
            row.GetChild(i).gameObject.GetComponentsInChildren(faces);
            labels.Add(faces.Find(t => t.name == "text")!.text);
            // The other text meshes on a gate must match its label, or a gate could show two
            // different numbers.
            Assert.All(faces, t => Assert.Equal(faces[0].text, t.text));
        }
        return labels;
    }

    /// <summary>
    /// Each row gives a fragment of the level text, its spoiled form and the message expected.
    /// Indexes count from 0, so placements[4] is the fifth entry and gates[2] the third gate of the
    /// row.
    /// </summary>
    [Theory]
    [InlineData("\"op\": \"multiply\", \"value\": 2", "\"op\": \"power\", \"value\": 2", "placements[4] (gate 'times'): op: 'power' is not add, multiply, subtract or divide")]
    [InlineData("{ \"op\": \"divide\", \"value\": 2 }", "{ \"op\": \"divide\", \"value\": 0 }", "placements[0] (gates 'row'): gates[2].value: divide needs a value of at least 1")]
    [InlineData("\"op\": \"multiply\", \"value\": 2,", "\"op\": \"multiply\",", "placements[4] (gate 'times'): needs 'value'")]
    [InlineData("\"gates\": [{ \"op\": \"subtract\", \"value\": 3 }, { \"op\": \"add\", \"value\": 5 }, { \"op\": \"divide\", \"value\": 2 }]", "\"gates\": []", "placements[0] (gates 'row'): needs 'gates'")]
    [InlineData("\"kind\": \"goldGloves\", \"id\": \"gold\", \"at\": 0.1, \"value\": 3", "\"kind\": \"goldGloves\", \"id\": \"gold\", \"at\": 0.1, \"value\": 1", "placements[2] (goldGloves 'gold'): value: must be at least 2")]
    [InlineData("\"count\": 3, \"spacing\": 1.2", "\"spacing\": 1.2", "placements[3] (gems 'gems'): needs 'count'")]
    [InlineData("\"value\": 4 }", "\"value\": 0 }", "placements[5] (pie 'pie'): value: must not be 0")]
    [InlineData("\"length\": 3, \"interval\": 0.4", "\"length\": 3, \"interval\": 0", "placements[7] (drain 'zone'): interval: must be above 0")]
    [InlineData("\"value\": 30, \"duration\": 1.5", "\"value\": 30, \"duration\": -1", "placements[6] (booster 'pad'): duration: must be above 0")]
    public void A_pickup_that_could_not_work_as_written_stops_the_level_with_a_line_naming_it(string from, string to, string expected)
    {
        var json = every.Replace(from, to);
        // Replace returns the text unchanged when the fragment is not found, so this catches a row
        // that no longer matches the level text.
        Assert.NotEqual(every, json);
        var e = Assert.Throws<ContentException>(() => Load(json));
        Assert.Equal("content/levels/t.json: " + expected, e.Message);
    }
}
