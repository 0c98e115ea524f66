using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// A thumb that plays through the pointer alone. It reads the level's placements to pick a
/// lane: the best glove or gate ahead, enemies it can beat, away from hazards, losses and
/// stronger enemies, and the middle of the road before a side pathway that goes round a hole.
/// </summary>
public sealed class PointerBot(LevelTemplate level, SplineComputer main)
{
    private static readonly float[] lanes = [-1.5f, -1f, -0.5f, 0f, 0.5f, 1f, 1.5f];
    private const float y = 720f, lookAhead = 22f, maxMovePerFrame = 30f;
    private float pointerX = 270f;
    private bool touching;

    /// <summary>A lane to steer into on purpose (a run that must hit a hazard), or none.</summary>
    public float? forcedLane;

    public void Step(int frame, PlayerMovementController movement, PlayerController player)
    {
        if (frame < 10) { Input.SetPointer(new Vector2(pointerX, y), false); return; }
        if (!touching) { touching = true; pointerX = 270f; Input.SetPointer(new Vector2(pointerX, y), true); return; }
        float target = forcedLane ?? ChooseLane(movement, player);
        float error = target - movement.splineFollower.offset.X;
        float move = Math.Clamp(error * Screen.width / movement.xSpeed, -maxMovePerFrame, maxMovePerFrame);
        pointerX += move;
        if (pointerX < 5f || pointerX > Screen.width - 5f)
        {
            // Out of screen: lift the thumb and put it down in the middle again.
            Input.SetPointer(new Vector2(pointerX, y), false);
            touching = false;
            return;
        }
        Input.SetPointer(new Vector2(pointerX, y), true);
    }

    private float ChooseLane(PlayerMovementController movement, PlayerController player)
    {
        if (movement.splineFollower.spline != main) return 0f; // on a pathway: its middle
        double here = movement.splineFollower.percent * main.length;
        float best = 0f, bestScore = float.MinValue;
        foreach (var lane in lanes)
        {
            if (lane < movement.leftBound + movement.offsetFromBounds - 0.01f || lane > movement.rightBound - movement.offsetFromBounds + 0.01f) continue;
            float score = Score(lane, here, player) - MathF.Abs(lane - movement.splineFollower.offset.X) * 0.01f;
            if (score > bestScore) { bestScore = score; best = lane; }
        }
        return best;
    }

    private float Score(float lane, double here, PlayerController player)
    {
        float score = 0f;
        int lv = player.characterLevel;
        bool fever = player.isFeverMode;
        foreach (var p in level.placements)
        {
            if (p.on != null) continue;
            double ahead = p.at * main.length - here;
            if (ahead < -0.5 || ahead > lookAhead) continue;
            float near = (float)(1.0 - ahead / lookAhead) + 0.2f;
            score += near * Value(p, lane, lv, fever, here);
        }
        foreach (var w in level.pathways)
        {
            double start = w.from * main.length - here;
            if (start < 0 || start > lookAhead || !HoleInside(w)) continue;
            score += (1f - MathF.Min(1f, MathF.Abs(lane))) * 500f; // the way round the hole starts in the middle
        }
        return score;
    }

    private bool HoleInside(PathwayTemplate w)
    {
        foreach (var p in level.placements) if (p.kind == "hole" && p.at > w.from && p.at < w.to) return true;
        return false;
    }

    private static float Value(PlacementTemplate p, float lane, int lv, bool fever, double here)
    {
        float dx = MathF.Abs(lane - p.x);
        switch (p.kind)
        {
            case "gloves": case "goldGloves": return dx < 0.7f ? (p.value ?? 1) * 3f : 0f;
            case "gems": return dx < 0.6f ? 1f : 0f;
            case "gates":
                {
                    var gates = p.gates!;
                    float total = 4f, each = total / gates.Length;
                    int i = Math.Clamp((int)((lane - p.x + total * 0.5f) / each), 0, gates.Length - 1);
                    return (Apply(lv, gates[i].op, gates[i].value) - lv) * 3f;
                }
            case "gate": return dx < (p.width ?? 1.8f) * 0.5f ? (Apply(lv, p.op!, p.value ?? 0) - lv) * 3f : 0f;
            case "pie": case "drain": return dx < (p.width ?? 1.2f) * 0.5f + 0.5f ? -200f : 0f;
            case "enemy":
                if (dx > 1.1f) return 0f;
                return fever || (p.level ?? 1) <= lv ? (p.level ?? 1) * 2f : -1000f;
            case "spikes": return fever || dx > 1.1f ? 0f : -1000f;
            case "blade": return fever || dx > 1.5f ? 0f : -1000f;
            case "knife": return fever || dx > 2.5f ? 0f : -1000f; // it swings out over the road
            case "faller": return fever || dx > 1.7f ? 0f : -1000f;
            case "rotator": return fever || dx > 3f ? 0f : -1000f; // the bar reaches across from its post
            case "circle": return fever ? 0f : -1000f;
            case "fever": case "booster": return dx < 0.8f ? 20f : 0f;
            case "jump": return fever || dx < (p.width ?? JumpTemplate.defaultWidth) * 0.5f - 0.2f ? 0f : -1500f; // off the pad is the pit
            default: return 0f;
        }
    }

    private static int Apply(int level, string op, int value) => op switch
    {
        "add" => level + value,
        "multiply" => level * value,
        "subtract" => level - value,
        _ => value == 0 ? 0 : level / value,
    };
}
