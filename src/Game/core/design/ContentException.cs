namespace BrawlerRun.Game;

/// <summary>
/// An authored file the game cannot use. The message is one line, "file: field: what is wrong",
/// so a host can print it as it stands and stop.
/// </summary>
public sealed class ContentException : Exception
{
    public readonly string file;
    public readonly string field;
    public readonly string problem;

    public ContentException(string file, string field, string problem, Exception? inner = null)
        : base(OneLine(file, field, problem), inner)
    {
        this.file = file;
        this.field = field;
        this.problem = problem;
    }

    private static string OneLine(string file, string field, string problem)
    {
        var text = field.Length == 0 ? $"{file}: {problem}" : $"{file}: {field}: {problem}";
        return text.ReplaceLineEndings(" ");
    }
}
