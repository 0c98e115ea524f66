namespace BrawlerRun.Game;

/// <summary>
/// One event line being written: its values go straight into the file's reused buffer.
/// Values are checked first: a string with a broken surrogate pair or a number that is not
/// finite marks the line bad, and the whole line is dropped when it ends, instead of an
/// exception reaching the game.
/// </summary>
public readonly ref struct AnalyticsLine
{
    private readonly AnalyticsFile file;

    internal AnalyticsLine(AnalyticsFile file) => this.file = file;

    public void Add(string name, string? value) => file.Value(name, value);

    public void Add(string name, int value) => file.Value(name, value);

    public void Add(string name, double value) => file.Value(name, value);

    public void Add(string name, bool value) => file.Value(name, value);

    /// <summary>A value of the few kinds the services are given in their dictionaries.</summary>
    public void AddObject(string name, object? value)
    {
        switch (value)
        {
            case null: Add(name, (string?)null); break;
            case string s: Add(name, s); break;
            case bool b: Add(name, b); break;
            case int i: Add(name, i); break;
            case long l: Add(name, (double)l); break;
            case float f: Add(name, (double)f); break;
            case double d: Add(name, d); break;
            default: Add(name, value.ToString()); break;
        }
    }

    public void BeginObject(string name) => file.BeginObject(name);

    public void EndObject() => file.EndObject();

    public void Dispose() => file.End();
}
