using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The pause panel: the whole window dimmed, a card with the title and the resume button, over every other canvas.</summary>
public static class PausePanelBuilder
{
    public const int sortingOrder = 100;

    private static readonly Color dim = new(0.04f, 0.03f, 0.1f, 0.62f);
    private static readonly Color card = new(0.14f, 0.12f, 0.3f, 0.94f);
    private static readonly Color green = new(0.3f, 0.85f, 0.35f);
    private static readonly Color gold = new(1f, 0.84f, 0.18f);

    public static void Build()
    {
        var canvas = UiFactory.Canvas("PauseCanvas", sortingOrder);
        var backdrop = UiFactory.Rect(canvas, "Paused", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        backdrop.Stretch();
        // The dimmed backdrop catches every tap, so nothing behind it is pressed while the game waits.
        backdrop.gameObject.AddComponent<Image>(i => i.color = dim);
        var panel = UiFactory.Panel(backdrop, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(420f, 330f), card, 0.14f);
        UiFactory.Label(panel, "Title", "PAUSED", new Vector2(0.5f, 0f), new Vector2(0f, 85f), new Vector2(380f, 100f), 76f, gold);
        var button = UiFactory.Panel(panel, "Resume", new Vector2(0.5f, 1f), new Vector2(0f, -85f), new Vector2(330f, 100f), green, 0.45f);
        UiFactory.Label(button, "Label", "TAP TO RESUME", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 80f), 40f, Color.white);
        var resume = button.gameObject.AddComponent<Button>();
        canvas.gameObject.AddComponent<PausePanel>(p => { p.panel = backdrop.gameObject; p.resume = resume; });
    }
}
