/*
 * Gives interface tests a known window, short builders for canvases, boxes, images and buttons,
 * and a way to play pointer input frame by frame. The window size is static and shared, so it is
 * set before each test and put back afterwards. Tests build a tree with the New... helpers and
 * Box, call PointerFrame for each frame of a gesture, and compare rectangles with Near.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

/// <summary>A portrait reference window, builders for canvases and boxes, and scripted pointer frames.</summary>
public abstract class UITest : EngineTest, IDisposable
{
    /// <summary>
    /// Runs before a derived class's constructor body, so scenes built there already see the
    /// 540x960 window.
    /// </summary>
    protected UITest() => SetWindow(540, 960);

    protected static void SetWindow(int width, int height)
    {
        Screen.width = width;
        Screen.height = height;
    }

    protected static Canvas NewCanvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A rect at (x, y) from its parent's top-left, pivot at its own top-left.</summary>
    protected static RectTransform Box(Component parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        // Both anchors sit on one corner, which makes anchoredPosition a plain offset from it and
        // sizeDelta the size itself.
        rt.SetAnchor(Vector2.Zero);
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    protected static Image NewImage(Component parent, string name, float x, float y, float w, float h) =>
        Box(parent, name, x, y, w, h).gameObject.AddComponent<Image>();

    protected static Button NewButton(Component parent, string name, float x, float y, float w, float h)
    {
        // The image gives the button's object a graphic for the pointer to hit.
        var image = NewImage(parent, name, x, y, w, h);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>One frame with the pointer at a point, held or not.</summary>
    protected void PointerFrame(Vector2 at, bool held)
    {
        // The input is set before the frame runs so that this frame sees it. A click takes two
        // calls, held and then not held.
        Input.SetPointer(at, held);
        Frames();
    }

    /// <summary>
    /// Compares position and size separately. A NaN in either rect fails, since no comparison with
    /// NaN is true.
    /// </summary>
    protected static void Near(Rect expected, Rect actual, float tolerance = 1e-3f) =>
        Assert.True(
            MathF.Abs(expected.x - actual.x) < tolerance && MathF.Abs(expected.y - actual.y) < tolerance &&
            MathF.Abs(expected.width - actual.width) < tolerance && MathF.Abs(expected.height - actual.height) < tolerance,
            $"expected {expected}, got {actual}");

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Hides the base method instead of overriding it. The class lists IDisposable again, so a call
    /// through the interface arrives here; without that it would skip the window reset.
    /// </summary>
    public new void Dispose()
    {
        SetWindow(540, 960);
        base.Dispose();
    }
}
