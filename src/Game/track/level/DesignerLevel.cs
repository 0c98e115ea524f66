using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The designer's loop: one level file played over and over in place of the design's list
/// (--level), reloaded when its file is saved again (--watch). A file saved with a mistake
/// keeps the last good level in play and its one-line fault on screen until the next save.
/// </summary>
public static class DesignerLevel
{
    /// <summary>The level every scene builds, or null to follow the design's list.</summary>
    public static string? name;

    /// <summary>Why the last saved file could not be used, or null.</summary>
    public static string? fault;

    static DesignerLevel() => StaticState.Register(Reset);

    /// <summary>Reads the level's file again; a good one rebuilds the scene with it, a bad one is said and left.</summary>
    public static bool Reload()
    {
        if (name == null) return false;
        try
        {
            LevelTemplateLoader.Reload(name);
        }
        catch (ContentException e)
        {
            fault = e.Message;
            Debug.LogWarning($"{e.Message} (the last good level stays in play)");
            return false;
        }
        fault = null;
        Debug.Log($"{LevelTemplateLoader.FileName(name)} reloaded");
        SceneManager.LoadScene(GameApp.gameSceneIndex);
        return true;
    }

    public static void Reset()
    {
        name = null;
        fault = null;
    }
}
