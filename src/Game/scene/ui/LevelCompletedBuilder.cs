/*
 * Builds the level-completed canvas, its two progress bars and two full-screen unlock panels, and
 * passes them to a LevelCompleted component. EnvironmentPanel runs before the environment bar
 * because the bar takes the panel's picture and label, and the sibling order is corrected
 * afterwards. Confetti is a layer of its own. The panels are returned active, and no click is
 * wired here.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The level-completed screen: a ribbon title, stars, the two progress bars, NEXT, and confetti over it all.</summary>
public static class LevelCompletedBuilder
{
    public static LevelCompleted Build()
    {
        var canvas = UiFactory.Canvas("LevelCompletedCanvas", 30);
        ScreenKit.Dim(canvas);
        var ribbon = UiFactory.Panel(canvas, "Ribbon", new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(500f, 104f), ScreenKit.pink, 0.25f);
        ribbon.raycastTarget = false;
        UiFactory.Label(ribbon, "Title", "LEVEL COMPLETE!", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(470f, 80f), 52f, Color.white);
        UiFactory.Icon(canvas, "star", new Vector2(0.5f, 0f), new Vector2(-130f, 345f), 100f);
        UiFactory.Icon(canvas, "star", new Vector2(0.5f, 0f), new Vector2(130f, 345f), 100f);
        // The middle star is half as large again as the side ones and sits 25 higher, forming an
        // arch.
        UiFactory.Icon(canvas, "star", new Vector2(0.5f, 0f), new Vector2(0f, 320f), 150f);
        var levelBar = ProgressionBarsBuilder.BuildLevelBar(canvas, new Vector2(0.5f, 0f), new Vector2(0f, 500f));
        var next = ScreenKit.BigButton(canvas, "NextButton", "NEXT", null, ScreenKit.green, new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(320f, 112f));
        // Order 32 puts the confetti above this canvas at 30. It is handed over as its own object,
        // to be switched apart from the screen.
        var confetti = UiFactory.ConfettiLayer("LevelCompletedConfetti", 32);
        var environment = EnvironmentPanel(canvas, out var envPicture, out var envLabel);
        var environmentBar = ProgressionBarsBuilder.BuildEnvironmentBar(canvas, new Vector2(0.5f, 0f), new Vector2(0f, 620f), envPicture, envLabel);
        // The environment bar was added after this panel and would otherwise draw over its dimmed
        // background. The item panel is created after this call and so lies above both.
        environment.transform.SetAsLastSibling(); // over the bars
        var item = ItemPanel(canvas, out var itemImage);
        return canvas.gameObject.AddComponent<LevelCompleted>(l =>
        {
            l.canvas = canvas;
            l.nextButton = next.gameObject;
            l.levelCompletedParticle = confetti.gameObject;
            l.levelProgressionBar = levelBar;
            l.environmentProgressionBar = environmentBar;
            l.environmentUnlockedPanel = environment;
            l.unlockedObjectPanel = item;
            l.unlockedObjectImage = itemImage;
        });
    }

    private static GameObject EnvironmentPanel(Canvas canvas, out Image picture, out Text label)
    {
        var panel = UiFactory.Rect(canvas, "EnvironmentUnlockedPanel", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        // The dim belongs to the panel, so it covers the finished screen behind the card and goes
        // away with it.
        ScreenKit.Dim(panel);
        var card = ScreenKit.Card(panel, "Card", Vector2.Zero, new Vector2(450f, 540f));
        ScreenKit.Title(card, "NEW WORLD!", new Vector2(0.5f, 0f), new Vector2(0f, 64f), 58f, ScreenKit.gold);
        picture = ProgressionBarsBuilder.EnvironmentTile(card, "Picture", new Vector2(0f, -40f));
        // Enlarges the same kind of tile the bars use by scale, so its inner proportions stay as
        // they are.
        picture.rectTransform.localScale = new System.Numerics.Vector3(2.6f, 2.6f, 1f);
        label = UiFactory.Label(card, "Label", "UNLOCKED", new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(400f, 50f), 40f, Color.white);
        ScreenKit.BigButton(card, "EnvironmentButton", "AWESOME!", null, ScreenKit.green, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(300f, 96f));
        return panel.gameObject;
    }

    /// <summary>
    /// Has the same build as the environment panel but no button on its card, so closing it has to
    /// be driven from elsewhere.
    /// </summary>
    private static GameObject ItemPanel(Canvas canvas, out Image picture)
    {
        var panel = UiFactory.Rect(canvas, "UnlockedObjectPanel", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        panel.Stretch();
        ScreenKit.Dim(panel);
        var card = ScreenKit.Card(panel, "Card", Vector2.Zero, new Vector2(450f, 500f));
        ScreenKit.Title(card, "NEW ITEM!", new Vector2(0.5f, 0f), new Vector2(0f, 64f), 58f, ScreenKit.gold);
        // Starts with the apparel icon and is passed out so that LevelCompleted can change the
        // picture without searching the card.
        picture = UiFactory.Icon(card, "apparel", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), 260f);
        UiFactory.Label(card, "Label", "EQUIPPED", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(400f, 50f), 40f, Color.white);
        return panel.gameObject;
    }
}
