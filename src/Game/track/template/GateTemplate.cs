namespace BrawlerRun.Game;

/// <summary>One gate of a row: its operation ("add", "multiply", "subtract", "divide") and number.</summary>
public sealed class GateTemplate
{
    public required string op { get; init; }
    public required int value { get; init; }
}
