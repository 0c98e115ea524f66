using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The level-completed screen: a ribbon title, stars, the gems won, a room for the progress bars, and NEXT.</summary>
public static class LevelCompletedBuilder
{
    private static readonly Color gemPill = new(0.08f, 0.06f, 0.2f, 0.85f);

    public static LevelCompleted Build()
    {
        var canvas = UiFactory.Canvas("LevelCompletedCanvas", 30);
        ScreenKit.Dim(canvas);
        var ribbon = UiFactory.Panel(canvas, "Ribbon", new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(500f, 104f), ScreenKit.pink, 26f);
        ribbon.raycastTarget = false;
        UiFactory.Label(ribbon, "Title", "LEVEL COMPLETE!", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(470f, 80f), 52f, Color.white);
        UiFactory.Icon(canvas, "star", new Vector2(0.5f, 0f), new Vector2(-130f, 345f), 100f);
        UiFactory.Icon(canvas, "star", new Vector2(0.5f, 0f), new Vector2(130f, 345f), 100f);
        UiFactory.Icon(canvas, "star", new Vector2(0.5f, 0f), new Vector2(0f, 320f), 150f);
        // The level and environment bars go in this strip.
        UiFactory.Rect(canvas, "ProgressBars", new Vector2(0.5f, 0f), new Vector2(0f, 500f), new Vector2(480f, 150f));
        var pill = UiFactory.Panel(canvas, "GemsEarned", new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(280f, 84f), gemPill, 42f);
        pill.raycastTarget = false;
        UiFactory.Icon(pill, "gem", new Vector2(0f, 0.5f), new Vector2(48f, 0f), 60f);
        var gems = UiFactory.Label(pill, "Amount", "+0", new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(190f, 64f), 50f, Color.white);
        var next = ScreenKit.BigButton(canvas, "NextButton", "NEXT", null, ScreenKit.green, new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(320f, 112f));
        var confetti = UiFactory.Rect(canvas, "Confetti", new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(540f, 10f));
        var environment = EnvironmentPanel(canvas);
        var item = ItemPanel(canvas, out var itemImage);
        return canvas.gameObject.AddComponent<LevelCompleted>(l =>
        {
            l.canvas = canvas;
            l.nextButton = next.gameObject;
            l.levelCompletedParticle = confetti.gameObject;
            l.environmentUnlockedPanel = environment;
            l.unlockedObjectPanel = item;
            l.unlockedObjectImage = itemImage;
            l.gemsEarnedText = gems;
        });
    }

    private static GameObject EnvironmentPanel(Canvas canvas)
    {
        var panel = UiFactory.Rect(canvas, "EnvironmentUnlockedPanel", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        ScreenKit.Dim(panel);
        var card = ScreenKit.Card(panel, "Card", Vector2.Zero, new Vector2(450f, 540f));
        ScreenKit.Title(card, "NEW WORLD!", new Vector2(0.5f, 0f), new Vector2(0f, 64f), 58f, ScreenKit.gold);
        UiFactory.Icon(card, "star", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), 190f);
        UiFactory.Label(card, "Label", "UNLOCKED", new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(400f, 50f), 40f, Color.white);
        ScreenKit.BigButton(card, "EnvironmentButton", "AWESOME!", null, ScreenKit.green, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(300f, 96f));
        return panel.gameObject;
    }

    private static GameObject ItemPanel(Canvas canvas, out Image picture)
    {
        var panel = UiFactory.Rect(canvas, "UnlockedObjectPanel", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        ScreenKit.Dim(panel);
        var card = ScreenKit.Card(panel, "Card", Vector2.Zero, new Vector2(450f, 500f));
        ScreenKit.Title(card, "NEW ITEM!", new Vector2(0.5f, 0f), new Vector2(0f, 64f), 58f, ScreenKit.gold);
        picture = UiFactory.Icon(card, "apparel", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), 260f);
        UiFactory.Label(card, "Label", "EQUIPPED", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(400f, 50f), 40f, Color.white);
        return panel.gameObject;
    }
}
