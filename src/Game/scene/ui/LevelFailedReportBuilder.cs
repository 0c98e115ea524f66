/*
 * Builds a canvas of its own at sorting order 50 with a title, an empty details text and a retry
 * button, and passes the references to a LevelFailedReport.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The developer's level-failed panel: a card with the report and a retry button.</summary>
public static class LevelFailedReportBuilder
{
    public static void Build()
    {
        var canvas = UiFactory.Canvas("DevCanvas", 50);
        var panel = UiFactory.Card(canvas, "LevelFailedReport", Vector2.Zero, new Vector2(440f, 430f), popIn: false);
        UiFactory.Title(panel, "LEVEL FAILED", new Vector2(0.5f, 0f), new Vector2(0f, 60f), 50f, UiStyle.red, 400f);
        var details = UiFactory.Label(panel, "Details", "", new Vector2(0.5f, 0f), new Vector2(0f, 185f), new Vector2(400f, 150f), 32f, Color.white);
        var retry = UiFactory.Button(panel, "Retry", "RETRY", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(260f, 84f), UiStyle.green);
        UiFactory.Label(panel, "Hint", "F1 hides this report", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(400f, 26f), 18f, UiStyle.caption);
        // The component sits on the canvas and not on the panel it receives, so deactivating the
        // panel leaves the component's own object active.
        canvas.gameObject.AddComponent<LevelFailedReport>(r => { r.panel = panel.gameObject; r.details = details; r.retry = retry; });
    }
}
