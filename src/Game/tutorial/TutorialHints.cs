using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// content/design/tutorialHints.json: the hint each placement kind shows where the level list
/// brings it for the first time, and how far ahead of it the hint stands.
/// </summary>
public sealed class TutorialHints
{
    public const string name = "tutorialHints";

    /// <summary>Kind name to hint text; kinds left out show no hint.</summary>
    public Dictionary<string, string> kinds = new();

    /// <summary>Metres of track between the hint and the thing it tells of.</summary>
    public float leadMetres = 14f;

    private static TutorialHints? loaded;

    static TutorialHints() => StaticState.Register(() => loaded = null);

    public static string FileName => DesignRecords.FileName(name);

    /// <summary>Read and checked once per program run; a fault stops with one line naming the field.</summary>
    public static TutorialHints Load()
    {
        if (loaded != null) return loaded;
        if (!Resources.Exists("design", name, ".json")) throw new ContentException(FileName, "", "file not found");
        var hints = DesignJson.Read<TutorialHints>(Resources.ReadText("design", name, ".json"), FileName);
        hints.Check();
        return loaded = hints;
    }

    /// <summary>Forgets the file read, so the next use reads content again (tests that edit content).</summary>
    public static void Forget() => loaded = null;

    public void Check()
    {
        if (!(leadMetres > 0f && leadMetres <= 60f)) throw new ContentException(FileName, nameof(leadMetres), "must be above 0 and at most 60");
        foreach (var (kind, text) in kinds)
        {
            if (!PlacementKinds.TryGet(kind, out _)) throw new ContentException(FileName, $"kinds.{kind}", "no such placement kind");
            if (text.Trim().Length == 0 || text.Length > TutorialTemplate.maxTextLength)
                throw new ContentException(FileName, $"kinds.{kind}", $"must hold 1 to {TutorialTemplate.maxTextLength} characters");
        }
    }
}
