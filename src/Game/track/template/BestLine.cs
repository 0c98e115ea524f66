namespace BrawlerRun.Game;

/// <summary>
/// The line a player who chooses well runs through a level's main track: the best glove of
/// each row, the better gate, around every loss and hazard, and every enemy within reach (all
/// of them while fever lasts). Its level at the boss over the boss's level is the level's
/// margin, the number its difficulty is tuned by.
/// </summary>
public static class BestLine
{
    /// <summary>What the line found: its level at the boss, and the first enemy it could not beat (or null).</summary>
    public readonly record struct Result(int levelAtBoss, PlacementTemplate? outOfReach);

    /// <summary>
    /// Runs the line with a starting-level bonus (upgrade tiers times the design's step), which
    /// scales the start and every added or taken level as the game does; the boss keeps its level.
    /// </summary>
    public static Result Run(LevelTemplate t, double trackLength, int bonus, float feverMetres)
    {
        int scale = 1 + bonus, level = scale;
        double feverUntil = -1;
        PlacementTemplate? outOfReach = null;
        foreach (var group in t.placements.Where(p => p.on == null).GroupBy(p => p.at).OrderBy(g => g.Key))
        {
            double metres = group.Key * trackLength;
            int best = level;
            foreach (var p in group)
            {
                best = Math.Max(best, p.kind switch
                {
                    "gloves" or "goldGloves" => level + (p.value ?? (p.kind == "gloves" ? 1 : 5)) * scale,
                    "gates" => p.gates!.Max(g => Apply(level, g.op, g.value, scale)),
                    "gate" => Apply(level, p.op!, p.value ?? 0, scale),
                    _ => level,
                });
                if (p.kind == "fever") feverUntil = metres + feverMetres;
            }
            level = best;
            foreach (var enemy in group.Where(p => p.kind == "enemy"))
            {
                int enemyLevel = enemy.level!.Value * scale;
                if (metres > feverUntil && enemyLevel > level)
                {
                    outOfReach ??= enemy;
                    continue;
                }
                level += enemyLevel;
            }
        }
        return new Result(level, outOfReach);
    }

    /// <summary>The line's level at the boss over the boss's level.</summary>
    public static float Margin(LevelTemplate t, double trackLength, int bonus, float feverMetres) =>
        (float)Run(t, trackLength, bonus, feverMetres).levelAtBoss / t.arena.bossLevel;

    /// <summary>Metres run in fever: its speed for its time.</summary>
    public static float FeverMetres(GameDesignScriptableObject design) =>
        design.playerZSpeed * (1 + design.feverModePlayerSpeed / 100f) * design.feverModeDuration;

    /// <summary>Added and taken levels grow with the bonus; a factor or a divisor does not.</summary>
    private static int Apply(int level, string op, int value, int scale) => op switch
    {
        "add" => level + value * scale,
        "multiply" => level * value,
        "subtract" => level - value * scale,
        _ => value == 0 ? 0 : (int)MathF.Ceiling((float)level / value),
    };
}
