/*
 * Builds the gem and key display on a canvas at order 6 and describes the images that fly across
 * it. Build collects the counter, the key slots and two marker rects, then passes them to a
 * MoneyUI on the canvas. The two flying images take different routes: the key prefab goes straight
 * to MoneyUI, while the gem prefab leaves through GemPool, whose result the caller has to hand to
 * the object pooler.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The gem counter (top right), the key frame (top left) and the gems that fly into the counter.</summary>
public static class MoneyUIBuilder
{
    /// <summary>Enough flying gems for a full burst and the pickups around it.</summary>
    public const int gemPoolSize = MoneyUI.maxBurstGems + 20;
    private const float gemSize = 38f;

    public static MoneyUI Build()
    {
        var canvas = UiFactory.Canvas("MoneyCanvas", 6);
        var (counter, icon) = Counter(canvas);
        var (keys, slots) = KeyFrame(canvas);
        var word = UiFactory.Rect(canvas, "DailyMissionWord", Vector2.Zero, new Vector2(270f, 230f), new Vector2(10f, 10f));
        // Marks the middle of the screen and has no picture of its own. The earned-gems text is
        // its child, offset by -140, so it sits above that point and follows it if the marker
        // moves.
        var burst = UiFactory.Rect(canvas, "SpawnGemPlaceholder", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        var earned = UiFactory.Label(burst, "MoneyEarned", "+0", new Vector2(0.5f, 0.5f), new Vector2(0f, -140f), new Vector2(320f, 90f), 72f, UiStyle.gold);
        return canvas.gameObject.AddComponent<MoneyUI>(m =>
        {
            m.moneyCounter = counter;
            m.gemIcon = icon;
            m.keysContainer = keys;
            m.keysActiveImages = slots;
            m.dailyMissionWord = word;
            m.spawnGemPlaceholder = burst;
            m.moneyEarnedText = earned;
            // Passes the prefab itself and not an instance, so no key image exists until something
            // creates one from it.
            m.flyingKey = FlyingKey;
        });
    }

    /// <summary>The pool of gem images that fly into the counter.</summary>
    public static ObjectPooler.Pool GemPool() => new()
    {
        poolType = ObjectPooler.PoolType.gemsUI,
        objectTemplate = FlyingGem,
        amountToPool = gemPoolSize,
    };

    private static readonly Prefab FlyingGem = new("gemUI", go =>
    {
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(gemSize, gemSize);
        // Raycasts are off so that a gem crossing a button does not take the tap meant for it.
        go.AddComponent<Image>(i => { i.sprite = "gem"; i.raycastTarget = false; i.shadow = true; i.shadowOffset = new Vector2(0f, 4f); });
    });

    private static readonly Prefab FlyingKey = new("keyUI", go =>
    {
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(44f, 44f);
        go.AddComponent<Image>(i => { i.sprite = "key"; i.raycastTarget = false; });
    });

    private static (Text counter, RectTransform icon) Counter(Canvas canvas)
    {
        var pill = UiFactory.Panel(canvas, "GemsCounter", new Vector2(1f, 0f), new Vector2(-112f, 56f), new Vector2(196f, 64f), UiStyle.pill);
        pill.raycastTarget = false;
        var icon = UiFactory.Icon(pill, "gem", new Vector2(0f, 0.5f), new Vector2(10f, 0f), 62f);
        icon.shadow = true;
        icon.shadowOffset = new Vector2(0f, 4f);
        var text = UiFactory.Label(pill, "MoneyCounter", "0", new Vector2(0.5f, 0.5f), new Vector2(22f, 0f), new Vector2(128f, 52f), 40f, Color.white);
        // Returns the gem's rect and not its image, because the icon's place on screen is what is
        // needed as a target for the flying gems.
        return (text, icon.rectTransform);
    }

    private static (GameObject frame, List<GameObject> slots) KeyFrame(Canvas canvas)
    {
        var frame = UiFactory.Panel(canvas, "KeysContainer", Vector2.Zero, new Vector2(112f, 56f), new Vector2(196f, 64f), UiStyle.pill);
        frame.raycastTarget = false;
        var slots = new List<GameObject>(3);
        for (int i = 0; i < 3; i++)
        {
            // Centres the three slots in the frame: i = 0, 1, 2 gives x = -58, 0, 58, which leaves
            // 10 units between icons 48 wide.
            var at = new Vector2(-58f + i * 58f, 0f);
            var empty = UiFactory.Icon(frame, "key_empty", new Vector2(0.5f, 0.5f), at, 48f);
            empty.color = new Color(0.05f, 0.04f, 0.12f, 0.6f);
            // The bright key takes the same spot as the dark empty one. Only the bright one enters
            // the list, in left-to-right order, so hiding a list entry uncovers the empty key
            // beneath it.
            slots.Add(UiFactory.Icon(frame, "key", new Vector2(0.5f, 0.5f), at, 48f).gameObject);
        }
        return (frame.gameObject, slots);
    }
}
