using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The developer's level-failed panel: a dimmed card with the report and a retry button.</summary>
public static class LevelFailedReportBuilder
{
    private static readonly Color card = new(0.14f, 0.12f, 0.3f, 0.92f);
    private static readonly Color red = new(1f, 0.32f, 0.3f);
    private static readonly Color green = new(0.3f, 0.85f, 0.35f);

    public static void Build()
    {
        var canvas = UiFactory.Canvas("DevCanvas", 50);
        var panel = UiFactory.Panel(canvas, "LevelFailedReport", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(440f, 430f), card, 0.12f);
        UiFactory.Label(panel, "Title", "LEVEL FAILED", new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(400f, 70f), 50f, red);
        var details = UiFactory.Label(panel, "Details", "", new Vector2(0.5f, 0f), new Vector2(0f, 185f), new Vector2(400f, 150f), 32f, Color.white);
        var button = UiFactory.Panel(panel, "Retry", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(260f, 84f), green, 0.45f);
        UiFactory.Label(button, "Label", "RETRY", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 70f), 42f, Color.white);
        var retry = button.gameObject.AddComponent<Button>();
        UiFactory.Label(panel, "Hint", "F1 hides this report", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(400f, 26f), 18f, new Color(0.8f, 0.8f, 0.95f));
        canvas.gameObject.AddComponent<LevelFailedReport>(r => { r.panel = panel.gameObject; r.details = details; r.retry = retry; });
    }
}
