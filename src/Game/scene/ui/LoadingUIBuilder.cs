using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The loading curtain: the sky colour with the game's name, above everything until the level is up.</summary>
public static class LoadingUIBuilder
{
    private static readonly Color curtain = new(0.28f, 0.2f, 0.7f);

    public static LoadingUI Build()
    {
        var canvas = UiFactory.Canvas("LoadingCanvas", 100);
        var cover = UiFactory.Rect(canvas, "Curtain", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        cover.Stretch();
        // Lets taps through: the run may start while the curtain is still fading.
        cover.gameObject.AddComponent<Image>(i => { i.color = curtain; i.raycastTarget = false; });
        UiFactory.Icon(cover, "glove", new Vector2(0.5f, 0.5f), new Vector2(0f, -90f), 120f);
        UiFactory.Label(cover, "Title", "BRAWLER RUN", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(460f, 100f), 72f, UiStyle.gold);
        UiFactory.Label(cover, "Loading", "LOADING...", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(300f, 50f), 30f, Color.white);
        var fade = cover.gameObject.AddComponent<UiFlash>(f => { f.trigger = "fadeOut"; f.duration = 0.35f; });
        return canvas.gameObject.AddComponent<LoadingUI>(l => { l.canvas = canvas; l.animator = fade; });
    }
}
