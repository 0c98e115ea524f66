/*
 * Guards the per-frame interface work against managed allocations. Each test builds its scene and
 * lists first, runs a round of typical frames twice to warm up, then compares the thread's
 * allocated byte count before and after a third round. Further checks on counters and positions
 * show that the rounds did real work, since idle code would also allocate nothing. Anything new
 * that belongs to setup must stay outside Round.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class UIAllocationTests : UITest
{
    /// <summary>
    /// Raised by OnClicked, once for each press and release on the play button.
    /// </summary>
    private int clicks;

    private void OnClicked() => clicks++;

    [Fact]
    public void Frames_of_pointer_handling_raycasts_and_layout_allocate_nothing_after_warm_up()
    {
        var hud = NewCanvas("hud", sortingOrder: 1);
        for (int i = 0; i < 8; i++)
        {
            var row = NewImage(hud, "row", 20, 20 + i * 60, 500, 50);
            NewImage(row, "icon", 5, 5, 40, 40);
            var label = new GameObject("label").AddComponent<Text>();
            label.transform.SetParent(row.transform, false);
        }
        var start = NewCanvas("start");
        var play = NewButton(start, "play", 20, 800, 200, 100);
        play.onClick.AddListener(OnClicked);
        var at = new Vector2(120, 850);
        // The capacities exceed what the scene yields, for example 24 graphics against 32, so
        // filling the lists never has to grow them.
        var results = new List<RaycastResult>(32);
        var graphics = new List<Graphic>(32);
        var layers = new List<Canvas>(4);

        void Round()
        {
            // Press and release on the same point make one click per round.
            PointerFrame(at, true);
            PointerFrame(at, false);
            EventSystem.RaycastAll(new Vector2(40, 40), results);
            EventSystem.Raycast(at, out _);
            _ = EventSystem.IsPointerOverGameObject();
            _ = play.rectTransform.GetScreenRect();
            _ = play.rectTransform.GetDrawRect();
            Canvas.GetDrawOrder(layers);
            foreach (var canvas in layers) canvas.GetGraphics(graphics);
        }

        // First runs pay one-time costs such as static initialisation and buffers growing to size,
        // which must not be counted.
        Round();
        Round();
        // Counts only the current thread's allocations, so work on another thread would not show
        // up here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        // Read before the asserts, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Two warm-up rounds and the measured one, with one click each.
        Assert.Equal(3, clicks);
        Assert.Equal(2, results.Count); // the first row and its icon
        // The list is refilled for each canvas, so it ends with the last layer, the HUD with the
        // higher sorting order.
        Assert.Equal(24, graphics.Count); // the HUD draws last: 8 rows, icons and labels
    }

    [Fact]
    public void Dragging_sliders_and_scroll_views_and_building_the_draw_list_allocate_nothing_after_warm_up()
    {
        var canvas = NewCanvas("popup");
        var panel = NewImage(canvas, "panel", 20, 20, 500, 900);
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var track = NewImage(panel, "volume", 50, 50, 400, 40);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = NewImage(track, "fill", 0, 0, 0, 40).rectTransform;
        slider.onValueChanged.AddListener(OnSlid);
        var view = NewImage(panel, "view", 50, 200, 400, 300);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = Box(view, "content", 0, 0, 400, 1200);
        for (int i = 0; i < 12; i++) NewButton(scroll.content, "row", 0, i * 100, 400, 90);
        var off = NewButton(panel, "later", 50, 700, 200, 80);
        // Its state shows up as greyed entries in the draw list, checked at the end.
        off.interactable = false;
        var drawn = new List<UIDrawItem>(64);

        void Round()
        {
            // Slides along the volume track, which lies at 70..470 by 70..110 on screen.
            for (int i = 0; i < 6; i++) PointerFrame(new Vector2(80 + 50 * i, 90), true);
            PointerFrame(new Vector2(380, 90), false);
            // Drags the list upwards from y 460 and releases while still moving, so the idle
            // frames that follow include coasting.
            for (int i = 0; i < 6; i++) PointerFrame(new Vector2(200, 460 - 40 * i), true);
            PointerFrame(new Vector2(200, 240), false);
            Frames(30);
            canvas.GetDrawList(drawn);
        }

        Round();
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // This and the next check prove that the slider reported changes and the list really
        // scrolled.
        Assert.True(slid > 0);
        Assert.True(scroll.content.anchoredPosition.Y < 0f);
        Assert.Contains(drawn, d => d.greyed);
    }

    private int slid;

    private void OnSlid(float value) => slid++;
}
