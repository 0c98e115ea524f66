using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Picks the lane the brawler should run in from the level's placements: the best glove or
/// gate ahead, the level's key or letter, enemies it can beat, away from hazards, losses and stronger enemies, and the
/// middle of the road before a side pathway that goes round a hole.
/// </summary>
public static class LaneChooser
{
    private static readonly float[] lanes = [-1.5f, -1f, -0.5f, 0f, 0.5f, 1f, 1.5f];
    private const float lookAhead = 22f, gateMargin = 0.8f;

    public static float Choose(LevelTemplate level, SplineComputer main, PlayerMovementController movement, PlayerController player)
    {
        if (movement.splineFollower.spline != main) return 0f; // on a pathway: its middle
        double here = movement.splineFollower.percent * main.length;
        float best = 0f, bestScore = float.MinValue;
        foreach (var lane in lanes)
        {
            if (lane < movement.leftBound + movement.offsetFromBounds - 0.01f || lane > movement.rightBound - movement.offsetFromBounds + 0.01f) continue;
            float score = Score(level, main, lane, here, player, movement.pathWidth) - MathF.Abs(lane - movement.splineFollower.offset.X) * 0.01f;
            if (score > bestScore) { bestScore = score; best = lane; }
        }
        return best;
    }

    private static float Score(LevelTemplate level, SplineComputer main, float lane, double here, PlayerController player, float road)
    {
        float score = 0f;
        int lv = player.characterLevel, scale = LevelScaling.Bonus() + 1; // the level's numbers as the game scaled them
        bool fever = player.isFeverMode;
        foreach (var p in level.placements)
        {
            if (p.on != null) continue;
            double ahead = p.at * main.length - here;
            if (ahead < -0.5 || ahead > lookAhead) continue;
            float near = (float)(1.0 - ahead / lookAhead) + 0.2f;
            score += near * Value(p, lane, lv, fever, road, scale);
        }
        foreach (var w in level.pathways)
        {
            double start = w.from * main.length - here;
            if (start < 0 || start > lookAhead || !HoleInside(level, w)) continue;
            score += (1f - MathF.Min(1f, MathF.Abs(lane))) * 500f; // the way round the hole starts in the middle
        }
        return score;
    }

    private static bool HoleInside(LevelTemplate level, PathwayTemplate w)
    {
        foreach (var p in level.placements) if (p.kind == HoleTemplate.kind && p.at > w.from && p.at < w.to) return true;
        return false;
    }

    private static float Value(PlacementTemplate p, float lane, int lv, bool fever, float road, int scale)
    {
        float dx = MathF.Abs(lane - p.x);
        switch (p.kind)
        {
            case "gloves": case "goldGloves": return dx < 0.7f ? (p.value ?? 1) * scale * 3f : 0f;
            case "gems": return dx < 0.6f ? 1f : 0f;
            case "gates":
                {
                    // The brawler is wide: near a seam it may pass either panel, so count the worse.
                    return MathF.Min(GateValue(p, lane - gateMargin, lv, road, scale), GateValue(p, lane + gateMargin, lv, road, scale));
                }
            case "gate": return dx < (p.width ?? 1.8f) * 0.5f ? (Apply(lv, p.op!, p.value ?? 0, scale) - lv) * 3f : 0f;
            case "pie": case "drain": return dx < (p.width ?? 1.2f) * 0.5f + 0.5f ? -200f : 0f;
            case "enemy":
                if (dx > 1.1f) return 0f;
                return fever || (p.level ?? 1) * scale <= lv ? (p.level ?? 1) * scale * 2f : -1000f;
            case "spikes": return Hazard(fever, dx, 1.1f);
            case "blade": return Hazard(fever, dx, 1.5f);
            case "knife": return Hazard(fever, dx, 2.5f); // it swings out over the road
            case "faller": return Hazard(fever, dx, 1.7f);
            case "rotator": return Hazard(fever, dx, (road + 0.4f) * 0.5f + 0.8f); // the bar, half the road and more, turns round its post
            case "circle": return fever ? 0f : -1000f;
            case "fever": case "booster": return dx < 0.8f ? 20f : 0f;
            case "special": return dx < 0.6f ? 30f : 0f; // the level's key or letter: three keys open the chest room
            case "jump": return fever || dx < (p.width ?? JumpTemplate.defaultWidth) * 0.5f - 0.2f ? 0f : -1500f; // off the pad is the pit
            default: return 0f;
        }
    }

    /// <summary>Out of reach is safe; within it, the farther the better, for a road too narrow to clear it.</summary>
    private static float Hazard(bool fever, float dx, float reach) => fever || dx > reach ? 0f : -1000f - 500f * (reach - dx);

    /// <summary>A row fills the road (or its own width), one panel per gate, left to right.</summary>
    private static float GateValue(PlacementTemplate p, float lane, int lv, float road, int scale)
    {
        var gates = p.gates!;
        float total = p.width ?? (road > 0f ? road : 4f), each = total / gates.Length;
        int i = Math.Clamp((int)MathF.Floor((lane - p.x + total * 0.5f) / each), 0, gates.Length - 1);
        return (Apply(lv, gates[i].op, gates[i].value, scale) - lv) * 3f;
    }

    private static int Apply(int level, string op, int value, int scale) => op switch
    {
        "add" => level + value * scale,
        "multiply" => level * value,
        "subtract" => level - value * scale,
        _ => value == 0 ? 0 : level / value,
    };
}
