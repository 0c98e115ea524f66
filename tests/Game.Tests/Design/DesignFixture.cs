/*
 * Gives design tests a clean start: static state is reset, saves are pointed at a uniquely named
 * temp folder, then a SaveLoadManager and a GameDesign are built, and Dispose puts the shared
 * settings back.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests.Design;

/// <summary>A blank engine with a save manager and a design holding a fresh copy of the shipped records.</summary>
public abstract class DesignFixture : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "brawler-design-data-" + Guid.NewGuid().ToString("N"));
    protected readonly DesignRecords records;
    protected readonly GameDesign gameDesign;
    protected readonly PlayerData data;

    protected DesignFixture()
    {
        StaticState.Reset();
        GameLoop.rethrowExceptions = true;
        PersistentData.SetFolder(dataDir);
        new GameObject("SaveLoadManager").AddComponent<SaveLoadManager>();
        data = SaveLoadManager.Instance!.playerData;
        records = DesignRecords.Load();
        gameDesign = new GameObject("GameDesign").AddComponent<GameDesign>(d => d.Use(records));
    }

    /// <summary>
    /// The same object gameDesign works from, so a value changed here shows in its next answer.
    /// </summary>
    protected GameDesignScriptableObject design => records.gameDesignScriptableObject;

    protected MissionsScriptableObject missions => records.missionsScriptableObject;

    public void Dispose()
    {
        StaticState.Reset();
        GameLoop.rethrowExceptions = false;
        PersistentData.SetFolder(null);
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so that case passes quietly.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
