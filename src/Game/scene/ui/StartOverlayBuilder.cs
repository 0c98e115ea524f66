/*
 * Builds a canvas at order 10 with a gem pill, a key pill, the level and a hint, and passes the
 * four texts to a SavedProgressLabel on that canvas. The texts start with fixed values, and Build
 * itself reads no saved progress.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>What the player sees before the first tap: the level, the saved gems and keys, and how to play.</summary>
public static class StartOverlayBuilder
{
    private static readonly Color gold = new(1f, 0.84f, 0.18f);
    private static readonly Color pill = new(0.12f, 0.14f, 0.3f, 0.72f);

    public static void Build()
    {
        var canvas = UiFactory.Canvas("StartCanvas", 10);
        var counter = UiFactory.Panel(canvas, "GemsPill", new Vector2(1f, 0f), new Vector2(-110f, 48f), new Vector2(190f, 60f), pill);
        // The pills do not take raycasts, so a tap that starts the run is not swallowed when it
        // lands on one.
        counter.raycastTarget = false;
        UiFactory.Icon(counter, "gem", new Vector2(0f, 0.5f), new Vector2(32f, 0f), 46f);
        var gems = UiFactory.Label(counter, "Gems", "0", new Vector2(0.5f, 0.5f), new Vector2(22f, 0f), new Vector2(120f, 50f), 34f, Color.white);
        var keysPill = UiFactory.Panel(canvas, "KeysPill", new Vector2(0f, 0f), new Vector2(100f, 48f), new Vector2(170f, 60f), pill);
        keysPill.raycastTarget = false;
        UiFactory.Icon(keysPill, "key", new Vector2(0f, 0.5f), new Vector2(32f, 0f), 44f);
        var keys = UiFactory.Label(keysPill, "Keys", "0/3", new Vector2(0.5f, 0.5f), new Vector2(22f, 0f), new Vector2(110f, 50f), 32f, Color.white);
        var level = UiFactory.Label(canvas, "Level", "LEVEL 1", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(440f, 80f), 58f, Color.white);
        var hint = UiFactory.Label(canvas, "Hint", "TAP & DRAG TO RUN", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(460f, 70f), 40f, gold);
        // Only the texts are passed on. The pills and icons keep the look they are given here.
        canvas.gameObject.AddComponent<SavedProgressLabel>(l => { l.levelText = level; l.gemsText = gems; l.keysText = keys; l.hint = hint; });
    }
}
