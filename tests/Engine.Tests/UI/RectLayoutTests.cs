/*
 * Checks the arithmetic that turns anchors, pivots, offsets and scales into rectangles, in canvas
 * units and in window pixels. y grows downwards and (0, 0) is the top-left corner. A canvas
 * derives a scale factor from the window and its 540x960 reference size, and a screen rect is the
 * canvas rect times that factor. The tests lay elements out first and often resize the window
 * afterwards, so results have to follow the current window rather than the one present at layout
 * time.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class RectLayoutTests : UITest
{
    /// <summary>
    /// The two candidate ratios are width / 540 and height / 960. For 1920x1080 they are 3.5556 and
    /// 1.125. Expand takes the smaller, giving a canvas 1920 / 1.125 = 1706.667 wide. A match of 0
    /// takes the width ratio, 1 the height ratio, and 0.5 their geometric mean: the square root of
    /// 3.5556 * 1.125 is 2.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.Expand, 0.5f, 540, 960, 1f, 540f, 960f)]
    [InlineData(CanvasScaleMode.Expand, 0.5f, 1080, 1920, 2f, 540f, 960f)]
    // Landscape: the full 960 units of height stay, the sides get the extra width.
    [InlineData(CanvasScaleMode.Expand, 0.5f, 1920, 1080, 1.125f, 1706.667f, 960f)]
    // A phone taller than 9:16: the full 540 units of width stay.
    [InlineData(CanvasScaleMode.Expand, 0.5f, 1080, 2400, 2f, 540f, 1200f)]
    // Half-and-half matching in landscape leaves only 540 units of height: the layout is cut.
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0.5f, 1920, 1080, 2f, 960f, 540f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1f, 1920, 1080, 1.125f, 1706.667f, 960f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0f, 1920, 1080, 3.5556f, 540f, 303.75f)]
    public void The_scale_factor_follows_the_window_and_the_match_rule(
        CanvasScaleMode mode, float match, int w, int h, float factor, float canvasW, float canvasH)
    {
        var canvas = NewCanvas("ui");
        canvas.scaleMode = mode;
        canvas.matchWidthOrHeight = match;
        SetWindow(w, h);
        // The last argument is a number of decimal places, not a tolerance, so 3.5556 and 3.55555
        // agree once both are rounded to 3.556.
        Assert.Equal(factor, canvas.scaleFactor, 3);
        Assert.Equal(canvasW, canvas.size.X, 2);
        Assert.Equal(canvasH, canvas.size.Y, 2);
        // Whatever the factor, the canvas covers the whole window: its size in units times the
        // factor gives back w by h.
        Near(new Rect(0, 0, w, h), canvas.rectTransform.GetScreenRect(), 1e-2f);
    }

    /// <summary>
    /// Worked for "corner" at 1920x1080, where the factor is 1.125 and the canvas is 1706.667 wide:
    /// the right edge is at 1706.667 - 20 = 1686.667, the left edge 100 less at 1586.667, and times
    /// 1.125 that is 1785. The top is 30 * 1.125 = 33.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "corner", 420f, 30f, 100f, 50f)]
    [InlineData(540, 960, "centre", 170f, 470f, 200f, 100f)]
    [InlineData(540, 960, "stretch", 10f, 20f, 500f, 900f)]
    [InlineData(540, 960, "bottom bar", 0f, 830f, 540f, 120f)]
    [InlineData(1080, 1920, "corner", 840f, 60f, 200f, 100f)]
    [InlineData(1080, 1920, "centre", 340f, 940f, 400f, 200f)]
    [InlineData(1080, 1920, "stretch", 20f, 40f, 1000f, 1800f)]
    [InlineData(1080, 1920, "bottom bar", 0f, 1660f, 1080f, 240f)]
    [InlineData(1920, 1080, "corner", 1785f, 33.75f, 112.5f, 56.25f)]
    [InlineData(1920, 1080, "centre", 847.5f, 528.75f, 225f, 112.5f)]
    [InlineData(1920, 1080, "stretch", 11.25f, 22.5f, 1875f, 1012.5f)]
    [InlineData(1920, 1080, "bottom bar", 0f, 933.75f, 1920f, 135f)]
    public void Anchors_pivot_and_size_give_the_screen_rect(int w, int h, string element, float x, float y, float width, float height)
    {
        var canvas = NewCanvas("ui");
        var rt = new GameObject(element).AddComponent<RectTransform>();
        rt.transform.SetParent(canvas.transform, false);
        switch (element)
        {
            case "corner": // 20 in from the right edge, 30 down from the top
                rt.SetAnchor(new Vector2(1, 0));
                rt.pivot = new Vector2(1, 0);
                rt.anchoredPosition = new Vector2(-20, 30);
                rt.sizeDelta = new Vector2(100, 50);
                break;
            case "centre": // 40 below the middle
                // No anchors or pivot are set here, so the case rests on both defaulting to the
                // middle: x = 270 - 100 = 170 and y = 480 + 40 - 50 = 470 in the reference window.
                rt.anchoredPosition = new Vector2(0, 40);
                rt.sizeDelta = new Vector2(200, 100);
                break;
            case "stretch":
                // The margins are taken off the parent's size: 540 - 10 - 30 = 500 wide and 960 -
                // 20 - 40 = 900 tall.
                rt.Stretch(left: 10, top: 20, right: 30, bottom: 40);
                break;
            case "bottom bar": // full width, 120 tall, 10 above the bottom
                rt.anchorMin = new Vector2(0, 1);
                rt.anchorMax = new Vector2(1, 1);
                rt.pivot = new Vector2(0.5f, 1);
                rt.anchoredPosition = new Vector2(0, -10);
                // sizeDelta is added to the span between the anchors. Across, the anchors span the
                // full width, so 0 keeps it; down, they coincide, so 120 is the height itself.
                // With the pivot on the bottom edge at 960 - 10 = 950, the top is at 830.
                rt.sizeDelta = new Vector2(0, 120);
                break;
        }
        SetWindow(w, h);
        Near(new Rect(x, y, width, height), rt.GetScreenRect());
    }

    [Fact]
    public void Nested_rects_compose_parents_position_and_scale_and_follow_a_window_resize()
    {
        var canvas = NewCanvas("ui");
        var panel = new GameObject("panel").AddComponent<RectTransform>();
        panel.transform.SetParent(canvas.transform, false);
        panel.sizeDelta = new Vector2(400, 300);
        // Scaling works about the pivot, here the centre at (270, 480), so the 400x300 panel
        // shrinks to 200x150 with its corner at (170, 405).
        panel.localScale = new Vector3(0.5f, 0.5f, 1f);
        var child = Box(panel, "child", 10, 20, 100, 50);
        var inner = new GameObject("inner").AddComponent<RectTransform>();
        inner.transform.SetParent(child.transform, false);
        inner.Stretch(5, 5, 5, 5);

        Near(new Rect(170, 405, 200, 150), panel.GetScreenRect());
        // The child's offset is halved along with its size: 170 + 10 / 2 = 175 and 405 + 20 / 2 =
        // 415.
        Near(new Rect(175, 415, 50, 25), child.GetScreenRect());
        Near(new Rect(177.5f, 417.5f, 45, 20), inner.GetScreenRect());
        // Own units ignore the parents' scale.
        Near(new Rect(-45, -20, 90, 40), inner.rect);

        // The factor becomes 2, which doubles the screen rect and leaves the canvas rect as it
        // was.
        SetWindow(1080, 1920);
        Near(new Rect(355, 835, 90, 40), inner.GetScreenRect());
        Near(new Rect(177.5f, 417.5f, 45, 20), inner.GetCanvasRect());
    }

    [Fact]
    public void Offsets_and_sizing_helpers_keep_the_anchors_and_work_with_any_pivot()
    {
        var canvas = NewCanvas("ui");
        var panel = Box(canvas, "panel", 70, 100, 400, 600);
        var rt = new GameObject("fill").AddComponent<RectTransform>();
        rt.transform.SetParent(panel.transform, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // Deliberately off centre: offsets describe edges, so the pivot must not show in any
        // rectangle below.
        rt.pivot = new Vector2(0.2f, 0.7f);
        rt.offsetMin = new Vector2(10, 20);
        // offsetMax is measured from the upper anchor, so an inset on the right or bottom is
        // negative, while Stretch takes the same insets as positive margins. Setting it must leave
        // offsetMin alone.
        rt.offsetMax = new Vector2(-30, -40);
        Near(new Vector2(10, 20), rt.offsetMin);
        Near(new Vector2(-30, -40), rt.offsetMax);
        Near(new Rect(80, 120, 360, 540), rt.GetScreenRect());

        rt.Stretch(10, 20, 30, 40);
        Near(new Rect(80, 120, 360, 540), rt.GetScreenRect());

        // The anchors stay stretched over the 400-unit parent, so a width of 300 is stored as a
        // difference of -100. When the parent grows to 500 the width becomes 400.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300);
        Assert.Equal(300, rt.rect.width, 3);
        panel.sizeDelta = new Vector2(500, 600);
        Assert.Equal(400, rt.rect.width, 3); // still stretched: it follows the parent

        var badge = Box(panel, "badge", 0, 0, 10, 10);
        // The badge's anchors coincide, so its size is its sizeDelta, and only the chosen axis may
        // change.
        badge.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 80);
        Near(new Vector2(10, 80), badge.sizeDelta);
    }
}
