using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Where a side pathway still lies over the main road, its rims would run across the road's
/// surface. Each rim starts only where it has cleared the road's edge, the stretch with none
/// is a bare surface, and the whole pathway sits a hair above the road so the two surfaces
/// do not flicker where they overlap. The road's own rim opens where the pathway runs over it,
/// so the join reads as a fork.
/// </summary>
public static class PathwayJoins
{
    /// <summary>How far the pathway's surface sits above its spline, and so above the road it overlaps.</summary>
    public const float lift = 0.015f;

    private const int probes = 240;

    public static void Open(LevelContext level, SplineMesh road, SplineComputer path, PathwayTemplate p)
    {
        float h = p.width * 0.5f;
        OpenPathway(level, road, path, h);
        bool right = p.side == PathwayDirection.right;
        var (enter, exit) = Mouths(level, path, h, right);
        OpenRoadRim(level, enter, right);
        OpenRoadRim(level, exit, right);
    }

    private static void OpenPathway(LevelContext level, SplineMesh road, SplineComputer path, float h)
    {
        var whole = road.GetChannel(0);
        whole.lift = lift;
        float r = Math.Clamp(whole.rimWidth, 0f, h * 0.5f);
        var left = ClearRange(level, path, -h, -h + r);
        var right = ClearRange(level, path, h - r, h);
        Span<double> cuts = [0, left.from, left.to, right.from, right.to, 1];
        cuts.Sort();
        road.channels.Clear();
        for (int i = 0; i + 1 < cuts.Length; i++)
        {
            double a = cuts[i], b = cuts[i + 1], mid = (a + b) * 0.5;
            if (b - a < 1e-9) continue;
            var piece = Clipped(whole, a, b);
            piece.leftRim = mid > left.from && mid < left.to;
            piece.rightRim = mid > right.from && mid < right.to;
            // Wholly over the road: only the surface, no walls standing proud of it.
            if (!piece.leftRim && !piece.rightRim) piece.shape = SplineMeshShape.Flat;
            road.AddChannel(piece);
        }
        road.Rebuild();
    }

    /// <summary>
    /// The stretch of the path where the band between <paramref name="inner"/> and
    /// <paramref name="outer"/> (across it) lies wholly off the main road; empty if it never does.
    /// </summary>
    private static (double from, double to) ClearRange(LevelContext level, SplineComputer path, float inner, float outer)
    {
        int first = -1, last = -1;
        for (int i = 0; i <= probes; i++)
        {
            var s = path.Evaluate(i / (double)probes);
            if (!OffRoad(level, s.position + s.right * inner) || !OffRoad(level, s.position + s.right * outer)) continue;
            if (first < 0) first = i;
            last = i;
        }
        return first < 0 ? (1, 1) : (first / (double)probes, last / (double)probes);
    }

    private static bool OffRoad(LevelContext level, Vector3 point)
    {
        double at = level.mainTrack.Project(point);
        return Math.Abs(Across(level.mainTrack, point, at)) >= level.WidthAt((float)at) * 0.5f;
    }

    /// <summary>
    /// The stretches of the main track, in its percent, where the pathway's surface runs over
    /// the road's rim on its side: one as it leaves, one as it comes back.
    /// </summary>
    private static ((double from, double to) enter, (double from, double to) exit) Mouths(LevelContext level, SplineComputer path, float h, bool right)
    {
        var main = level.mainTrack;
        float rimWidth = main.GetComponent<SplineMesh>()!.GetChannel(0).rimWidth;
        (double from, double to) enter = (1, 0), exit = (1, 0);
        for (int i = 0; i <= probes; i++)
        {
            double t = i / (double)probes;
            var s = path.Evaluate(t);
            Vector3 a = s.position - s.right * h, b = s.position + s.right * h;
            double atA = main.Project(a), atB = main.Project(b);
            float edge = level.WidthAt((float)((atA + atB) * 0.5)) * 0.5f;
            float la = Across(main, a, atA), lb = Across(main, b, atB);
            if (!right) (la, lb) = (-la, -lb);
            // The rim's band, from the road's edge inwards by a rim's width, lies under the surface.
            if (Math.Min(la, lb) >= edge || Math.Max(la, lb) <= edge - rimWidth) continue;
            ref var mouth = ref t < 0.5 ? ref enter : ref exit;
            mouth = (Math.Min(mouth.from, Math.Min(atA, atB)), Math.Max(mouth.to, Math.Max(atA, atB)));
        }
        // A rim's width more each way: the probes step past the exact crossing.
        double pad = rimWidth / main.length;
        return ((enter.from - pad, enter.to + pad), (exit.from - pad, exit.to + pad));
    }

    /// <summary>How far <paramref name="point"/> lies right of the main track's centre at <paramref name="at"/>.</summary>
    private static float Across(SplineComputer main, Vector3 point, double at)
    {
        var s = main.Evaluate(at);
        return Vector3.Dot(point - s.position, s.right);
    }

    /// <summary>Opens the road's rim on one side over <paramref name="range"/>, on every road piece it touches.</summary>
    private static void OpenRoadRim(LevelContext level, (double from, double to) range, bool right)
    {
        if (range.to <= range.from) return;
        var pieces = new List<SplineMesh>();
        level.mainTrack.GetComponentsInChildren(pieces, includeInactive: true);
        foreach (var mesh in pieces)
        {
            if (mesh.clipTo <= range.from || mesh.clipFrom >= range.to) continue;
            (right ? mesh.rightOpenings : mesh.leftOpenings).Add(range);
            mesh.Rebuild();
        }
    }

    private static SplineMeshChannel Clipped(SplineMeshChannel channel, double from, double to)
    {
        var piece = channel.Copy(channel.name);
        piece.clipFrom = from;
        piece.clipTo = to;
        return piece;
    }
}
