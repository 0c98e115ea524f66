/*
 * Builds the level-completed screen as one canvas of UI objects, then adds a LevelCompleted
 * component holding references to the parts it drives. Siblings added later draw on top, so build
 * order is also layering order. The two unlock panels are dimmed, full-screen children of the same
 * canvas, made by the private methods and placed above the rest. The confetti has a layer of its
 * own and does not depend on that order.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The level-completed screen: a ribbon title, stars, the payout, the two progress bars, NEXT, and confetti over it all.</summary>
public static class LevelCompletedBuilder
{
    public static LevelCompleted Build()
    {
        var canvas = UiFactory.Canvas("LevelCompletedCanvas", 30);
        UiFactory.Dim(canvas);
        UiFactory.Ribbon(canvas, "LEVEL COMPLETE!", UiStyle.pink, new Vector2(0f, 190f), 500f, 52f);
        // Positions mark centres and y grows downward. The side stars (345 + 50) and the larger
        // middle star (320 + 75) all end at 395, just above the payout pill, which starts at 428 -
        // 31 = 397.
        UiFactory.Icon(canvas, "star", new Vector2(0.5f, 0f), new Vector2(-130f, 345f), 100f);
        UiFactory.Icon(canvas, "star", new Vector2(0.5f, 0f), new Vector2(130f, 345f), 100f);
        UiFactory.Icon(canvas, "star", new Vector2(0.5f, 0f), new Vector2(0f, 320f), 150f);
        // Between the stars and the level bar, clear of the minigame's dial below.
        var payout = PayoutPanelBuilder.Build(canvas, new Vector2(0.5f, 0f), new Vector2(0f, 428f));
        var levelBar = ProgressionBarsBuilder.BuildLevelBar(canvas, new Vector2(0.5f, 0f), new Vector2(0f, 500f));
        var next = UiFactory.Button(canvas, "NextButton", "NEXT", new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(320f, 112f), UiStyle.green, popIn: true);
        // Order 32 puts the confetti over this canvas, which has order 30.
        var confetti = UiFactory.ConfettiLayer("LevelCompletedConfetti", 32);
        // Made before the environment bar because the bar's builder takes this panel's picture and
        // label as arguments. That order leaves the panel beneath the bar, so it is moved to the
        // front afterwards.
        var environment = EnvironmentPanel(canvas, out var envPicture, out var envLabel);
        var environmentBar = ProgressionBarsBuilder.BuildEnvironmentBar(canvas, new Vector2(0.5f, 0f), new Vector2(0f, 620f), envPicture, envLabel);
        environment.transform.SetAsLastSibling(); // over the bars
        // Made after the reordering, so this panel ends up above the environment panel too.
        var item = ItemPanel(canvas, out var itemImage);
        return canvas.gameObject.AddComponent<LevelCompleted>(l =>
        {
            l.canvas = canvas;
            l.payoutPanel = payout;
            l.nextButton = next.gameObject;
            l.levelCompletedParticle = confetti.gameObject;
            l.levelProgressionBar = levelBar;
            l.environmentProgressionBar = environmentBar;
            l.environmentUnlockedPanel = environment;
            l.unlockedObjectPanel = item;
            l.unlockedObjectImage = itemImage;
        });
    }

    /// <summary>
    /// Returns the dimmed backdrop, so switching that one object shows or hides the card and
    /// everything on it. The picture and label go to the environment bar, not to LevelCompleted.
    /// </summary>
    private static GameObject EnvironmentPanel(Canvas canvas, out Image picture, out Text label)
    {
        var panel = UiFactory.Dim(canvas, name: "EnvironmentUnlockedPanel");
        var card = UiFactory.Card(panel, "Card", Vector2.Zero, new Vector2(450f, 540f));
        UiFactory.Title(card, "NEW WORLD!", new Vector2(0.5f, 0f), new Vector2(0f, 64f), 58f);
        picture = ProgressionBarsBuilder.EnvironmentTile(card, "Picture", new Vector2(0f, -40f));
        // Enlarges the tile by scale, because its size is set inside the shared tile builder.
        picture.rectTransform.localScale = new System.Numerics.Vector3(2.6f, 2.6f, 1f);
        label = UiFactory.Label(card, "Label", "UNLOCKED", new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(400f, 50f), 40f, Color.white);
        UiFactory.Button(card, "EnvironmentButton", "AWESOME!", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(300f, 96f), UiStyle.green, popIn: true);
        return panel.gameObject;
    }

    /// <summary>
    /// The icon and its sprite are only a starting look: LevelCompleted receives the image as
    /// unlockedObjectImage.
    /// </summary>
    private static GameObject ItemPanel(Canvas canvas, out Image picture)
    {
        var panel = UiFactory.Dim(canvas, name: "UnlockedObjectPanel");
        var card = UiFactory.Card(panel, "Card", Vector2.Zero, new Vector2(450f, 500f));
        UiFactory.Title(card, "NEW ITEM!", new Vector2(0.5f, 0f), new Vector2(0f, 64f), 58f);
        picture = UiFactory.Icon(card, "apparel", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), 260f);
        UiFactory.Label(card, "Label", "EQUIPPED", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(400f, 50f), 40f, Color.white);
        return panel.gameObject;
    }
}
