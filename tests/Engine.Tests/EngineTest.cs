/*
 * Resets the engine's static state before and after each test; xUnit creates a new instance per
 * test, so the clock and folder are never reused.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Engine.Tests;

/// <summary>Each test starts from a blank engine and a fresh data folder.</summary>
public abstract class EngineTest : IDisposable
{
    protected readonly ManualClock clock = new(1f / 60f);
    protected readonly string dataDir = Path.Combine(Path.GetTempPath(), "br-engine-" + Guid.NewGuid().ToString("N"));

    protected EngineTest()
    {
        GameLoop.Reset();
        GameLoop.rethrowExceptions = true;
        Debug.echoToConsole = false;
        PersistentData.SetFolder(dataDir);
    }

    protected void Frames(int n = 1) => GameLoop.RunFrames(n, clock);

    public void Dispose()
    {
        GameLoop.Reset();
        // A folder that was never created also raises an IOException, so it is ignored here.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
