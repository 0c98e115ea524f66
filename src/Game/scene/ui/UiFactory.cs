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

    /// <summary>A rounded panel with an ink outline and a drop shadow; <paramref name="roundness"/> is the corner radius over the shorter side (0.5 gives round ends).</summary>
    public static Image Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, float roundness = 0.5f)
    {
        var rt = Rect(parent, name, anchor, position, size);
        return rt.gameObject.AddComponent<Image>(i =>
        {
            i.color = colour;
            i.rounded = roundness * MathF.Min(size.X, size.Y);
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

    /// <summary>A rect filling its parent, inset by the margins.</summary>
    public static RectTransform Stretched(Component parent, string name, float inset = 0f)
    {
        var rt = Rect(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rt.Stretch(inset, inset, inset, inset);
        return rt;
    }

    /// <summary>A chunky button: a rounded panel that shrinks when pressed and greys when off, with a bold label.</summary>
    public static Button Button(Component parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var face = Panel(parent, name, anchor, position, size, colour, 0.42f);
        face.outlineWidth = 4f;
        face.shadowOffset = new Vector2(0f, 7f);
        var button = face.gameObject.AddComponent<Button>();
        float fontSize = size.Y * 0.5f;
        var text = Label(face, "Label", label, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(24f, 14f), fontSize, Color.white);
        text.raycastTarget = false;
        return button;
    }

    /// <summary>
    /// A horizontal slider: a dark rounded track, a coloured fill and a round white handle, the
    /// last two in an area inset by half the handle so the handle stays on the track at both ends.
    /// </summary>
    public static Slider Slider(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fillColour, float min = 0f, float max = 1f, float value = 0f)
    {
        var track = Panel(parent, name, anchor, position, size, new Color(0.1f, 0.1f, 0.22f, 0.85f));
        track.shadowOffset = new Vector2(0f, 4f);
        var slider = track.gameObject.AddComponent<Slider>();
        var fillArea = Stretched(track, "Fill Area");
        var fill = Stretched(fillArea, "Fill");
        fill.gameObject.AddComponent<Image>(i => { i.color = fillColour; i.rounded = size.Y * 0.5f; i.raycastTarget = false; });
        float knob = size.Y * 1.6f;
        var handleArea = Stretched(track, "Handle Area");
        handleArea.offsetMin = new Vector2(knob * 0.5f, 0f);
        handleArea.offsetMax = new Vector2(-knob * 0.5f, 0f);
        var handle = Panel(handleArea, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(knob, knob), Color.white);
        handle.outlineWidth = 4f;
        handle.shadowOffset = new Vector2(0f, 4f);
        slider.fillRect = fill;
        slider.handleRect = handle.rectTransform;
        slider.minValue = min;
        slider.maxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A vertical scroll view: a rounded frame that clips its list, and the list's content rect (top-anchored, <paramref name="contentHeight"/> tall) to put rows in.</summary>
    public static ScrollRect ScrollView(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float contentHeight, Color colour)
    {
        var frame = Panel(parent, name, anchor, position, size, colour, 0.06f);
        frame.gameObject.AddComponent<RectMask2D>();
        var scroll = frame.gameObject.AddComponent<ScrollRect>();
        var content = Rect(frame, "Content", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size.X, contentHeight), new Vector2(0.5f, 0f));
        scroll.content = content;
        return scroll;
    }

    /// <summary>A round image whose radial fill sweeps clockwise from the top (a cooldown, a timer).</summary>
    public static Image RadialFill(Component parent, string name, Vector2 anchor, Vector2 position, float diameter, Color colour, float amount = 1f)
    {
        var rt = Rect(parent, name, anchor, position, new Vector2(diameter, diameter));
        return rt.gameObject.AddComponent<Image>(i =>
        {
            i.color = colour;
            i.rounded = diameter * 0.5f;
            i.type = Image.Type.Filled;
            i.fillMethod = Image.FillMethod.Radial360;
            i.fillAmount = amount;
            i.raycastTarget = false;
        });
    }

    /// <summary>A canvas of its own above the others with confetti over the whole screen; call Burst or Rain on it.</summary>
    public static Confetti ConfettiLayer(string name = "Confetti", int sortingOrder = 90)
    {
        var canvas = Canvas(name, sortingOrder);
        return Stretched(canvas, "Pieces").gameObject.AddComponent<Confetti>();
    }

    /// <summary>A dark full-screen veil as the first child of a popup's parent (so behind the popup), hidden until shown; it catches the taps that miss the popup.</summary>
    public static DimOverlay DimOverlay(Component parent, string name = "Dim", float darkness = 0.6f)
    {
        var veil = Stretched(parent, name);
        veil.transform.SetAsFirstSibling();
        veil.gameObject.AddComponent<Image>(i => i.color = new Color(0.03f, 0.02f, 0.08f, darkness));
        veil.gameObject.AddComponent<CanvasGroup>(g => g.alpha = 0f);
        var dim = veil.gameObject.AddComponent<DimOverlay>();
        veil.gameObject.SetActive(false);
        return dim;
    }
}
