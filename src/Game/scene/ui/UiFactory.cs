using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Small builders for the interface, in canvas units of the 540x960 portrait reference:
/// anchors are 0..1 from the parent's top-left, positions move right and down.
/// </summary>
public static class UiFactory
{
    public static readonly Color ink = new(0.12f, 0.1f, 0.22f);

    public static Canvas Canvas(string name, int sortingOrder) =>
        new GameObject(name).AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);

    public static RectTransform Rect(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SetAnchor(anchor);
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, float rounded = 0.5f)
    {
        var rt = Rect(parent, name, anchor, position, size);
        return rt.gameObject.AddComponent<Image>(i =>
        {
            i.color = colour;
            i.rounded = rounded;
            i.outlineColor = ink;
            i.outlineWidth = 3f;
            i.shadow = true;
        });
    }

    public static Image Icon(Component parent, string sprite, Vector2 anchor, Vector2 position, float size)
    {
        var rt = Rect(parent, sprite, anchor, position, new Vector2(size, size));
        return rt.gameObject.AddComponent<Image>(i => { i.sprite = sprite; i.raycastTarget = false; });
    }

    public static Text Label(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Rect(parent, name, anchor, position, size);
        return rt.gameObject.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            t.color = colour;
            t.alignment = alignment;
            t.bold = true;
            t.outlineColor = ink;
            t.outlineWidth = Math.Max(2f, fontSize * 0.08f);
            t.autoSize = true;
            t.maxSize = fontSize;
            t.minSize = fontSize * 0.5f;
        });
    }
}
