namespace BrawlerRun.Game;

/// <summary>One parameter of a mobile analytics event: text, or a number when text is null.</summary>
public readonly record struct AnalyticsParameter(string name, string? text, double number)
{
    public AnalyticsParameter(string name, string text) : this(name, text, 0) { }

    public AnalyticsParameter(string name, double number) : this(name, null, number) { }
}
