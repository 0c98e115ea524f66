/*
 * Checks which graphics a pointer ray finds, in what order, and how canvases sort into drawing
 * layers. Each test builds a small tree of canvases, images and labels in the 540x960 window, asks
 * EventSystem or Canvas about it, changes one thing and asks again. HitNames turns the hits into
 * object names, so an expected order reads as a list, topmost first. Drawing lists run the other
 * way, from the bottom up.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class RaycastTests : UITest
{
    /// <summary>
    /// Reused by every HitNames call, so the tests also rely on RaycastAll replacing what the list
    /// held: a query with four hits is followed by one that must give a single name.
    /// </summary>
    private readonly List<RaycastResult> hits = new();

    private string[] HitNames(Vector2 at)
    {
        EventSystem.RaycastAll(at, hits);
        var names = new string[hits.Count];
        for (int i = 0; i < hits.Count; i++) names[i] = hits[i].gameObject.name;
        return names;
    }

    [Fact]
    public void Hits_come_topmost_first_by_canvas_order_then_drawing_order()
    {
        var top = NewCanvas("top", sortingOrder: 5);
        var panel = NewImage(top, "panel", 0, 0, 300, 300);
        NewImage(panel, "badge", 50, 50, 100, 100);
        // A later sibling of the panel, so it draws above the panel and also above the panel's
        // child badge. The point (100, 100) lies inside all four images.
        NewImage(top, "popup", 40, 40, 200, 200);
        var low = NewCanvas("low", sortingOrder: 0); // made later, but ordered below
        NewImage(low, "backdrop", 0, 0, 540, 960);
        var at = new Vector2(100, 100);

        Assert.Equal(["popup", "badge", "panel", "backdrop"], HitNames(at));
        Assert.True(EventSystem.Raycast(at, out var hit));
        Assert.Equal("popup", hit.gameObject.name);
        Assert.Same(top, hit.canvas);
        // x = 400 is past the panel's right edge at 300 and the popup's at 240, which leaves the
        // full-window backdrop.
        Assert.Equal(["backdrop"], HitNames(new Vector2(400, 100)));

        low.sortingOrder = 5; // a tie: the later canvas draws on top
        Assert.Equal(["backdrop", "popup", "badge", "panel"], HitNames(at));
        // Moving the panel to the end takes its badge along, so both now rank above the popup.
        // Within the pair the child still comes before its parent.
        panel.transform.SetAsLastSibling();
        low.sortingOrder = -1;
        Assert.Equal(["badge", "panel", "popup", "backdrop"], HitNames(at));
    }

    [Theory]
    [InlineData("nothing changed", "over")]
    [InlineData("object inactive", "under")]
    [InlineData("parent inactive", "under")]
    [InlineData("canvas disabled", "under")]
    [InlineData("canvas object inactive", "under")]
    [InlineData("not a raycast target", "under")]
    [InlineData("graphic disabled", "under")]
    [InlineData("destroyed", "under")]
    [InlineData("fully transparent", "over")]
    [InlineData("outer canvas disabled", "under")]
    public void The_raycast_passes_over_what_is_not_live_but_not_over_what_is_invisible(string change, string expected)
    {
        var lower = NewCanvas("lower");
        NewImage(lower, "under", 0, 0, 200, 200);
        var outer = NewCanvas("outer", sortingOrder: 1);
        // A canvas nested in another, so the ray depends on both being enabled; the last case
        // switches off the outer one alone.
        var upper = Box(outer, "upper", 0, 0, 540, 960).gameObject.AddComponent<Canvas>();
        var holder = Box(upper, "holder", 0, 0, 200, 200);
        var over = NewImage(holder, "over", 0, 0, 200, 200);

        // Each case spoils one condition of the upper image. "nothing changed" has no branch and
        // acts as the control, proving that "over" does cover "under".
        switch (change)
        {
            case "object inactive": over.gameObject.SetActive(false); break;
            case "parent inactive": holder.gameObject.SetActive(false); break;
            case "canvas disabled": upper.enabled = false; break;
            case "canvas object inactive": upper.gameObject.SetActive(false); break;
            case "not a raycast target": over.raycastTarget = false; break;
            case "graphic disabled": over.enabled = false; break;
            // A frame is run after Destroy and before the ray is cast, so the object is gone by
            // the time of the query.
            case "destroyed": EngineObject.Destroy(over.gameObject); Frames(); break;
            case "fully transparent": over.color = Color.clear; break;
            case "outer canvas disabled": outer.enabled = false; break;
        }
        Assert.True(EventSystem.Raycast(new Vector2(100, 100), out var hit));
        Assert.Equal(expected, hit.gameObject.name);
        // x = 300 is outside both 200-unit images but inside the nested canvas's own 540x960 box:
        // a canvas or a bare rect without a graphic catches nothing.
        Assert.False(EventSystem.Raycast(new Vector2(300, 100), out _));
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_over_a_raycast_target()
    {
        var canvas = NewCanvas("start screen");
        var play = NewButton(canvas, "shop", 20, 800, 200, 100);
        var label = new GameObject("tap to play").AddComponent<Text>();
        label.transform.SetParent(canvas.transform, false);
        // The label keeps its default centred anchors and pivot, so it spans 70..470 by 440..520
        // and the window's centre lies on it.
        label.rectTransform.sizeDelta = new Vector2(400, 80);
        var centre = new Vector2(270, 480);

        PointerFrame(new Vector2(120, 850), held: false);
        Assert.True(EventSystem.IsPointerOverGameObject());
        PointerFrame(centre, held: false); // a label is not a control
        Assert.False(EventSystem.IsPointerOverGameObject());
        play.gameObject.SetActive(false);
        PointerFrame(new Vector2(120, 850), held: false);
        Assert.False(EventSystem.IsPointerOverGameObject());
    }

    [Fact]
    public void A_canvas_lists_its_graphics_in_drawing_order_and_leaves_nested_canvases_to_their_own_layer()
    {
        var screen = NewCanvas("screen");
        var panel = NewImage(screen, "panel", 0, 0, 300, 300);
        var title = new GameObject("title").AddComponent<Text>();
        title.transform.SetParent(panel.transform, false);
        // Inactive, so it must be missing from the graphics list although its canvas is live.
        NewImage(panel, "hidden", 0, 0, 10, 10).gameObject.SetActive(false);
        var popup = Box(screen, "popup", 0, 0, 100, 100).gameObject.AddComponent<Canvas>();
        popup.sortingOrder = 3;
        NewImage(popup, "popup panel", 0, 0, 100, 100);
        NewImage(screen, "footer", 0, 900, 540, 60);

        var graphics = new List<Graphic>();
        screen.GetGraphics(graphics);
        Assert.Equal(["panel", "title", "footer"], graphics.Select(g => g.gameObject.name));
        var layers = new List<Canvas>();
        // Layers come bottom first: the screen with order 0, then the nested popup with order 3.
        Canvas.GetDrawOrder(layers);
        Assert.Equal([screen, popup], layers);
        // Disabling the outer canvas removes the nested one's layer as well, and the reused list
        // must come back empty.
        screen.enabled = false;
        Canvas.GetDrawOrder(layers);
        Assert.Empty(layers);
    }
}
