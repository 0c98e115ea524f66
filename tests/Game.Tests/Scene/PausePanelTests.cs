/*
 * Pauses the game through GameApp.Pause, as a loss of focus does, and checks which inputs end the
 * wait. The constructor opens the scene for each test; pointer and key states are then set by
 * hand, and Frames lets the loop react to them. The panel is looked up anew at each use, because a
 * scene reload replaces it.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The game scene losing focus: the save is written, the game waits, and only the resume button goes on.</summary>
public sealed class PausePanelTests : GameSceneTest
{
    public PausePanelTests() => OpenScene();

    /// <summary>
    /// Searches the root objects and skips a destroyed panel, so after a reload it finds the new
    /// one.
    /// </summary>
    private static PausePanel Panel()
    {
        foreach (var root in GameLoop.Roots)
            if (root.GetComponent<PausePanel>() is { } p && EngineObject.Alive(p)) return p;
        throw new InvalidOperationException("no pause panel");
    }

    private static Vector2 ResumeCentre() => Panel().resume.GetComponent<RectTransform>()!.GetScreenRect().center;

    /// <summary>
    /// Press and release each get their own Frames call; set back to back, the loop would only see
    /// the release.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Input.SetPointer(at, true);
        Frames();
        Input.SetPointer(at, false);
        Frames();
    }

    [Fact]
    public void Focus_loss_saves_and_waits_and_neither_focus_nor_keys_nor_taps_elsewhere_resume()
    {
        // With no save beforehand, the file found below can only come from the pause.
        SaveFile.Delete();
        Assert.False(Panel().panel.activeSelf);

        GameApp.Pause(true);
        Assert.True(SaveFile.Exists());
        Assert.True(GameLoop.paused);
        Assert.True(Panel().panel.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // Taken once the game is paused; the frames, key and tap that follow must leave it
        // unchanged.
        float time = Time.time;

        Frames(120);
        GameApp.Pause(false);
        Frames(10);
        Input.SetKey(Key.Escape, true);
        Frames();
        Input.SetKey(Key.Escape, false);
        Tap(new Vector2(20, 20));
        Assert.True(GameLoop.paused);
        Assert.True(Panel().panel.activeSelf);
        Assert.Equal(time, Time.time);

        Tap(ResumeCentre());
        Assert.False(GameLoop.paused);
        Assert.False(Panel().panel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // The clock moves only as frames run, so one is needed before comparing.
        Frames();
        Assert.True(Time.time > time);
    }

    [Fact]
    public void A_scene_loaded_while_the_game_waits_shows_its_own_panel_and_the_old_one_lets_go_of_its_button()
    {
        GameApp.Pause(true);
        // Kept across the reload, since Panel() will then return the new one.
        var old = Panel();
        Reload();
        var fresh = Panel();
        Assert.NotSame(old, fresh);
        Assert.False(EngineObject.Alive(old));
        Assert.True(fresh.panel.activeSelf);
        // The destroyed panel's button can still be read, which shows that its listener was
        // removed.
        Assert.Equal(0, old.resume.onClick.listenerCount);
        Assert.Equal(0f, Time.timeScale);

        Tap(ResumeCentre());
        Assert.False(GameLoop.paused);
        Assert.Equal(1f, Time.timeScale);
    }
}
