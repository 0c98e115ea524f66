using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class PathwayTests : GameTest
{
    [Theory]
    [InlineData(PathwayDirection.right, 0.5f, true)]
    [InlineData(PathwayDirection.right, -0.5f, false)]
    [InlineData(PathwayDirection.left, -0.5f, true)]
    [InlineData(PathwayDirection.left, 0.5f, false)]
    [InlineData(PathwayDirection.right, 0f, true)] // the exact middle takes either side
    [InlineData(PathwayDirection.left, 0f, true)]
    public void A_straight_pathway_is_taken_only_from_its_own_side(PathwayDirection side, float offset, bool takes)
    {
        var trigger = new PathwayStraightTrigger { pathDirection = side };
        Assert.Equal(takes, trigger.IsOnPathwaySide(offset));
    }

    /// <summary>
    /// A curved pathway starts and ends on the road's centre line. Its rims used to run the whole
    /// way, so where it left and rejoined they crossed the road's surface diagonally, and the
    /// road's own rim ran across the pathway's mouth.
    /// </summary>
    [Theory]
    [InlineData(PathwayDirection.right)]
    [InlineData(PathwayDirection.left)]
    public void A_curved_pathway_forks_off_the_road_with_no_rim_across_either(PathwayDirection side)
    {
        NewCore();
        var p = new PathwayTemplate { id = "side", side = side, kind = PathwayKind.curved, from = 0.3f, to = 0.6f, distance = 4.4f, width = 2.4f };
        var t = new LevelTemplate
        {
            playerLevelMax = 10, arena = new ArenaTemplate { bossLevel = 5 }, pathways = [p],
            track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 40], [12, 0, 90], [12, 0, 130]], width = 4f },
        };
        Assert.Empty(RimsAcross(LevelBuilder.Build(t), t));
    }

    [Fact]
    public void No_level_has_a_rim_across_a_pathway_join()
    {
        NewCore();
        var faults = new List<string>();
        foreach (var name in GameApp.LoadDesign().gameDesignScriptableObject.levelsProgressionMonkeyBar)
        {
            var t = LevelTemplateLoader.Load(name);
            if (t.pathways.Length == 0) continue;
            var root = LevelBuilder.Build(t);
            GameEvents.OnLevelGenerated.Invoke(); // a pit stop cuts its own openings then
            foreach (var fault in RimsAcross(root, t)) faults.Add($"{name}: {fault}");
            EngineObject.Destroy(root);
            Frames();
        }
        Assert.Empty(faults);
    }

    /// <summary>Pathway rim vertices over the road's surface, and road rim vertices under a pathway's.</summary>
    private static List<string> RimsAcross(GameObject root, LevelTemplate t)
    {
        var faults = new List<string>();
        var level = new LevelContext(root, t);
        var main = root.transform.Find("MainTrack")!.GetComponent<SplineComputer>()!;
        var roads = new List<SplineMesh>();
        main.GetComponentsInChildren(roads, includeInactive: true);
        foreach (var p in t.pathways)
        {
            var pathway = root.transform.Find($"Pathway {p.id}")!;
            var path = pathway.GetComponent<SplineComputer>()!;
            int rims = 0;
            foreach (var v in RimVertices(pathway.GetComponent<SplineMesh>()!, path, PathwayJoins.lift))
            {
                rims++;
                var (across, _) = Across(main, v);
                float edge = level.WidthAt((float)main.Project(v)) * 0.5f;
                if (across < edge - 1e-3f) faults.Add($"pathway {p.id}'s rim at {v} is {across:0.00} from the road's centre, inside its {edge:0.00}");
            }
            if (rims < 100) faults.Add($"pathway {p.id} has only {rims} rim vertices: it lost its rims beside the road");
            foreach (var road in roads)
                foreach (var v in RimVertices(road, main, 0f))
                {
                    var (across, along) = Across(path, v);
                    if (along < 1e-3f && across < p.width * 0.5f - 0.05f) faults.Add($"the road's rim at {v} runs under pathway {p.id}, {across:0.00} from its centre");
                }
        }
        return faults;
    }

    /// <summary>Edge vertices standing above the surface: the rims' tops and inner sides.</summary>
    private static IEnumerable<Vector3> RimVertices(SplineMesh mesh, SplineComputer spline, float surface)
    {
        foreach (int i in mesh.mesh.submeshes[1])
        {
            var v = mesh.transform.TransformPoint(mesh.mesh.vertices[i]);
            var s = spline.Evaluate(spline.Project(v));
            if (Vector3.Dot(v - s.position, s.up) > surface + 0.05f) yield return v;
        }
    }

    /// <summary>How far a point lies from the spline's centre line across it, and how far beyond its ends along it.</summary>
    private static (float across, float along) Across(SplineComputer spline, Vector3 v)
    {
        var s = spline.Evaluate(spline.Project(v));
        var d = v - s.position;
        return (MathF.Abs(Vector3.Dot(d, s.right)), MathF.Abs(Vector3.Dot(d, s.forward)));
    }
}
