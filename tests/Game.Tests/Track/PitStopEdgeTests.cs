/*
 * Checks the road edge and the bay that a pit stop produces. The first test raises
 * OnLevelGenerated and compares the resulting road channels, as text, with the expected ranges and
 * rims, then checks how the bay is mirrored and equipped. The second checks that the edge material
 * reaches the kerbs.
 */
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Hazards;
using Xunit;

namespace BrawlerRun.Game.Tests.Track;

public sealed class PitStopEdgeTests : HazardTest
{
    /// <summary>
    /// A pit stop at 100 of a 200 road: its lane leaves at 93 (0.465) and rejoins at 107 (0.535);
    /// each opening is 1.6 either side (0.008).
    /// </summary>
    [Theory]
    [InlineData(PitStopController.Direction.Right, true)]
    [InlineData(PitStopController.Direction.Left, true)]
    [InlineData(PitStopController.Direction.Right, false)]
    public void The_edge_opens_on_the_pit_side_where_the_lane_leaves_and_rejoins(PitStopController.Direction side, bool middle)
    {
        var level = Level(new PlacementTemplate { kind = "pitStop", at = 0.5f, side = side, length = 14f, slowMoTime = 0.25f });
        var pitStop = level.GetComponentInChildren<PitStopController>()!;
        // Must be set before the event below, which rebuilds the edge according to it.
        pitStop.pathModifier!.buildMiddleEdge = middle;
        GameEvents.OnLevelGenerated.Invoke();
        GameEvents.OnLevelGenerated.Invoke(); // building again starts from the whole edge
        var road = level.transform.Find("MainTrack")!.GetComponent<SplineMesh>()!;

        var ranges = new List<string>();
        foreach (var c in road.channels)
            if (c.clipTo > c.clipFrom) ranges.Add($"{(c.name == "" ? "Road" : c.name)} {c.clipFrom:0.000}-{c.clipTo:0.000} {(c.leftRim ? "L" : "")}{(c.rightRim ? "R" : "")}");
        // An opening loses its rim on the pit side and keeps the other, so a pit on the right
        // leaves only "L".
        string open = side == PitStopController.Direction.Right ? "L" : "R";
        // The lane leaves at 0.465, so its opening runs from 0.465 - 0.008 = 0.457 to 0.473, and
        // the one around 0.535 from 0.527 to 0.543. Without a middle edge the two merge into one
        // opening from 0.457 to 0.543.
        string[] expected = middle
            ? ["Road 0.000-0.457 LR", "MiddleEdge 0.473-0.527 LR", "AfterEdge 0.543-1.000 LR", $"EnterOpening 0.457-0.473 {open}", $"ExitOpening 0.527-0.543 {open}"]
            : ["Road 0.000-0.457 LR", "AfterEdge 0.543-1.000 LR", $"EnterOpening 0.457-0.543 {open}"];
        Assert.Equal(expected, ranges);
        // The three edge indices are the same with and without a middle edge.
        Assert.Equal((0, 1, 2), (pitStop.pathModifier.baseEdge, pitStop.pathModifier.middleEdge, pitStop.pathModifier.finalEdge));

        // The bay stands on its side, mirrored for the right, and its lane runs out that way.
        float sign = side == PitStopController.Direction.Right ? 1f : -1f;
        Assert.Equal(-sign, pitStop.transform.localScale.X);
        // Multiplying by the sign lets one check serve both sides: the lane must reach more than 3
        // out towards its own side.
        Assert.True(pitStop.path!.GetChild(1).position.X * sign > 3f);
        Assert.False(pitStop.arrowSprite!.activeSelf);
        Assert.False(pitStop.interstitialCollider!.enabled);
        Assert.True(pitStop.rvCollider!.enabled);
        Assert.Equal(PitStopController.VideoType.rewarded, pitStop.videoType);
    }

    [Fact]
    public void The_environment_paints_the_bays_kerbs_with_the_edge_colour()
    {
        var level = Level(new PlacementTemplate { kind = "pitStop", at = 0.5f, side = PitStopController.Direction.Left, length = 14f, slowMoTime = 0.25f });
        var pitStop = level.GetComponentInChildren<PitStopController>()!;
        var paint = new Material("edge", Color.white);
        pitStop.SetEdgesMaterial(paint);
        Assert.NotEmpty(pitStop.edges);
        Assert.All(pitStop.edges, r => Assert.Same(paint, r.materials[0]));
    }
}
