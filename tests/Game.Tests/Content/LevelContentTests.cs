using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The shipped levels are checked like code: each one the design names loads and builds.</summary>
public sealed class LevelContentTests : GameTest
{
    public static TheoryData<string> NamedLevels()
    {
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        var names = new TheoryData<string>();
        foreach (var n in design.tutorialLevel) names.Add(n);
        foreach (var n in design.levelsProgressionMonkeyBar) names.Add(n);
        foreach (var n in design.vipGatesLevels) names.Add(n);
        return names;
    }

    [Theory]
    [MemberData(nameof(NamedLevels))]
    public void Every_named_level_loads_and_builds_with_its_track_checkpoint_and_arena(string name)
    {
        NewCore();
        var template = LevelTemplateLoader.Load(name);
        var level = LevelBuilder.Build(template);
        var track = level.transform.Find("MainTrack")!.GetComponent<SplineComputer>()!;
        Assert.True(track.length > 100, $"{name}: a level should run for a while");
        Assert.NotNull(level.transform.Find("Arena"));
        if (template.checkpoint != null)
        {
            var checkpoint = level.GetComponentInChildren<CheckPointManager>()!;
            Assert.True(checkpoint.GetReviveLevel() >= 1);
        }
    }

    [Fact]
    public void The_normal_levels_curve_and_between_them_use_pathways_width_changes_and_checkpoints()
    {
        var design = GameApp.LoadDesign().gameDesignScriptableObject;
        Assert.True(design.levelsProgressionMonkeyBar.Length >= 5);
        int pathways = 0, straight = 0;
        foreach (var name in design.levelsProgressionMonkeyBar)
        {
            var t = LevelTemplateLoader.Load(name);
            Assert.True(Curves(t.track), $"{name}: the track should curve");
            Assert.NotEmpty(t.track.widthChanges);
            Assert.NotNull(t.checkpoint);
            pathways += t.pathways.Length;
            foreach (var p in t.pathways) if (p.kind == PathwayKind.straight) straight++;
        }
        Assert.True(pathways > 0 && straight > 0, "both kinds of side pathway appear");
    }

    private static bool Curves(TrackTemplate track)
    {
        foreach (var p in track.points) if (MathF.Abs(p[0]) > 3f) return true;
        return false;
    }
}
