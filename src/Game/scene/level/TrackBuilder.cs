using System.Globalization;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The road: the main track cut into pieces of one width each, and the side pathways beside it.</summary>
public static class TrackBuilder
{
    /// <summary>The running surface: a soft checker, shared by every road piece.</summary>
    public static readonly Material roadSurface = new("road", new Color(0.97f, 0.95f, 0.9f)) { texture = "checker", glossiness = 0.1f };

    /// <summary>Until the environment paints them, edges are a neutral colour.</summary>
    public static readonly Material defaultEdges = new("edges", new Color(0.35f, 0.55f, 0.95f));

    public static void BuildMainTrack(LevelContext level)
    {
        var t = level.template.track;
        var go = new GameObject("MainTrack");
        go.transform.SetParent(level.root.transform, false);
        var spline = go.AddComponent<SplineComputer>();
        var points = new SplinePoint[t.points.Length];
        for (int i = 0; i < points.Length; i++) points[i] = new SplinePoint(new Vector3(t.points[i][0], t.points[i][1], t.points[i][2]));
        spline.SetPoints(points, SplineSpace.Local);
        level.mainTrack = spline;

        // One road piece per width: the first lives on the spline's own object, as the movement expects.
        var holes = RoadGaps.Holes(level.template, spline);
        double from = 0;
        float width = t.width;
        foreach (var change in SortedChanges(t))
        {
            AddRoadAroundHoles(go, spline, from, change.at, width, holes);
            from = change.at;
            width = change.width;
        }
        AddRoadAroundHoles(go, spline, from, 1.0, width, holes);
        AddGround(level, go, spline, holes);
    }

    /// <summary>A piece of one width, left out over the holes in its range, so each hole is a real gap.</summary>
    private static void AddRoadAroundHoles(GameObject track, SplineComputer spline, double from, double to, float width, List<(double from, double to)> holes)
    {
        foreach (var (a, b) in RoadGaps.Solid(from, to, holes))
            AddRoad(track.GetComponent<SplineMesh>() == null ? track : Child(track, string.Create(CultureInfo.InvariantCulture, $"Road {a:0.00}")), spline, a, b, width);
    }

    /// <summary>Solid ground under the road (none under its holes), so beaten characters land on it instead of falling through.</summary>
    private static void AddGround(LevelContext level, GameObject track, SplineComputer spline, List<(double from, double to)> holes)
    {
        const float pieceLength = 4f, thickness = 0.4f;
        int i = 0;
        foreach (var (from, to) in RoadGaps.Solid(0, 1, holes))
        {
            double stretch = spline.CalculateLength(from, to);
            int pieces = Math.Max(1, (int)Math.Ceiling(stretch / pieceLength));
            float len = (float)(stretch / pieces);
            for (int k = 0; k < pieces; k++, i++)
            {
                double a = from + (to - from) * (k + 0.5) / pieces;
                var s = spline.Evaluate(a);
                var ground = Child(track, $"Ground {i}");
                ground.layer = Layers.Ground;
                ground.transform.position = s.position - s.up * (thickness * 0.5f);
                ground.transform.rotation = s.rotation;
                ground.AddComponent<BoxCollider>(b => b.size = new Vector3(level.WidthAt((float)a), thickness, len + 0.2f));
            }
        }
    }

    private static WidthChangeTemplate[] SortedChanges(TrackTemplate t)
    {
        var sorted = (WidthChangeTemplate[])t.widthChanges.Clone();
        Array.Sort(sorted, static (a, b) => a.at.CompareTo(b.at));
        return sorted;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    public static SplineMesh AddRoad(GameObject owner, SplineComputer spline, double from, double to, float width)
    {
        var renderer = owner.GetComponent<MeshRenderer>() ?? owner.AddComponent<MeshRenderer>();
        renderer.materials = [roadSurface, defaultEdges];
        var mesh = owner.AddComponent<SplineMesh>(m =>
        {
            m.clipFrom = from;
            m.clipTo = to;
            m.uvScale = new Vector2(2f, 0.25f);
            m.channels.Add(new SplineMeshChannel { minScale = new Vector3(width, 1f, 0f), segmentLength = 1.5f, rimWidth = 0.28f, rimHeight = 0.14f, depth = 0.7f });
        });
        mesh.spline = spline;
        return mesh;
    }

    public static void BuildPathway(LevelContext level, PathwayTemplate p)
    {
        var go = Child(level.root, $"Pathway {p.id}");
        var spline = go.AddComponent<SplineComputer>();
        spline.SetPoints(PathwayPoints(level.mainTrack, p), SplineSpace.World);
        level.pathways[p.id] = spline;
        PathwayJoins.Open(level, AddRoad(go, spline, 0, 1, p.width), spline, p);
        go.AddComponent<PathwayController>(c => { c.xSize = p.width; c.inOutOffset = p.inOutOffset; });
        PathwayTriggerBuilder.AddTriggers(go, spline, p);
        AddSideWalls(go, spline, p);
    }

    /// <summary>
    /// A curved pathway leaves the road at its start, runs beside it and comes back; a
    /// straight one runs beside the road over its whole range.
    /// </summary>
    private static SplinePoint[] PathwayPoints(SplineComputer main, PathwayTemplate p)
    {
        float sign = p.side == PathwayDirection.right ? 1f : -1f;
        const int steps = 8;
        var pts = new SplinePoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            double percent = p.from + (p.to - p.from) * i / steps;
            var s = main.Evaluate(percent);
            float away = p.kind == PathwayKind.straight ? 1f : Bulge(i / (float)steps);
            pts[i] = new SplinePoint(s.position + s.right * (sign * p.distance * away));
        }
        return pts;
    }

    /// <summary>0 at both ends, 1 through the middle, with smooth bends out and back.</summary>
    private static float Bulge(float u)
    {
        const float bend = 0.25f;
        if (u < bend) { float k = u / bend; return k * k * (3 - 2 * k); }
        if (u > 1 - bend) { float k = (1 - u) / bend; return k * k * (3 - 2 * k); }
        return 1f;
    }

    /// <summary>
    /// Low invisible walls along the pathway's inner side, on the pathway layer: the runner's
    /// bound probes find them and keep it on its own road.
    /// </summary>
    private static void AddSideWalls(GameObject go, SplineComputer spline, PathwayTemplate p)
    {
        float sign = p.side == PathwayDirection.right ? -1f : 1f; // the side facing the main track
        const int pieces = 10;
        for (int i = 0; i < pieces; i++)
        {
            double a = (i + 0.5) / pieces;
            var s = spline.Evaluate(a);
            float len = (float)(spline.length / pieces);
            var wall = Child(go, $"Wall {i}");
            wall.layer = Layers.Pathway;
            wall.transform.position = s.position + s.right * (sign * (p.width * 0.5f + 0.05f)) + Vector3.UnitY * 0.5f;
            wall.transform.rotation = s.rotation;
            wall.AddComponent<BoxCollider>(b => b.size = new Vector3(0.1f, 1f, len));
        }
    }

    /// <summary>A trigger across the road at each width change.</summary>
    public static void BuildWidthChanges(LevelContext level)
    {
        foreach (var change in level.template.track.widthChanges)
        {
            var go = Child(level.root, string.Create(CultureInfo.InvariantCulture, $"Width {change.at:0.00}"));
            go.AddComponent<PathWidthResizer>(r => { r.spline = level.mainTrack; r.percent = change.at; r.newWidth = change.width; });
            go.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(Math.Max(change.width, level.WidthAt(change.at - 0.001f)) + 2f, 3f, 0.4f); b.center = new Vector3(0, 1.5f, 0); });
        }
    }
}
