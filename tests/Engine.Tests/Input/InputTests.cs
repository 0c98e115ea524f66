/*
 * Feeds pointer and key changes into Input and checks what the next frames report. Changes set
 * between frames become visible when a frame runs, and the down and up edges last for that frame
 * only.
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

        Input.SetPointer(new Vector2(5, 5), true);
        // Press and release arrive before any frame, so the final state is simply "up". Both edges
        // must still be reported in the next frame, or a quick click would vanish.
        Input.SetPointer(new Vector2(5, 5), false);
        Frames();
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0));
        Assert.Equal(new Vector2(5, 5), Input.mousePosition);
    }

    [Fact]
    public void Keys_report_down_held_and_up()
    {
        Input.SetKey(Key.Left, true);
        Frames();
        Assert.True(Input.GetKeyDown(Key.Left) && Input.GetKey(Key.Left));
        Frames();
        Assert.False(Input.GetKeyDown(Key.Left));
        // No second frame is needed: the up edge and the end of the held state arrive together.
        Input.SetKey(Key.Left, false);
        Frames();
        Assert.True(Input.GetKeyUp(Key.Left));
        Assert.False(Input.GetKey(Key.Left));
    }
}
