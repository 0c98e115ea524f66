/*
 * Builds one canvas with two alternative layouts, ordinary and boss, under a heart and buttons
 * that both share. Layout makes the parts that differ only in name, text and emblem. The
 * references go to GameOverUI; nothing is switched off and no click is wired here, so choosing
 * what shows is left to that component.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The game-over screen: a title per layout (a fall on the track, a lost boss fight), the
/// draining heart with its seconds, the video revive, and the retry.
/// </summary>
public static class GameOverBuilder
{
    private static readonly Color redDim = new(0.16f, 0.02f, 0.08f, 0.7f);
    private static readonly Color heartEmpty = new(0.25f, 0.2f, 0.38f, 1f);

    public static GameOverUI Build()
    {
        var canvas = UiFactory.Canvas("GameOverCanvas", 31);
        ScreenKit.Dim(canvas, redDim);
        var ordinary = Layout(canvas, "GameOverContainer", "LEVEL FAILED", "glove", "DON'T GIVE UP!");
        var boss = Layout(canvas, "GameOverBossContainer", "BOSS WINS!", "boss", "REVIVE AND FIGHT ON?");
        // Sits at the same anchor and offset as the emblem in Layout and is larger, 230 against
        // 170, so it covers the emblem. Move the two together, and keep the heart after the
        // layouts so it draws over them.
        var heart = UiFactory.Rect(canvas, "HeartContainer", new Vector2(0.5f, 0f), new Vector2(0f, 470f), new Vector2(230f, 230f));
        heart.gameObject.AddComponent<PopIn>();
        // The dark heart lies exactly under the coloured one, so it shows through as the fill
        // drains: at a fill of 0.4 the lower 40% stays coloured and the rest is dark.
        var empty = UiFactory.Icon(heart, "heart", new Vector2(0.5f, 0.5f), Vector2.Zero, 230f);
        empty.color = heartEmpty;
        var fill = UiFactory.Icon(heart, "heart", new Vector2(0.5f, 0.5f), Vector2.Zero, 230f);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Vertical;
        fill.fillOrigin = 1; // drains from the top
        var timer = UiFactory.Label(heart, "Timer", "5", new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(160f, 110f), 96f, Color.white);
        // The buttons are stacked up from the bottom edge at 62, 150, 240 and 330, so a taller
        // button needs its neighbours moved as well.
        var revive = ScreenKit.BigButton(canvas, "ReviveButton", "REVIVE", "video", ScreenKit.orange, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(340f, 116f));
        var noThanks = ScreenKit.TextButton(canvas, "NoThanksButton", "NO THANKS", new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(260f, 56f));
        var retry = ScreenKit.BigButton(canvas, "RetryButton", "RETRY", "retry", ScreenKit.green, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(300f, 100f));
        // Parented to the boss layout, so it disappears with it, while the other three buttons
        // hang on the canvas and serve both layouts.
        var yes = ScreenKit.TextButton(boss, "YesButton", "GIVE UP", new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(220f, 50f));
        return canvas.gameObject.AddComponent<GameOverUI>(g =>
        {
            g.canvas = canvas;
            g.gameOverContainer = ordinary.gameObject;
            g.gameOverBossContainer = boss.gameObject;
            g.reviveBtn = revive.gameObject;
            g.noThanksButton = noThanks.gameObject;
            g.retryButton = retry.gameObject;
            g.yesButton = yes.gameObject;
            g.heartContainer = heart.gameObject;
            g.heartFill = fill;
            g.timerText = timer;
        });
    }

    /// <summary>A layout's title ribbon, its emblem and a line under it; the emblem hides behind the heart while the revive runs.</summary>
    private static RectTransform Layout(Canvas canvas, string name, string title, string emblem, string line)
    {
        var layout = UiFactory.Rect(canvas, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Stretching to the whole canvas gives the children the same coordinates as parts placed
        // on the canvas directly, which the match between emblem and heart relies on.
        layout.Stretch();
        var ribbon = UiFactory.Panel(layout, "Ribbon", new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(480f, 104f), ScreenKit.red, 0.25f);
        ribbon.raycastTarget = false;
        UiFactory.Label(ribbon, "Title", title, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(450f, 80f), 56f, Color.white);
        UiFactory.Label(layout, "Line", line, new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(480f, 50f), 36f, ScreenKit.gold);
        UiFactory.Icon(layout, emblem, new Vector2(0.5f, 0f), new Vector2(0f, 470f), 170f);
        return layout;
    }
}
