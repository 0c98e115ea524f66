/*
 * Scrolls a masked list by drag, wheel, flick and normalized position, and checks where the
 * content ends up and which items get clicks. The content's Y runs from 0 at the top to -600 at
 * the end, which is the 300-unit view less the 900-unit list. Normalized Y runs from 0 to 1 over
 * the same range. Movement may go on after the pointer is released, so tests run more frames
 * before they read the resting place.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

/// <summary>A 400x300 masked view at (70, 200) over a 900-unit list of ten 90-unit buttons.</summary>
public sealed class ScrollRectTests : UITest
{
    private readonly Canvas canvas;
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly Button[] items = new Button[10];
    private readonly int[] clicks = new int[10];

    public ScrollRectTests()
    {
        canvas = NewCanvas("rewards");
        var view = NewImage(canvas, "view", 70, 200, 400, 300);
        view.gameObject.AddComponent<RectMask2D>();
        scroll = view.gameObject.AddComponent<ScrollRect>();
        content = Box(view, "content", 0, 0, 400, 900);
        scroll.content = content;
        for (int i = 0; i < items.Length; i++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy each click
            // would index clicks[10], past the end.
            int n = i;
            // Items are 80 high at a spacing of 90, so item n covers content y 90n to 90n + 80,
            // with a gap of 10 below it.
            items[i] = NewButton(content, "day " + i, 10, i * 90, 380, 80);
            items[i].onClick.AddListener(() => clicks[n]++);
        }
        Frames(1);
    }

    /// <summary>Press at one point, move to another in even steps, hold still, let go.</summary>
    private void Drag(Vector2 from, Vector2 to, int steps = 10, int hold = 6)
    {
        PointerFrame(from, true);
        for (int i = 1; i <= steps; i++) PointerFrame(Vector2.Lerp(from, to, i / (float)steps), true);
        // Holding still lets the drag speed die away, so the content stays where it was dropped.
        // With a hold of 0 the release becomes a flick.
        for (int i = 0; i < hold; i++) PointerFrame(to, true);
        PointerFrame(to, false);
    }

    [Fact]
    public void A_drag_moves_the_content_by_the_pointer_and_never_clicks_the_item_it_began_on()
    {
        Drag(new Vector2(200, 450), new Vector2(200, 250));
        Frames(30);
        Assert.Equal(-200f, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, content.anchoredPosition.X);
        // The press began at content y 250, on item 2 (180..260), so turning into a drag is what
        // cancels its click.
        Assert.All(clicks, c => Assert.Equal(0, c));
        // The list moved 200 of the 600 units it can travel.
        Assert.Equal(200f / 600f, scroll.normalizedPosition.Y, 3);

        // A tap (a wobble under the threshold) is still a click on the item under the pointer.
        PointerFrame(new Vector2(200, 300), true);
        PointerFrame(new Vector2(204, 302), true);
        PointerFrame(new Vector2(204, 302), false);
        Assert.Equal([0, 0, 0, 1, 0, 0, 0, 0, 0, 0], clicks); // content y 300 is item 3's (270..350)
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_stops_at_either_end()
    {
        void Wheel(float notches, Vector2 at)
        {
            Input.AddScroll(notches);
            PointerFrame(at, false);
        }
        var over = new Vector2(200, 350);
        // Negative notches move towards the end of the list, so Y falls by scrollSensitivity for
        // each notch.
        Wheel(-2f, over);
        Assert.Equal(-2f * scroll.scrollSensitivity, content.anchoredPosition.Y, 3);
        Wheel(-1f, new Vector2(10, 10)); // not over the list
        Assert.Equal(-2f * scroll.scrollSensitivity, content.anchoredPosition.Y, 3);
        // Far more than the list can travel, so the content must stop exactly at its end.
        Wheel(-100f, over);
        Assert.Equal(-600f, content.anchoredPosition.Y, 3);
        Wheel(3f, over);
        Wheel(100f, over);
        Frames(10);
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
        Assert.All(clicks, c => Assert.Equal(0, c));
    }

    [Fact]
    public void Items_outside_the_mask_are_not_hit_by_the_pointer_nor_drawn()
    {
        var below = new Vector2(200, 560); // item 3 lies at 470..550, item 4 at 560..640: under the view's bottom
        // Shows that the point really lies on item 4, so the missed raycast is due to the mask and
        // not to a wrong position.
        Assert.True(items[4].rectTransform.GetScreenRect().Contains(below));
        Assert.False(EventSystem.Raycast(below, out _));

        var drawn = new List<UIDrawItem>();
        canvas.GetDrawList(drawn);
        var names = drawn.ConvertAll(d => d.graphic.gameObject.name);
        // The view ends at y 500. Item 3 begins at 470 and is drawn in part, while item 4 begins
        // at 560 and is left out altogether.
        Assert.Equal(["view", "day 0", "day 1", "day 2", "day 3"], names);
        Assert.All(drawn.GetRange(1, 4), d => { Assert.True(d.clipped); Near(new Rect(70, 200, 400, 300), d.clip); });
        Assert.False(drawn[0].clipped); // the mask's own graphic is not clipped by itself
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Clamped, 0f, 0f)]
    [InlineData(ScrollRect.MovementType.Elastic, 20f, 150f)]
    [InlineData(ScrollRect.MovementType.Unrestricted, 250f, 250f)]
    public void Past_the_top_a_view_stops_stretches_or_runs_free(ScrollRect.MovementType type, float min, float max)
    {
        scroll.movementType = type;
        PointerFrame(new Vector2(200, 210), true);
        // Pulls down by 250 in all, with the list already at its top. Unrestricted content follows
        // the full 250, Elastic gives way by only part of it, and Clamped does not move.
        for (int i = 1; i <= 10; i++) PointerFrame(new Vector2(200, 210 + 25 * i), true);
        float stretched = content.anchoredPosition.Y;
        Assert.InRange(stretched, min, max);

        // Sheds the speed before the release, so that the unrestricted view stays at the stretched
        // position and does not coast on.
        for (int i = 0; i < 6; i++) PointerFrame(new Vector2(200, 460), true);
        PointerFrame(new Vector2(200, 460), false);
        Frames(60);
        Assert.Equal(type == ScrollRect.MovementType.Unrestricted ? stretched : 0f, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void A_flick_coasts_after_the_release_slows_down_and_springs_back_from_the_end()
    {
        // Moves 30 units a frame and lets go without a pause, so the content still has speed at
        // the release.
        Drag(new Vector2(200, 480), new Vector2(200, 330), steps: 5, hold: 0);
        float atRelease = content.anchoredPosition.Y;
        Frames(5);
        Assert.True(content.anchoredPosition.Y < atRelease - 20f, "keeps going after the release");
        Frames(240);
        // The speed must reach exactly zero, not just become tiny; otherwise the exact comparison
        // of positions below could fail.
        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.InRange(content.anchoredPosition.Y, -600f, 0f);
        float rest = content.anchoredPosition.Y;
        Frames(10);
        Assert.Equal(rest, content.anchoredPosition.Y);
    }

    [Fact]
    public void The_normalized_position_places_the_content_and_reports_changes()
    {
        var seen = new List<Vector2>();
        scroll.onValueChanged.AddListener(seen.Add);
        scroll.normalizedPosition = new Vector2(0.5f, 1f);
        Assert.Equal(-600f, content.anchoredPosition.Y, 3);
        Assert.Equal(0f, content.anchoredPosition.X); // not a horizontal view
        // The setter raises the event by itself, before any frame has run.
        Assert.Single(seen);
        Assert.Equal(1f, seen[0].Y, 3);
        Frames(30);
        Assert.Single(seen); // at rest inside its bounds
    }
}
