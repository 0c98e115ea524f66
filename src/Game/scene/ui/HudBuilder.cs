/*
 * Assembles the overlay canvas of a running level and connects it to a Hud component. Build calls
 * one helper per widget, and most return just the references that Hud stores; the call order also
 * sets the drawing order, later widgets on top. The progress bar starts visible, while the key and
 * letter markers, the fight bar, the timer, the tap hint and the attack text start inactive. The
 * progress bar and the fight bar occupy the same row, so they have to be shown by turns. Hud is
 * added last, which is why the reload button looks it up at click time.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The in-level overlay: the progress bar across the top with the brawler's marker and the
/// key or letter ahead; in the boss fight the boss's bar, the timer and the "tap fast" hint.
/// </summary>
public static class HudBuilder
{
    /// <summary>
    /// Both the width of the progress fill and the x of the end point, so a marker's x divided by
    /// this length compares directly with the fill amount.
    /// </summary>
    private const float barLength = 340f;
    /// <summary>
    /// The bars' row: just under the counters, high enough to leave the road's vanishing
    /// point (the next enemies, the arena) in view in portrait and landscape alike.
    /// </summary>
    public const float barsY = 110f;
    /// <summary>The markers ride on the bar, not above it, so the bar's row stays one row.</summary>
    private const float markerHeight = 0f;

    public static Hud Build()
    {
        // Order 4 keeps the overlay beneath the leaderboard (29), the gift screen (32) and the key
        // chest room (33).
        var canvas = UiFactory.Canvas("HudCanvas", 4);
        // Made first so that the red veil lies behind the bars, texts and buttons and does not
        // tint them.
        var flash = DamageFlash(canvas);
        var (progress, endPoint, pointer, markers) = ProgressBar(canvas);
        var (fightBar, bossHp) = FightBar(canvas);
        var timer = Timer(canvas);
        var tapFast = TapFast(canvas);
        var attack = AttackTextTemplate(canvas);
        ReloadButton(canvas);
        return canvas.gameObject.AddComponent<Hud>(h =>
        {
            h.progressionBar = progress;
            h.endPoint = endPoint;
            h.playerPointer = pointer;
            h.specialCollectableImages = markers;
            h.fightBar = fightBar;
            h.bossHpText = bossHp;
            h.timerFill = timer;
            h.tapFastGbj = tapFast;
            h.playerAttackText = attack;
            // The attack number has two forms: the hidden template in the scene, and a prefab that
            // builds copies from the template's placement.
            h.playerAttackTextCopy = AttackTextCopy(attack);
            h.damageEffectAnimator = flash;
        });
    }

    /// <summary>
    /// A red veil at 40% opacity over the whole canvas, played by its UiFlash under the trigger
    /// name "damageEffect"; whatever fires the flash must use the same string. It takes no pointer
    /// hits, so taps pass through it to the level.
    /// </summary>
    private static UiFlash DamageFlash(Canvas canvas)
    {
        var veil = UiFactory.Dim(canvas, UiStyle.red.WithAlpha(0.4f), "DamageEffect");
        veil.raycastTarget = false;
        return veil.gameObject.AddComponent<UiFlash>(f => { f.trigger = "damageEffect"; f.duration = 0.35f; f.pulse = true; });
    }

    private static (Image fill, RectTransform endPoint, RectTransform pointer, Dictionary<SpecialCollectableType, RectTransform> markers) ProgressBar(Canvas canvas)
    {
        // The 24 extra units leave a 12-unit margin at both ends of the fill; the markers' line
        // starts at that same 12, so change them together.
        var root = UiFactory.Rect(canvas, "ProgressionBar", new Vector2(0.5f, 0f), new Vector2(0f, barsY), new Vector2(barLength + 24f, 34f));
        var back = UiFactory.Panel(root, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(barLength + 24f, 34f), UiStyle.track);
        back.raycastTarget = false;
        var fill = FilledBar(root, "Fill", new Vector2(barLength, 20f), UiStyle.gold);
        // The markers' own line: x runs from the bar's start (0) to its end (endPoint.x).
        var line = UiFactory.Rect(root, "Markers", new Vector2(0f, 0.5f), new Vector2(12f, 0f), Vector2.Zero, Vector2.Zero);
        UiFactory.Icon(root, "boss_skull", new Vector2(1f, 0.5f), new Vector2(14f, 0f), 44f);
        // The line and the fill both start 12 units inside the root, so x on the line matches the
        // fill: x = 170 of 340 sits where a fill amount of 0.5 ends.
        var endPoint = UiFactory.Rect(line, "EndPoint", Vector2.Zero, new Vector2(barLength, markerHeight), Vector2.Zero);
        // The key and letter markers both start at x = 0 and inactive, so a marker needs a place
        // along the line as well as activation.
        var keyMarker = UiFactory.Panel(line, "Key", Vector2.Zero, new Vector2(0f, markerHeight), new Vector2(40f, 40f), UiStyle.gold);
        keyMarker.raycastTarget = false;
        UiFactory.Icon(keyMarker, "key", new Vector2(0.5f, 0.5f), Vector2.Zero, 32f);
        keyMarker.gameObject.AddComponent<SpecialCollectableIcon>();
        keyMarker.gameObject.SetActive(false);
        var letterMarker = UiFactory.Panel(line, "Letter", Vector2.Zero, new Vector2(0f, markerHeight), new Vector2(40f, 40f), UiStyle.violet);
        letterMarker.raycastTarget = false;
        UiFactory.Label(letterMarker, "Char", "A", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 36f), 28f, Color.white);
        letterMarker.gameObject.AddComponent<SpecialCollectableIcon>();
        letterMarker.gameObject.SetActive(false);
        // Created after the key and letter markers so that the brawler's marker is drawn over them
        // when they meet on the bar.
        var pointer = UiFactory.Panel(line, "PlayerPointer", Vector2.Zero, new Vector2(0f, markerHeight), new Vector2(46f, 46f), UiStyle.sky);
        pointer.raycastTarget = false;
        UiFactory.Icon(pointer, "glove", new Vector2(0.5f, 0.5f), Vector2.Zero, 34f);
        // Has entries for the key and the letter alone; indexing it with another type throws
        // KeyNotFoundException, so a new collectable needs its own marker here.
        var markers = new Dictionary<SpecialCollectableType, RectTransform>
        {
            [SpecialCollectableType.key] = keyMarker.rectTransform,
            [SpecialCollectableType.letter] = letterMarker.rectTransform,
        };
        return (fill, endPoint, pointer.rectTransform, markers);
    }

    /// <summary>
    /// Returns the fill and the label but not the root that is switched off at the end. To show the
    /// bar, activate the fill's parent: activating the fill itself has no visible effect while its
    /// root is inactive.
    /// </summary>
    private static (Image fill, Text hp) FightBar(Canvas canvas)
    {
        var root = UiFactory.Rect(canvas, "FightBar", new Vector2(0.5f, 0f), new Vector2(0f, barsY), new Vector2(400f, 50f));
        var back = UiFactory.Panel(root, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 50f), UiStyle.track);
        back.raycastTarget = false;
        // Leaves 12 units of track at the sides and 9 above and below: (400 - 376) / 2 and (50 -
        // 32) / 2.
        var fill = FilledBar(root, "Fill", new Vector2(376f, 32f), UiStyle.red);
        var hp = UiFactory.Label(root, "BossHp", "0", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 44f), 34f, Color.white);
        UiFactory.Icon(root, "boss_skull", new Vector2(0f, 0.5f), new Vector2(-6f, 0f), 62f);
        root.gameObject.SetActive(false);
        return (fill, hp);
    }

    /// <summary>
    /// Sits 52 units below the bars' row. The fight bar reaches 25 below its centre and the timer
    /// 13 above its own, so 14 units stay free between them. As with the fight bar, the returned
    /// fill is the way to the hidden root.
    /// </summary>
    private static Image Timer(Canvas canvas)
    {
        var root = UiFactory.Rect(canvas, "Timer", new Vector2(0.5f, 0f), new Vector2(0f, barsY + 52f), new Vector2(300f, 26f));
        var back = UiFactory.Panel(root, "Back", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 26f), UiStyle.track);
        back.raycastTarget = false;
        var fill = FilledBar(root, "Fill", new Vector2(284f, 14f), UiStyle.green);
        UiFactory.Icon(root, "timer", new Vector2(0f, 0.5f), new Vector2(-4f, 0f), 42f);
        root.gameObject.SetActive(false);
        return fill;
    }

    /// <summary>
    /// Starts inactive near the bottom of the screen; the PulseLook gives it a quick swell, with a
    /// period of 0.35.
    /// </summary>
    private static GameObject TapFast(Canvas canvas)
    {
        var hint = UiFactory.Label(canvas, "TapFast", "TAP FAST!", new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(460f, 90f), 64f, UiStyle.gold);
        hint.gameObject.AddComponent<PulseLook>(l => { l.period = 0.35f; l.swell = 0.12f; });
        hint.gameObject.SetActive(false);
        return hint.gameObject;
    }

    /// <summary>
    /// Stays hidden as built. Its anchor, position and size are what AttackTextCopy reads, so
    /// moving the number is done here.
    /// </summary>
    private static GameObject AttackTextTemplate(Canvas canvas)
    {
        var template = UiFactory.Rect(canvas, "PlayerAttackText", new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(220f, 90f));
        UiFactory.Label(template, "Text", "0", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(220f, 90f), 72f, UiStyle.orange);
        template.gameObject.SetActive(false);
        return template.gameObject;
    }

    /// <summary>
    /// Builds a copy from scratch instead of cloning the template: it reads the template's rect
    /// when the build function runs, then adds its own label and a FloatingNumber, which the
    /// template lacks. The font size 72 and the orange are written out in both places and must be
    /// kept equal by hand.
    /// </summary>
    private static Prefab AttackTextCopy(GameObject template) => new("PlayerAttackTextCopy", go =>
    {
        var rt = go.AddComponent<RectTransform>();
        var from = template.GetComponent<RectTransform>()!;
        // Taking anchorMin alone is enough because the template is anchored to a single point; a
        // stretched template would not carry over. It also makes sizeDelta the real size, 220 by
        // 90.
        rt.SetAnchor(from.anchorMin);
        rt.anchoredPosition = from.anchoredPosition;
        rt.sizeDelta = from.sizeDelta;
        UiFactory.Label(rt, "Text", "0", new Vector2(0.5f, 0.5f), Vector2.Zero, from.sizeDelta, 72f, UiStyle.orange);
        go.AddComponent<FloatingNumber>();
    });

    private static void ReloadButton(Canvas canvas)
    {
        var face = UiFactory.Panel(canvas, "ReloadScene", new Vector2(0f, 0f), new Vector2(52f, 52f), new Vector2(64f, 64f), UiStyle.violet);
        UiFactory.Icon(face, "restart", new Vector2(0.5f, 0.5f), Vector2.Zero, 40f);
        var hud = canvas.gameObject;
        // Hud does not exist yet when this button is built, so it is fetched on the click; if the
        // canvas has no Hud, the click does nothing.
        face.gameObject.AddComponent<Button>().onClick.AddListener(() => hud.GetComponent<Hud>()?.ReloadSceneButton());
    }

    /// <summary>A horizontal fill that grows from the left inside its bar.</summary>
    public static Image FilledBar(Component parent, string name, Vector2 size, Color colour)
    {
        // Starts empty and takes no pointer hits. Callers keep the returned Image and change its
        // fillAmount between 0 and 1, leaving the size alone.
        var rt = UiFactory.Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return rt.gameObject.AddComponent<Image>(i =>
        {
            i.color = colour;
            i.type = Image.Type.Filled;
            i.fillMethod = Image.FillMethod.Horizontal;
            i.fillOrigin = 0;
            i.fillAmount = 0f;
            // Half the height gives fully round ends: a bar 20 high gets a radius of 10.
            i.rounded = size.Y * 0.5f;
            i.raycastTarget = false;
        });
    }
}
