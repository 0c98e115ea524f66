using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The pause panel: the whole window dimmed, a card with the title and the resume button, over every other canvas.</summary>
public static class PausePanelBuilder
{
    public const int sortingOrder = 100;

    public static void Build()
    {
        var canvas = UiFactory.Canvas("PauseCanvas", sortingOrder);
        // The dimmed backdrop catches every tap, so nothing behind it is pressed while the game waits.
        var backdrop = UiFactory.Dim(canvas, name: "Paused").rectTransform;
        // No spring: the clock stands still while paused.
        var panel = UiFactory.Card(backdrop, "Card", new Vector2(0f, -20f), new Vector2(420f, 330f), popIn: false);
        UiFactory.Title(panel, "PAUSED", new Vector2(0.5f, 0f), new Vector2(0f, 85f), 76f, width: 380f);
        // The button says what it does: a tap elsewhere (often the click that brings the window back) does not resume.
        var resume = UiFactory.Button(panel, "Resume", "RESUME", new Vector2(0.5f, 1f), new Vector2(0f, -85f), new Vector2(330f, 100f), UiStyle.green);
        canvas.gameObject.AddComponent<PausePanel>(p => { p.panel = backdrop.gameObject; p.resume = resume; });
    }
}
