using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

/// <summary>World labels give way to a screen's veil, in portrait and landscape windows, and to nothing smaller or fainter.</summary>
public sealed class WorldVeilTests : IDisposable
{
    public WorldVeilTests() => GameLoop.Reset();

    public void Dispose() => GameLoop.Reset();

    public enum Shape { FullScreen, Card }

    [Theory]
    [InlineData(540, 960, Shape.FullScreen, 0.74f, 1f, true, true)]
    [InlineData(1280, 720, Shape.FullScreen, 0.74f, 1f, true, true)]
    [InlineData(1280, 720, Shape.FullScreen, 0.4f, 1f, true, false)]   // the damage flash
    [InlineData(540, 960, Shape.FullScreen, 0.74f, 0.3f, true, false)] // a fade just begun
    [InlineData(540, 960, Shape.Card, 1f, 1f, true, false)]            // a popup's card alone
    [InlineData(1280, 720, Shape.FullScreen, 0.74f, 1f, false, false)] // a screen that is closed
    public void A_veil_covers_the_world_only_when_whole_opaque_enough_and_shown(int width, int height, Shape shape, float veilAlpha, float groupAlpha, bool shown, bool covers)
    {
        Screen.width = width;
        Screen.height = height;
        var canvas = new GameObject("Screen").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<CanvasGroup>().alpha = groupAlpha;
        var go = new GameObject("Veil");
        go.transform.SetParent(canvas.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(new Vector2(0.5f, 0.5f));
        if (shape == Shape.FullScreen) rt.Stretch();
        else rt.sizeDelta = new Vector2(450f, 540f);
        go.AddComponent<Image>().color = new Color(0.05f, 0.03f, 0.14f, veilAlpha);
        canvas.enabled = shown;

        Assert.Equal(covers, new WorldVeil().Covers(width, height));
    }
}
