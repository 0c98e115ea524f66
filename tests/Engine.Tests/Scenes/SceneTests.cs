/*
 * Checks that LoadScene waits for the frame to end, then destroys the old scene's objects and
 * builds the new one, sparing objects marked with DontDestroyOnLoad.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_and_only_survivors_stay()
    {
        int builds = 0;
        var journal = new List<string>();
        SceneManager.Register(1, "Game", () =>
        {
            // Counting before the object is made gives the first level the id level1 and the
            // reloaded one level2.
            builds++;
            new GameObject("level").AddComponent<Probe>(p => { p.journal = journal; p.id = $"level{builds}"; });
        });
        SceneManager.LoadSceneNow(1);
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        // Drop the first load's entries so that the journal holds only what the reload causes.
        journal.Clear();

        SceneManager.LoadScene(1);
        Assert.Equal(1, builds);
        Frames();
        Assert.Equal(2, builds);
        Assert.Contains("level1.OnDestroy", journal);
        Assert.Contains("level2.Awake", journal);
        Assert.False(keeper.isDestroyed);
        // The two roots are the keeper and the new level; a third would mean the old level had
        // survived.
        Assert.Equal(2, GameLoop.RootCount);
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(7));
    }
}
