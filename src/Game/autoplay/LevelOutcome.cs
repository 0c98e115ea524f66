using System.Globalization;

namespace BrawlerRun.Game;

/// <summary>One autoplayed level: which, how it ended, where, and what it earned.</summary>
public readonly record struct LevelOutcome(
    int index, string name, LevelResult result, string endedAt, int levelReached, int bossForm, int gems, int frames, bool diedOnTheWay)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {index,3} {name,-10} {result,-6} at {endedAt,-12} level reached {levelReached,4}  boss form {bossForm}  gems {gems,4}  frames {frames}");
}
