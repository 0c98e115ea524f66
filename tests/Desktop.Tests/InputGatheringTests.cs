using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>
/// Taps shorter than a frame: a press and a release that both come between two frames, the way
/// raylib's key queue and GLFW's button callback hand them to the window host.
/// </summary>
public sealed class InputGatheringTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "brawler-input-" + Guid.NewGuid().ToString("N"));
    private readonly InputEvents events = new();
    private readonly Queue<int> queued = new();
    private readonly HashSet<KeyboardKey> held = [];

    public InputGatheringTests()
    {
        StaticState.Reset();
        Assert.True(GameStarter.TryBoot(CommandLine.Parse(["--headless", "--data-dir", folder])));
        for (int i = 0; i < 30; i++) GameApp.RunFrame(HeadlessHost.frameTime);
    }

    public void Dispose()
    {
        GameApp.Shutdown();
        StaticState.Reset();
        PersistentData.SetFolder(null);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>What the host does once a frame: the keys raylib queued and holds, into the events, into the game.</summary>
    private void Frame()
    {
        KeyMap.Gather(events, () => queued.Count > 0 ? queued.Dequeue() : 0, held.Contains);
        events.Feed();
        GameApp.RunFrame(HeadlessHost.frameTime);
    }

    private static GameSettings Settings => Find<GameSettings>();

    [Fact]
    public void A_click_that_begins_and_ends_between_two_frames_presses_the_button()
    {
        var gear = Find<Button>("SettingsButton").rectTransform.GetScreenRect().center;
        events.Pointer(gear, true);
        events.Pointer(gear, false);
        Frame();
        Frame();
        Assert.True(Settings.IsOpen());
    }

    [Fact]
    public void An_escape_tap_between_two_frames_opens_the_settings_and_the_next_closes_them()
    {
        queued.Enqueue((int)KeyboardKey.Escape); // pressed and already let go: raylib holds it no more
        Frame();
        Assert.True(Settings.IsOpen());
        Frame();
        Assert.True(Settings.IsOpen());
        queued.Enqueue((int)KeyboardKey.Escape);
        Frame();
        Assert.False(Settings.IsOpen());
    }

    [Fact]
    public void A_held_key_is_one_press_and_let_go_and_pressed_again_between_frames_is_a_second()
    {
        queued.Enqueue((int)KeyboardKey.Space);
        held.Add(KeyboardKey.Space);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Space));
        Frame();
        Assert.True(Input.GetKey(Key.Space));
        Assert.False(Input.GetKeyDown(Key.Space));
        queued.Enqueue((int)KeyboardKey.Space); // up and down again while the frame was drawn
        Frame();
        Assert.True(Input.GetKeyDown(Key.Space));
        held.Remove(KeyboardKey.Space);
        Frame();
        Assert.True(Input.GetKeyUp(Key.Space));
        queued.Enqueue((int)KeyboardKey.Q); // a key the game does not know is passed over
        Frame();
        Assert.False(Input.GetKey(Key.Space));
    }

    [Fact]
    public void The_shipped_raylib_lets_the_button_callback_be_found()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.NotEqual(IntPtr.Zero, GlfwMouse.FindSetter());
    }

    private static T Find<T>(string? name = null) where T : Component
    {
        foreach (var root in GameLoop.Roots)
        {
            var found = Find<T>(root.transform, name);
            if (found != null) return found;
        }
        throw new InvalidOperationException($"no {typeof(T).Name} {name}");
    }

    private static T? Find<T>(Transform t, string? name) where T : Component
    {
        var c = t.GetComponent<T>();
        if (c != null && (name == null || t.gameObject.name == name)) return c;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = Find<T>(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }
}
