namespace BrawlerRun.Game;

/// <summary>One hint on the main track: where it stands, what it says, and how many arrows lead on from it.</summary>
public sealed class TutorialHintTemplate
{
    public required float at { get; init; }
    /// <summary>The lane the arrows point along.</summary>
    public float x { get; init; }
    public string? text { get; init; }
    public int arrows { get; init; } = 3;
}
