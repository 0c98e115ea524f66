using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The game-over screen: a title per layout (a fall on the track, a lost boss fight), the
/// draining heart with its seconds, the video revive, and the retry.
/// </summary>
public static class GameOverBuilder
{
    public static GameOverUI Build()
    {
        var canvas = UiFactory.Canvas("GameOverCanvas", 31);
        UiFactory.Dim(canvas, UiStyle.failDim);
        var ordinary = Layout(canvas, "GameOverContainer", "LEVEL FAILED", "glove", "DON'T GIVE UP!");
        var boss = Layout(canvas, "GameOverBossContainer", "BOSS WINS!", "boss", "REVIVE AND FIGHT ON?");
        var heart = UiFactory.Rect(canvas, "HeartContainer", new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(200f, 200f));
        heart.gameObject.AddComponent<PopIn>();
        var empty = UiFactory.Icon(heart, "heart", new Vector2(0.5f, 0.5f), Vector2.Zero, 200f);
        empty.color = UiStyle.emptySlot;
        var fill = UiFactory.Icon(heart, "heart", new Vector2(0.5f, 0.5f), Vector2.Zero, 200f);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Vertical;
        fill.fillOrigin = 1; // drains from the top
        var timer = UiFactory.Label(heart, "Timer", "5", new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(140f, 96f), 84f, Color.white);
        var revive = UiFactory.Button(canvas, "ReviveButton", "REVIVE", new Vector2(0.5f, 1f), new Vector2(0f, -390f), new Vector2(340f, 116f), UiStyle.orange, "video", popIn: true);
        var noThanks = UiFactory.TextButton(canvas, "NoThanksButton", "NO THANKS", new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(260f, 56f));
        var retry = UiFactory.Button(canvas, "RetryButton", "RETRY", new Vector2(0.5f, 1f), new Vector2(0f, -210f), new Vector2(300f, 100f), UiStyle.green, "retry", popIn: true);
        var yes = UiFactory.TextButton(boss, "YesButton", "GIVE UP", new Vector2(0.5f, 1f), new Vector2(0f, -125f), new Vector2(220f, 50f));
        return canvas.gameObject.AddComponent<GameOverUI>(g =>
        {
            g.canvas = canvas;
            g.gameOverContainer = ordinary.gameObject;
            g.gameOverBossContainer = boss.gameObject;
            g.bossReviveLine = boss.gameObject.transform.Find("Line")!.gameObject;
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
        var layout = UiFactory.Stretched(canvas, name);
        UiFactory.Ribbon(layout, title, UiStyle.red, new Vector2(0f, 170f), 480f, 56f);
        UiFactory.Label(layout, "Line", line, new Vector2(0.5f, 0f), new Vector2(0f, 265f), new Vector2(480f, 50f), 36f, UiStyle.gold);
        // Small enough that the heart, drawn over it while a revive is offered, hides it whole.
        UiFactory.Icon(layout, emblem, new Vector2(0.5f, 0f), new Vector2(0f, 390f), 120f);
        return layout;
    }
}
