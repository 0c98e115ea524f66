/*
 * Plays a short headless run with a fake gamepad while recording it, then replays the recording
 * and compares digests. Each frame the pad's state is turned into key events, which are fed to the
 * engine before the frame runs. The recording therefore holds keys only, and the replay needs no
 * pad.
 */
using BrawlerRun.Engine;
using BrawlerRun.Game;
using Raylib_cs;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>A run played with a simulated gamepad is recorded as key presses and replays to the same digests.</summary>
public sealed class GamepadReplayTests : IDisposable
{
    /// <summary>
    /// The test changes the buttons and the stick between frames; the map sees the new state at its
    /// next Gather. Every axis but the left stick's x reads as zero.
    /// </summary>
    private sealed class OnePad : IGamepads
    {
        public readonly HashSet<GamepadButton> down = [];
        public float stickX;

        public int slots => 1;
        public bool IsAvailable(int pad) => true;
        public bool IsDown(int pad, GamepadButton button) => down.Contains(button);
        public float Axis(int pad, GamepadAxis axis) => axis == GamepadAxis.LeftX ? stickX : 0f;
    }

    private readonly string folder = Path.Combine(Path.GetTempPath(), "brawler-pad-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        StaticState.Reset();
        PersistentData.SetFolder(null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_run_steered_by_the_pad_replays_exactly()
    {
        var recording = Path.Combine(folder, "pad.bin");
        StaticState.Reset();
        var options = CommandLine.Parse(["--headless", "--data-dir", Path.Combine(folder, "data"), "--record", recording]);
        // The recording is set up before the boot, and Finish is called only after the shutdown.
        Assert.True(ReplayRun.Load(options));
        Assert.True(GameStarter.TryBoot(options));
        var pad = new OnePad();
        var map = new GamepadMap(pad);
        var events = new InputEvents();
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Gather and Feed come before RunFrame so that a change on the pad counts in the
                // same frame.
                map.Gather(events);
                events.Feed();
                GameApp.RunFrame(HeadlessHost.frameTime);
            }
        }
        Frames(60);
        pad.down.Add(GamepadButton.RightFaceDown);
        // Held for two frames, the button must still be recorded as one press of Space.
        Frames(2);
        pad.down.Clear();
        // Weave: stick right, d-pad left, a resting thumb, stick right again.
        pad.stickX = 0.9f;
        Frames(40);
        pad.stickX = 0f;
        pad.down.Add(GamepadButton.LeftFaceLeft);
        Frames(40);
        pad.down.Clear();
        pad.stickX = 0.2f;
        Frames(20);
        pad.stickX = 0.8f;
        Frames(40);
        Assert.True(PlayerController.instance!.playerMovement.firstTap, "A did not start the run");
        GameApp.Shutdown();
        Assert.Equal(0, ReplayRun.Finish(options, 0));

        var file = ReplayFile.Load(recording);
        int KeyDowns(Key key) => file.events.Count(e => e.kind == ReplayEventKind.key && e.value == (int)key && e.on);
        // One tap of A gives one Space. The two pushes of the stick, with the d-pad between them,
        // give two presses of Right and one of Left; holding a direction for 40 frames adds none.
        Assert.Equal(1, KeyDowns(Key.Space));
        Assert.Equal(2, KeyDowns(Key.Right));
        Assert.Equal(1, KeyDowns(Key.Left));

        // InProcess resets the static state first, so nothing of the recorded run carries over
        // into the replay.
        var replay = GameRuns.InProcess("--headless", "--replay", recording);
        Assert.True(replay.code == 0, replay.stderr);
        Assert.Contains($"recorded {StateDigest.Format(file.FinalDigest)} after {file.frames.Length}", replay.stdout);
        // The replay must reach the recorded final digest after the same number of frames.
        Assert.Contains($"digest {StateDigest.Format(file.FinalDigest)} after {file.frames.Length} frames (replayed", replay.stdout);
    }
}
