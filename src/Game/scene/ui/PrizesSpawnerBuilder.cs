using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The prize display: a full-screen colour, a headline and one large picture in the middle that springs up for each prize.</summary>
public static class PrizesSpawnerBuilder
{
    /// <summary>Above the bundles screen, under the counter's gem shower.</summary>
    public const int sortingOrder = 60;

    public static PrizesSpawner Build()
    {
        var canvas = UiFactory.Canvas("PrizesCanvas", sortingOrder);
        var background = UiFactory.Stretched(canvas, "Background").gameObject.AddComponent<Image>(i => i.color = UiStyle.ribbon);
        UiFactory.Title(canvas, "YOUR PRIZES!", new Vector2(0.5f, 0f), new Vector2(0f, 200f), 60f);
        var container = UiFactory.Rect(canvas, "PrizeContainer", new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(300f, 300f));
        var glow = UiFactory.Panel(container, "Glow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f), UiStyle.glow);
        glow.raycastTarget = false;
        var picture = UiFactory.Icon(container, "", new Vector2(0.5f, 0.5f), Vector2.Zero, 240f);
        return canvas.gameObject.AddComponent<PrizesSpawner>(p =>
        {
            p.backgroundColor = background;
            p.prizeImage = picture;
            p.prizeContainer = container;
            p.screen = canvas.gameObject;
        });
    }
}
