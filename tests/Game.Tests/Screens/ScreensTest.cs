using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests;

/// <summary>Screens are driven as a player drives them: by the pointer over a named button.</summary>
public abstract class ScreensTest : GameTest
{
    protected int reloads;

    /// <summary>The ad stand-in built and given time to load its videos, so every placement finds one ready.</summary>
    protected void VideosReady()
    {
        BuildAds(videoSeconds: 3f);
        Seconds(0.6f);
    }

    /// <summary>Closes the playing video before its end: no reward.</summary>
    protected void CloseVideoEarly()
    {
        Seconds(1f);
        Tap(Overlay.closeButton);
    }

    /// <summary>Counts game-scene loads without building anything.</summary>
    protected void CountReloads() => SceneManager.Register(GameApp.gameSceneIndex, "Game", () => reloads++);
}
