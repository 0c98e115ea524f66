using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The holes of a level as ranges of the main track, and the solid stretches of road left
/// between them: the road and the ground under it are built only over the solid ones.
/// </summary>
public static class RoadGaps
{
    /// <summary>Each hole's range on the main track, and each spring pad's pit, in order along it.</summary>
    public static List<(double from, double to)> Holes(LevelTemplate template, SplineComputer mainTrack)
    {
        var holes = new List<(double from, double to)>();
        foreach (var p in template.placements)
        {
            if (p.on != null) continue;
            if (p.kind == HoleTemplate.kind)
            {
                float half = (p.length ?? HoleTemplate.defaultLength) * 0.5f;
                holes.Add((mainTrack.Travel(p.at, -half), mainTrack.Travel(p.at, half)));
            }
            else if (p.kind == JumpTemplate.kind)
            {
                var (from, to) = JumpTemplate.Gap(p);
                holes.Add((mainTrack.Travel(p.at, from), mainTrack.Travel(p.at, to)));
            }
        }
        holes.Sort();
        return holes;
    }

    /// <summary>The parts of [from, to] that no hole covers.</summary>
    public static List<(double from, double to)> Solid(double from, double to, List<(double from, double to)> holes)
    {
        var solid = new List<(double from, double to)>();
        double start = from;
        foreach (var (a, b) in holes)
        {
            if (b <= start || a >= to) continue;
            if (a > start) solid.Add((start, a));
            start = Math.Max(start, b);
        }
        if (start < to) solid.Add((start, to));
        return solid;
    }
}
