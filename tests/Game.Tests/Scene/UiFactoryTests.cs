/*
 * Checks the pieces UiFactory builds by their geometry and by real pointer input. The constructor
 * fixes a 540 by 960 window and a canvas of order 10 that the tests build on, so the expected
 * coordinates follow from anchors and sizes. Taps go through Input and frames, while Raycast asks
 * directly what lies under a point.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The interface builders give working pieces, at the reference window.</summary>
public sealed class UiFactoryTests : GameTest
{
    private readonly Canvas canvas;

    public UiFactoryTests()
    {
        Screen.width = 540;
        Screen.height = 960;
        canvas = UiFactory.Canvas("Popup", 10);
    }

    private void Tap(Vector2 at)
    {
        Input.SetPointer(at, true);
        Frames(1);
        Input.SetPointer(at, false);
        Frames(1);
    }

    [Fact]
    public void The_slider_reaches_both_ends_and_the_scroll_view_hides_rows_outside_it()
    {
        // Anchored at the middle of the bottom edge, the slider spans x from 120 to 420 at y 100.
        // The value 5 of 0 to 10 puts the handle at 270.
        var slider = UiFactory.Slider(canvas, "Volume", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(300f, 30f), Color.white, 0f, 10f, 5f);
        Frames(1);
        Assert.Equal(270f, slider.handleRect!.GetScreenRect().center.X, 2);
        // One pixel inside the edge. A mapping over the full 300 would give about 0.03, so an
        // exact 0 needs the travel to end short of the edges.
        Tap(new Vector2(121, 100));
        Assert.Equal(0f, slider.value);
        Tap(new Vector2(419, 100));
        Assert.Equal(10f, slider.value);

        // The view covers y from 400 to 600. Row 4 lies at 400 + 340 = 740, inside its own
        // rectangle but outside the view, so the raycast must miss it; Row 1 lies at 440 and is
        // hit.
        var list = UiFactory.ScrollView(canvas, "List", new Vector2(0.5f, 0f), new Vector2(0f, 500f), new Vector2(400f, 200f), 800f, Color.black);
        var row = UiFactory.Button(list.content!, "Row 4", "DAY 4", new Vector2(0.5f, 0f), new Vector2(0f, 340f), new Vector2(380f, 80f), Color.white);
        var first = UiFactory.Button(list.content!, "Row 1", "DAY 1", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(380f, 80f), Color.white);
        Assert.True(row.rectTransform.GetScreenRect().Contains(new Vector2(270, 740)));
        Assert.False(EventSystem.Raycast(new Vector2(270, 740), out _));
        Assert.True(EventSystem.Raycast(new Vector2(270, 440), out var hit));
        Assert.Same(first.gameObject, hit.gameObject);
    }

    [Fact]
    public void Buttons_shrink_when_held_and_panels_round_by_their_shorter_side()
    {
        int clicks = 0;
        var button = UiFactory.Button(canvas, "Claim", "CLAIM", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f), Color.white);
        button.onClick.AddListener(() => clicks++);
        Input.SetPointer(new Vector2(270, 480), true);
        Frames(1);
        // The draw rectangle carries the held scale: 200 x 0.92 = 184.
        Assert.Equal(184f, button.rectTransform.GetDrawRect().width, 2);
        Input.SetPointer(new Vector2(270, 480), false);
        Frames(1);
        Assert.Equal(1, clicks);
        Assert.Equal(0.42f * 80f, button.GetComponent<Image>()!.rounded, 3);
    }

    [Fact]
    public void The_dimming_veil_starts_hidden_behind_its_popup_and_once_shown_swallows_taps()
    {
        int behind = 0;
        // Fills the window on a canvas of lower order, so it receives every tap the popup canvas
        // lets through.
        var world = UiFactory.Button(UiFactory.Canvas("Hud", 0), "Pause", "II", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540f, 960f), Color.white);
        world.onClick.AddListener(() => behind++);
        var panel = UiFactory.Panel(canvas, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 200f), Color.white);
        // Built after the card, yet expected at sibling index 0: were it drawn later than the
        // card, it would cover it.
        var dim = UiFactory.DimOverlay(canvas);
        Assert.Equal(0, dim.transform.GetSiblingIndex());
        Assert.False(dim.gameObject.activeSelf);
        // The card spans y from 380 to 580, so a tap at 100 misses it and meets only the veil,
        // once that is shown.
        Tap(new Vector2(270, 100));
        Assert.Equal(1, behind);

        dim.Show();
        Frames(20);
        Tap(new Vector2(270, 100));
        Assert.Equal(1, behind);
        Assert.True(EventSystem.Raycast(new Vector2(270, 480), out var hit));
        Assert.Same(panel.gameObject, hit.gameObject);
    }
}
