using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests;

/// <summary>
/// A throwaway content root holding one level file at a time, made the content root while it
/// lives, so a test can load and build a level written in the test itself.
/// </summary>
internal sealed class LevelFileFolder : IDisposable
{
    private readonly string root;

    public LevelFileFolder(string parent)
    {
        root = Path.Combine(parent, "content");
        Directory.CreateDirectory(Path.Combine(root, LevelTemplateLoader.folder));
        Resources.contentRoot = root;
        LevelTemplateLoader.ClearCache();
    }

    /// <summary>Writes the level as content/levels/t.json and loads it afresh.</summary>
    public LevelTemplate Load(string json)
    {
        File.WriteAllText(Path.Combine(root, LevelTemplateLoader.folder, "t.json"), json);
        LevelTemplateLoader.ClearCache();
        return LevelTemplateLoader.Load("t");
    }

    public void Dispose()
    {
        LevelTemplateLoader.ClearCache();
        Resources.contentRoot = Path.Combine(AppContext.BaseDirectory, "content");
    }
}
