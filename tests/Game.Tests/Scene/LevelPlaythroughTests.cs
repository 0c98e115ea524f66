using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// The whole game scene played headless through the pointer alone: the first tap starts the
/// run, the thumb drags left and right, lets go and touches again, and the brawler runs the
/// level to the arena without ever leaving the road's bounds.
/// </summary>
public sealed class LevelPlaythroughTests : GameSceneTest
{
    private const string fixtureLevel = """
        {
          "playerLevelMax": 20,
          "track": { "points": [[0,0,0],[0,0,40],[12,0,90],[20,0,140],[8,0,190],[0,0,240]], "width": 4.2,
                     "widthChanges": [{ "at": 0.5, "width": 3.2 }, { "at": 0.8, "width": 4.2 }] },
          "pathways": [
            { "id": "curve", "side": "left", "kind": "curved", "from": 0.15, "to": 0.32, "distance": 4.2, "width": 2.4 },
            { "id": "side", "side": "right", "kind": "straight", "from": 0.56, "to": 0.7, "distance": 3.4, "width": 2.4 }
          ],
          "placements": [ { "kind": "enemy", "id": "last", "at": 0.96, "x": 1.6, "level": 1 } ],
          "checkpoint": { "at": 0.45, "nextEnemy": "last" },
          "arena": { "bossLevel": 2 }
        }
        """;

    private readonly string contentRoot = Path.Combine(Path.GetTempPath(), "br-play-" + Guid.NewGuid().ToString("N"));
    private readonly string originalRoot = Resources.contentRoot;

    public LevelPlaythroughTests()
    {
        CopyContent();
        File.WriteAllText(Path.Combine(contentRoot, "levels", "run_fixture.json"), fixtureLevel);
        var designFile = Path.Combine(contentRoot, "design", "gameDesign.json");
        var design = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(designFile))!;
        design["levelsProgressionMonkeyBar"] = new System.Text.Json.Nodes.JsonArray("run_fixture");
        File.WriteAllText(designFile, design.ToJsonString());
        Resources.contentRoot = contentRoot;
        GameApp.ForgetContent();
    }

    private void CopyContent()
    {
        foreach (var dir in Directory.GetDirectories(originalRoot))
        {
            var target = Path.Combine(contentRoot, Path.GetFileName(dir));
            Directory.CreateDirectory(target);
            foreach (var f in Directory.GetFiles(dir)) File.Copy(f, Path.Combine(target, Path.GetFileName(f)));
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        Resources.contentRoot = originalRoot;
        GameApp.ForgetContent();
        try { Directory.Delete(contentRoot, true); } catch (IOException) { }
    }

    /// <summary>
    /// The thumb: a tap, a drag left, a drag right (hard against the right bound), a release, a
    /// new touch that brings the brawler back to the middle for the side pathway, then weaves.
    /// </summary>
    private static void Thumb(int frame)
    {
        float y = 720f;
        if (frame < 10) { Input.SetPointer(new Vector2(270, y), false); return; }
        if (frame < 70) { Input.SetPointer(new Vector2(270 - (frame - 10) * 2.5f, y), true); return; }
        if (frame < 150) { Input.SetPointer(new Vector2(120 + (frame - 70) * 3.75f, y), true); return; }
        if (frame < 170) { Input.SetPointer(new Vector2(420, y), false); return; }
        if (frame < 230) { Input.SetPointer(new Vector2(300 - (frame - 170) * 2.47f, y), true); return; }
        if (frame < 700) { Input.SetPointer(new Vector2(152, y), true); return; }
        Input.SetPointer(new Vector2(152 + 50 * MathF.Sin((frame - 700) * 0.025f), y), true);
    }

    [Fact]
    public void A_level_plays_from_the_first_tap_to_the_arena_inside_the_bounds_every_frame()
    {
        // Past the tutorial; the reload, then the new scene's first frame places the level.
        OpenLevel(1, frames: 2);
        Assert.Equal("run_fixture", LevelSetup.instance!.gameObject.name);

        int started = 0, defeated = 0;
        bool atBoss = false;
        GameEvents.OnLevelStarted.Add(this, _ => started++);
        GameEvents.OnPlayerBossFight.Add(this, _ => atBoss = true);
        GameEvents.OnPlayerDefeated.Add(this, (_, _) => defeated++);
        var movement = PlayerController.instance!.GetComponent<PlayerMovementController>()!;
        var main = LevelSetup.instance!.transform.Find("MainTrack")!.GetComponent<SplineComputer>()!;
        bool tookPathway = false;

        for (int frame = 0; frame < 60 * 60 && !atBoss; frame++)
        {
            Thumb(frame);
            Frames(1);
            var f = movement.splineFollower;
            if (f.spline != main) tookPathway = true;
            if (!movement.canMove || !f.follow) continue; // a path switch moves the brawler itself
            // Where the road narrows under the finger the brawler eases in: one frame's worth of slack.
            const float slack = 0.12f;
            Assert.InRange(f.offset.X, movement.leftBound - slack, movement.rightBound + slack);
            Assert.InRange(MathF.Abs(f.offset.X), 0f, movement.pathWidth * 0.5f + slack);
        }

        Assert.Equal(1, started);
        Assert.Equal(0, defeated);
        Assert.True(tookPathway, "the run should have taken a side pathway");
        Assert.Same(main, movement.splineFollower.spline);
        Assert.True(atBoss, $"the run stopped at {movement.splineFollower.percent:0.000}");
        Assert.True(movement.splineFollower.percent >= 0.99, $"the boss was met at {movement.splineFollower.percent:0.000}");
        Assert.Equal(0, GameLoop.exceptionCount);
    }
}
