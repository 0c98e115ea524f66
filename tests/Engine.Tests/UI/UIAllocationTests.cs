using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class UIAllocationTests : UITest
{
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
        var results = new List<RaycastResult>(32);
        var graphics = new List<Graphic>(32);
        var layers = new List<Canvas>(4);

        void Round()
        {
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

        Round();
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(3, clicks);
        Assert.Equal(2, results.Count); // the first row and its icon
        Assert.Equal(24, graphics.Count); // the HUD draws last: 8 rows, icons and labels
    }
}
