/*
 * Lays out the start screen from literals: no text or fill amount here is read from game state.
 * Build makes the canvas and hands its transform to one helper per group, which parents its
 * rectangles under it. Rect pins a rectangle to a point of its parent, Fill stretches one inside
 * it, and both go through New. Colours, text and sprites are then set in the callback given to
 * AddComponent. No built object is remembered, so a second Build would add a second set.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Color = BrawlerRun.Engine.Color;
using Image = BrawlerRun.Engine.Image;

namespace BrawlerRun.Desktop.Preview;

/// <summary>The preview's start screen: gem counter, level progress, the play button, a row of icons.</summary>
internal static class PreviewInterface
{
    private static readonly Color ink = new(0.12f, 0.1f, 0.26f);

    public static void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        TopBar(canvas.transform);
        Progress(canvas.transform);
        PlayButton(canvas.transform);
        IconRow(canvas.transform);
        Booster(canvas.transform);
        // Has no parent, unlike the groups above: it is placed by its own anchor, 0.71 along y
        // against the play button's 0.8.
        new GameObject("Best").AddComponent<ScreenText>(t =>
        {
            t.text = "BEST  42 m";
            t.anchor = new Vector2(0.5f, 0.71f);
            t.fontSize = 24f;
            t.color = new Color(1f, 1f, 1f, 0.95f);
        });
    }

    private static void TopBar(BrawlerRun.Engine.Transform canvas)
    {
        // Anchor and pivot are the same corner, so the offset is the gap between the two corners.
        // The 31 radius below is half the 62 height, which rounds the ends fully.
        var bar = Rect(canvas, "Gems", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-20f, 22f), new Vector2(200f, 62f));
        bar.gameObject.AddComponent<Image>(i => { i.color = new Color(0.1f, 0.12f, 0.3f, 0.55f); i.rounded = 31f; });
        // From the bar's left edge the icon covers 6 to 70 and the count 72 to 190, which leaves
        // 10 of the 200 width.
        var icon = Rect(bar.transform, "Gem icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(64f, 64f));
        icon.gameObject.AddComponent<Image>(i => i.sprite = "gem");
        var count = Rect(bar.transform, "Gem count", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(72f, 0f), new Vector2(118f, 50f));
        count.gameObject.AddComponent<Text>(t =>
        {
            t.text = "1,250";
            t.fontSize = 34f;
            t.alignment = TextAnchor.MiddleLeft;
            t.outlineWidth = 3f;
            t.outlineColor = ink;
        });
    }

    private static void Progress(BrawlerRun.Engine.Transform canvas)
    {
        var title = Rect(canvas, "Level", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(300f, 50f));
        title.gameObject.AddComponent<Text>(t => { t.text = "LEVEL 7"; t.fontSize = 40f; t.outlineWidth = 4f; t.outlineColor = ink; });
        var back = Rect(canvas, "Progress", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(340f, 30f));
        back.gameObject.AddComponent<Image>(i =>
        {
            i.color = new Color(0.1f, 0.12f, 0.3f, 0.55f);
            i.rounded = 15f;
            i.outlineWidth = 3f;
            i.outlineColor = Color.white;
        });
        // The 4 inset leaves 332 by 22 of the 340 by 30 track, and the 11 radius is half of that
        // 22. A fillAmount of 0.62 covers about 206 of the 332. A new track height needs both
        // radii changed.
        var fill = Fill(back.transform, "Progress fill", 4f);
        fill.gameObject.AddComponent<Image>(i =>
        {
            i.color = new Color(0.45f, 0.92f, 0.25f);
            i.rounded = 11f;
            i.type = Image.Type.Filled;
            i.fillAmount = 0.62f;
        });
    }

    private static void PlayButton(BrawlerRun.Engine.Transform canvas)
    {
        var button = Rect(canvas, "Play", new Vector2(0.5f, 0.8f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 104f));
        button.gameObject.AddComponent<Image>(i =>
        {
            i.color = new Color(1f, 0.76f, 0.1f);
            i.rounded = 40f;
            i.outlineWidth = 5f;
            i.outlineColor = new Color(0.6f, 0.28f, 0.02f);
            i.shadow = true;
            i.shadowOffset = new Vector2(0f, 10f);
            i.shadowColor = new Color(0.1f, 0.1f, 0.3f, 0.35f);
        });
        button.gameObject.AddComponent<Button>();
        var label = Fill(button.transform, "Play label", 12f);
        label.gameObject.AddComponent<Text>(t =>
        {
            t.text = "TAP TO PLAY";
            t.autoSize = true;
            t.maxSize = 54f;
            t.outlineWidth = 4f;
            t.outlineColor = new Color(0.55f, 0.22f, 0.0f);
        });
    }

    // A round booster button whose cooldown shows as a pie sweeping over it.
    private static void Booster(BrawlerRun.Engine.Transform canvas)
    {
        // Radius 38 is half of 76, which turns the square into a circle; the two have to change
        // together.
        var slot = Rect(canvas, "Booster", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(20f, 22f), new Vector2(76f, 76f));
        slot.gameObject.AddComponent<Image>(i =>
        {
            i.color = new Color(0.55f, 0.35f, 1f);
            i.rounded = 38f;
            i.outlineWidth = 4f;
            i.outlineColor = Color.white;
            i.shadow = true;
            i.shadowOffset = new Vector2(0f, 5f);
        });
        var icon = Fill(slot.transform, "Booster icon", 12f);
        icon.gameObject.AddComponent<Image>(i => i.sprite = "star");
        // Inset 0 covers the whole slot, and adding it after the icon makes it the later sibling.
        // A Radial360 fill of 0.35 sweeps 126 of 360 degrees.
        var cooldown = Fill(slot.transform, "Booster cooldown", 0f);
        cooldown.gameObject.AddComponent<Image>(i =>
        {
            i.color = new Color(0.08f, 0.06f, 0.2f, 0.55f);
            i.type = Image.Type.Filled;
            i.fillMethod = Image.FillMethod.Radial360;
            i.fillAmount = 0.35f;
        });
    }

    private static void IconRow(BrawlerRun.Engine.Transform canvas)
    {
        string[] names = ["key", "star", "heart", "skull", "lock", "glove", "coin"];
        for (int i = 0; i < names.Length; i++)
        {
            // The 3 is the middle index of the seven names: slots run from -210 to 210, with gaps
            // of 10. Adding or removing a name puts the row off centre unless the 3 changes too.
            var slot = Rect(canvas, "Slot " + names[i], new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2((i - 3) * 70f, -40f), new Vector2(60f, 60f));
            slot.gameObject.AddComponent<Image>(im =>
            {
                im.color = new Color(1f, 1f, 1f, 0.9f);
                im.rounded = 18f;
                im.shadow = true;
                im.shadowOffset = new Vector2(0f, 5f);
            });
            var icon = Fill(slot.transform, names[i], 8f);
            // The lambda captures i, which a for loop shares between its passes, so it has to run
            // inside AddComponent. Run after the loop, it would read names[7], past the end.
            icon.gameObject.AddComponent<Image>(im => im.sprite = names[i]);
        }
    }

    /// <summary>A rect at one point of its parent (anchor), placed by its own pivot.</summary>
    private static RectTransform Rect(BrawlerRun.Engine.Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = New(parent, name);
        rt.SetAnchor(anchor);
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rect filling its parent less an even inset.</summary>
    private static RectTransform Fill(BrawlerRun.Engine.Transform parent, string name, float inset)
    {
        var rt = New(parent, name);
        rt.Stretch(inset, inset, inset, inset);
        return rt;
    }

    private static RectTransform New(BrawlerRun.Engine.Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<RectTransform>();
    }
}
