/*
 * Builds a small canvas with a zero-sized dial and a needle standing on its centre, then checks
 * the matrix UiTurn.Of gives for the needle. Tip applies that matrix to the needle's unturned top,
 * and the tests compare the result with the dial's centre. The engine's objects and screen size
 * are static, so GameLoop.Reset runs before and after each case.
 */
using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>A turned rect draws itself and its children turned about its pivot, counter-clockwise for a positive angle.</summary>
public sealed class UiTurnTests : IDisposable
{
    private readonly RectTransform dial;
    private readonly Image needle;

    public UiTurnTests()
    {
        GameLoop.Reset();
        Screen.width = 540;
        Screen.height = 960;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = new GameObject("Root");
        root.transform.SetParent(canvas.transform, false);
        root.AddComponent<RectTransform>();
        dial = Rect(root.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // A needle standing up from the dial's centre.
        needle = Rect(dial.transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(10f, 100f)).gameObject.AddComponent<Image>();
    }

    public void Dispose() => GameLoop.Reset();

    /// <summary>
    /// Anchors the new rect to its parent's centre, so a zero position puts its pivot exactly
    /// there.
    /// </summary>
    private static RectTransform Rect(Transform parent, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject("Rect");
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0.5f, 0.5f));
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>
    /// GetDrawRect gives the rect before turning, with y growing downward, so r.y is the needle's
    /// top edge.
    /// </summary>
    private Vector2 Tip(Matrix4x4 turn)
    {
        var r = needle.rectTransform.GetDrawRect();
        var tip = Vector3.Transform(new Vector3(r.x + r.width * 0.5f, r.y, 0f), turn);
        return new Vector2(tip.X, tip.Y);
    }

    /// <summary>
    /// With no rotation anywhere in the chain, Of returns false and the matrix is ignored.
    /// </summary>
    [Fact]
    public void Nothing_turned_needs_no_turn()
    {
        Assert.False(UiTurn.Of(needle, out _));
    }

    /// <summary>
    /// The needle is 100 long, so its tip starts at (0, -100) from the centre; 90 degrees takes it
    /// to (-100, 0) and 180 to (0, 100).
    /// </summary>
    [Theory]
    [InlineData(90f, -100f, 0f)] // up turns to the left
    [InlineData(-90f, 100f, 0f)]
    [InlineData(180f, 0f, 100f)]
    public void A_parent_turns_its_children_about_its_own_pivot(float degrees, float dx, float dy)
    {
        dial.transform.localRotation = MathUtil.Euler(0f, 0f, degrees);
        Assert.True(UiTurn.Of(needle, out var turn));
        var centre = dial.GetDrawRect().center;
        var tip = Tip(turn);
        Assert.Equal(centre.X + dx, tip.X, 2f);
        Assert.Equal(centre.Y + dy, tip.Y, 2f);
    }

    [Fact]
    public void Turns_add_up_down_the_chain()
    {
        // Both rects pivot on the same point, the needle by its bottom edge, so 45 + 45 must land
        // where a single 90 degree turn does.
        dial.transform.localRotation = MathUtil.Euler(0f, 0f, 45f);
        needle.transform.localRotation = MathUtil.Euler(0f, 0f, 45f);
        Assert.True(UiTurn.Of(needle, out var turn));
        var centre = dial.GetDrawRect().center;
        var tip = Tip(turn);
        Assert.Equal(centre.X - 100f, tip.X, 2f);
        Assert.Equal(centre.Y, tip.Y, 2f);
    }
}
