/*
 * Turns a placement's authored numbers into null when nothing is wrong, or one line naming the
 * field and the problem. Rules chain small range checks with ??, so the first fault found is the
 * one reported. A range check lets an absent number through, because comparing null with a number
 * gives false. The gate rules are stricter about their input: value, or the gates array, must be
 * present before they are called.
 */
using static System.FormattableString;

namespace BrawlerRun.Game;

/// <summary>The values of pickups, gates, zones and boosters that could not work as authored, one rule per kind.</summary>
public static class PickupPlacementCheck
{
    public const int maxGatesInRow = 4;

    public static string? Gloves(PlacementTemplate p) => AtLeast(p.value, 1, "value") ?? Line(p);

    public static string? GoldGloves(PlacementTemplate p) => AtLeast(p.value, 2, "value") ?? Line(p);

    public static string? Gems(PlacementTemplate p) => AtLeast(p.count, 1, "count") ?? Line(p);

    public static string? Gate(PlacementTemplate p) => Gate(p.op!, p.value!.Value, "") ?? Factor(p) ?? Positive(p.width, "width");

    public static string? Gates(PlacementTemplate p) => Row(p.gates!);

    public static string? Pie(PlacementTemplate p) => NotZero(p.value, "value");

    /// <summary>
    /// A drain's value may be negative but not 0, while its length, interval and width must be
    /// above 0 when given.
    /// </summary>
    public static string? Drain(PlacementTemplate p) =>
        NotZero(p.value, "value") ?? Positive(p.length, "length") ?? Positive(p.interval, "interval") ?? Positive(p.width, "width");

    public static string? Booster(PlacementTemplate p) => Positive(p.value, "value") ?? Positive(p.duration, "duration") ?? Positive(p.width, "width");

    public static string? BoosterPercent(PlacementTemplate p) =>
        p.value is > (int)LevelTemplateCheck.maxBoosterPercent ? Invariant($"value {p.value} must be at most {LevelTemplateCheck.maxBoosterPercent:0} percent") : null;

    /// <summary>
    /// The match is exact, so "Add" fails. An unmatched op becomes -1, which the sign test at the
    /// end turns into false.
    /// </summary>
    public static bool TryParse(string op, out GateOperation operation)
    {
        operation = op switch
        {
            "add" => GateOperation.add,
            "multiply" => GateOperation.multiply,
            "subtract" => GateOperation.subtract,
            "divide" => GateOperation.divide,
            _ => (GateOperation)(-1),
        };
        return operation >= 0;
    }

    private static string? Row(GateTemplate[] gates)
    {
        if (gates.Length > maxGatesInRow) return $"gates: at most {maxGatesInRow} gates stand in a row";
        for (int i = 0; i < gates.Length; i++)
        {
            var fault = Gate(gates[i].op, gates[i].value, $"gates[{i}].");
            if (fault != null) return fault;
        }
        return null;
    }

    /// <summary>
    /// The op is checked first because the value's rule depends on it. The where prefix is empty
    /// for a single gate and "gates[1]." for the second of a row, giving a fault such as
    /// "gates[1].op: ...".
    /// </summary>
    private static string? Gate(string op, int value, string where)
    {
        if (!TryParse(op, out var operation)) return $"{where}op: '{op}' is not add, multiply, subtract or divide";
        return operation switch
        {
            GateOperation.subtract => value == 0 ? $"{where}value: a subtract gate takes at least 1" : null,
            _ => value < 1 ? $"{where}value: {op} needs a value of at least 1" : null,
        };
    }

    /// <summary>A multiplying gate's factor has a bound of its own, far below the levels a gate may add.</summary>
    private static string? Factor(PlacementTemplate p) =>
        p.op == "multiply" && p.value > LevelTemplateCheck.maxMultiplier ? $"value {p.value} must be at most {LevelTemplateCheck.maxMultiplier}" : null;

    /// <summary>
    /// Spacing matters only between several pieces: count 5 with spacing 0 is a fault, count 1 with
    /// spacing 0 is not.
    /// </summary>
    private static string? Line(PlacementTemplate p) => p.count is > 1 && p.spacing is <= 0 ? "spacing: must be above 0" : null;

    private static string? AtLeast(int? value, int least, string field) => value < least ? Invariant($"{field}: must be at least {least}") : null;

    private static string? NotZero(int? value, string field) => value == 0 ? $"{field}: must not be 0" : null;

    private static string? Positive(float? value, string field) => value <= 0 ? $"{field}: must be above 0" : null;

    private static string? Positive(int? value, string field) => value <= 0 ? $"{field}: must be above 0" : null;
}
