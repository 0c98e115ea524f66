/*
 * Feeds pointer, wheel and key changes to the static Input and checks what game code then reads.
 * Each change is set between frames and looked at after Frames has run: edges and wheel movement
 * hold for that single frame, while a held button or key stays until it is let go. One test also
 * records a replay and loads it back.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void Pointer_edges_last_one_frame_and_a_click_between_frames_is_not_lost()
    {
        Input.SetPointer(new Vector2(10, 20), true);
        Frames();
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButton(0));
        Frames();
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.True(Input.GetMouseButton(0));
        Input.SetPointer(new Vector2(30, 20), false);
        Frames();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));

        // Press and release arrive before the same frame. Both edges must still show, although the
        // button is up before the click and up after it.
        Input.SetPointer(new Vector2(5, 5), true);
        Input.SetPointer(new Vector2(5, 5), false);
        Frames();
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0));
        Assert.Equal(new Vector2(5, 5), Input.mousePosition);
    }

    [Fact]
    public void Wheel_notches_between_two_frames_add_up_last_one_frame_and_are_recorded_for_a_replay()
    {
        string path = Path.Combine(dataDir, "wheel.replay");
        Replay.recording = new ReplayRecorder(path, new ReplayFile());
        Input.AddScroll(1f);
        Input.AddScroll(1.5f);
        Frames();
        Assert.Equal(2.5f, Input.mouseScrollDelta);
        Frames();
        Assert.Equal(0f, Input.mouseScrollDelta);
        Input.AddScroll(-3f);
        Frames();
        Replay.Stop();

        // The file keeps each notch as its own event, so the frame's sum of 2.5 comes back as 1
        // and 1.5.
        var events = ReplayFile.Load(path).events.Where(e => e.kind == ReplayEventKind.scroll).Select(e => e.at.X);
        Assert.Equal([1f, 1.5f, -3f], events);
    }

    [Fact]
    public void Keys_report_down_held_and_up()
    {
        Input.SetKey(Key.Left, true);
        Frames();
        Assert.True(Input.GetKeyDown(Key.Left) && Input.GetKey(Key.Left));
        Frames();
        Assert.False(Input.GetKeyDown(Key.Left));
        Input.SetKey(Key.Left, false);
        Frames();
        Assert.True(Input.GetKeyUp(Key.Left));
        Assert.False(Input.GetKey(Key.Left));
    }
}
