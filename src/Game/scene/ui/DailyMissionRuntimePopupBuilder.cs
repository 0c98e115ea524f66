using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The small in-level popup under the progress bar where a collected letter lands in the word.</summary>
public static class DailyMissionRuntimePopupBuilder
{
    /// <summary>Over the HUD and the counters, under every screen.</summary>
    public const int sortingOrder = 8;

    public static DailyMissionRuntimePopup Build()
    {
        var canvas = UiFactory.Canvas("DailyMissionRuntime", sortingOrder);
        var popup = UiFactory.Panel(canvas, "DailyMissionRuntimePopup", new Vector2(0.5f, 0f), new Vector2(0f, 232f), new Vector2(380f, 78f), UiStyle.pill, 0.3f);
        popup.raycastTarget = false;
        var row = UiFactory.Rect(popup, "Word", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 60f));
        return popup.gameObject.AddComponent<DailyMissionRuntimePopup>(p =>
        {
            p.dailyMissionWordContainer = row;
            p.dailyMissionLetterPrefab = MissionsBuilder.LetterTile(new Vector2(46f, 54f));
        });
    }
}
