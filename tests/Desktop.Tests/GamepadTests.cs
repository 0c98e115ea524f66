/*
 * Boots the game headless in a temporary folder and plays it with fake pads, checking what buttons
 * and sticks do to the engine's keys, the settings and the brawler. A test changes the pads or the
 * held keys, then calls Frame, which gathers both sources into one set of events, feeds them to
 * the input and runs a game frame. Presses and releases are read right after the frame that caused
 * them. The game lives in static state, so the constructor resets it before booting, and Dispose
 * shuts the game down and resets again before it deletes the folder.
 */
using BrawlerRun.Engine;
using BrawlerRun.Game;
using Raylib_cs;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>
/// A simulated gamepad driven through the window host's input path (pad, events, the engine's
/// input, the game), the one the keyboard takes and a recording reads.
/// </summary>
public sealed class GamepadTests : IDisposable
{
    private sealed class FakePads : IGamepads
    {
        public readonly bool[] plugged = new bool[4];
        public readonly HashSet<(int, GamepadButton)> down = [];
        public readonly float[] stickX = new float[4];

        public int slots => 4;
        public bool IsAvailable(int pad) => plugged[pad];
        /// <summary>
        /// An unplugged pad reads as released even while its entry stays in the set, so a test
        /// pulls a pad out by clearing one flag.
        /// </summary>
        public bool IsDown(int pad, GamepadButton button) => plugged[pad] && down.Contains((pad, button));
        public float Axis(int pad, GamepadAxis axis) => axis == GamepadAxis.LeftX && plugged[pad] ? stickX[pad] : 0f;
    }

    private readonly string folder = Path.Combine(Path.GetTempPath(), "brawler-pad-" + Guid.NewGuid().ToString("N"));
    private readonly InputEvents events = new();
    private readonly FakePads pads = new();
    private readonly GamepadMap map;
    private readonly HashSet<KeyboardKey> keyboard = [];

    public GamepadTests()
    {
        map = new GamepadMap(pads);
        StaticState.Reset();
        Assert.True(GameStarter.TryBoot(CommandLine.Parse(["--headless", "--data-dir", folder])));
        // Half a second of game time passes before a test touches the input.
        for (int i = 0; i < 30; i++) GameApp.RunFrame(HeadlessHost.frameTime);
    }

    public void Dispose()
    {
        GameApp.Shutdown();
        StaticState.Reset();
        PersistentData.SetFolder(null);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>What the window host does once a frame.</summary>
    private void Frame()
    {
        // The queue of tapped keys is always empty here, so the keyboard's part comes from the
        // held set alone. Both sources must be gathered before Feed, or the frame would miss one
        // of them.
        KeyMap.Gather(events, () => 0, keyboard.Contains);
        map.Gather(events);
        events.Feed();
        GameApp.RunFrame(HeadlessHost.frameTime);
    }

    /// <summary>
    /// Runs one frame with the button down and one with it up, so that the next Press of the same
    /// button counts as a new press.
    /// </summary>
    private void Press(int pad, GamepadButton button)
    {
        pads.down.Add((pad, button));
        Frame();
        pads.down.Remove((pad, button));
        Frame();
    }

    private static GameSettings Settings => EngineObject.FindObjectOfType<GameSettings>()!;

    /// <summary>
    /// With x = 0.6 the stick goes to 0.42 (no press), 0.6 (press), 0.36 (still held) and 0
    /// (release). So the pressing mark must lie between 0.42 and 0.6, and the releasing mark below
    /// 0.36.
    /// </summary>
    [Theory]
    [InlineData(-0.6f, Key.Left)]
    [InlineData(0.6f, Key.Right)]
    public void The_stick_steers_past_its_mark_and_lets_go_only_near_the_centre(float x, Key key)
    {
        pads.plugged[1] = true; // any slot: the pad the system numbered second
        pads.stickX[1] = x * 0.7f; // a resting thumb, inside the mark
        Frame();
        Assert.False(Input.GetKey(key));
        pads.stickX[1] = x;
        Frame();
        Assert.True(Input.GetKeyDown(key));
        pads.stickX[1] = x * 0.6f; // drifting back, still outside the inner mark
        Frame();
        Assert.True(Input.GetKey(key));
        pads.stickX[1] = 0f;
        Frame();
        Assert.True(Input.GetKeyUp(key));
    }

    [Fact]
    public void The_dpad_and_the_keyboard_hold_a_key_together_and_a_pad_pulled_out_lets_go()
    {
        pads.plugged[0] = true;
        pads.down.Add((0, GamepadButton.LeftFaceRight));
        Frame();
        Assert.True(Input.GetKeyDown(Key.Right));
        keyboard.Add(KeyboardKey.Right);
        // The pad lets go in the same frame in which the keyboard takes over, so there is no frame
        // with the key up.
        pads.down.Clear();
        Frame();
        Assert.True(Input.GetKey(Key.Right)); // the keyboard still holds it: no release, no second press
        Assert.False(Input.GetKeyDown(Key.Right));
        keyboard.Clear();
        pads.down.Add((0, GamepadButton.LeftFaceLeft));
        Frame();
        Assert.True(Input.GetKeyUp(Key.Right));
        Assert.True(Input.GetKey(Key.Left));
        // The d-pad entry is still in the set, so the release can only come from the pad being
        // gone.
        pads.plugged[0] = false;
        Frame();
        Assert.True(Input.GetKeyUp(Key.Left));
    }

    [Fact]
    public void Start_opens_the_settings_B_backs_out_and_never_opens_them_from_a_pad_plugged_in_mid_game()
    {
        // One frame runs with no pad at all, which makes the plugging in below happen mid-game.
        Frame();
        pads.plugged[2] = true;
        Press(2, GamepadButton.RightFaceRight);
        Assert.False(Settings.IsOpen());
        Press(2, GamepadButton.MiddleRight);
        Assert.True(Settings.IsOpen());
        Press(2, GamepadButton.RightFaceRight);
        Assert.False(Settings.IsOpen());
    }

    [Fact]
    public void A_starts_the_run_and_the_stick_steers_the_brawler()
    {
        pads.plugged[0] = true;
        for (int i = 0; i < 60; i++) Frame(); // the start screen's buttons come in first
        var player = EngineObject.FindObjectOfType<PlayerMovementController>()!;
        // Read before the run starts, as the base that the steering is measured against.
        float before = player.splineFollower.offset.X;
        Press(0, GamepadButton.RightFaceDown);
        Assert.True(player.firstTap, "A did not start the run");
        pads.stickX[0] = 1f;
        for (int i = 0; i < 20; i++) Frame();
        Assert.True(player.splineFollower.offset.X > before + 0.1f, $"the stick moved the brawler from {before} to {player.splineFollower.offset.X}");
    }
}
