using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The look the screens between runs share, in the interface's palette: a dimmed backdrop, deep violet cards, fat bright
/// buttons with an icon and a bold label, gold titles.
/// </summary>
public static class ScreenKit
{
    public static readonly Color dim = new(0.05f, 0.03f, 0.14f, 0.74f);
    public static readonly Color card = new(0.2f, 0.16f, 0.42f, 0.97f);
    public static readonly Color cardInner = new(0.13f, 0.1f, 0.3f, 1f);
    public static readonly Color gold = UiStyle.gold;
    public static readonly Color green = UiStyle.green;
    public static readonly Color orange = UiStyle.orange;
    public static readonly Color pink = new(1f, 0.33f, 0.55f);
    public static readonly Color red = UiStyle.red;
    public static readonly Color blue = new(0.25f, 0.6f, 1f);
    public static readonly Color grey = new(0.52f, 0.52f, 0.62f);
    public static readonly Color greyedOut = new(0.3f, 0.3f, 0.36f, 0.62f);

    /// <summary>A full-window veil that darkens the run behind a screen and takes the taps that miss its buttons.</summary>
    public static Image Dim(Component parent, Color? colour = null)
    {
        var rt = UiFactory.Rect(parent, "Dim", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        return rt.gameObject.AddComponent<Image>(i => i.color = colour ?? dim);
    }

    public static Image Card(Component parent, string name, Vector2 position, Vector2 size)
    {
        var panel = UiFactory.Panel(parent, name, new Vector2(0.5f, 0.5f), position, size, card, 0.07f);
        panel.gameObject.AddComponent<PopIn>();
        return panel;
    }

    public static Text Title(Component parent, string text, Vector2 anchor, Vector2 position, float size, Color colour) =>
        UiFactory.Label(parent, "Title", text, anchor, position, new Vector2(500f, size * 1.4f), size, colour);

    /// <summary>A fat rounded button with an optional icon on its left and a bold label.</summary>
    public static Button BigButton(Component parent, string name, string label, string? icon, Color colour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var face = UiFactory.Panel(parent, name, anchor, position, size, colour, 0.4f);
        float fontSize = size.Y * 0.42f;
        if (icon != null)
        {
            float iconSize = size.Y * 0.62f;
            UiFactory.Icon(face, icon, new Vector2(0f, 0.5f), new Vector2(iconSize * 0.5f + size.Y * 0.22f, 0f), iconSize);
            UiFactory.Label(face, "Label", label, new Vector2(0.5f, 0.5f), new Vector2(iconSize * 0.45f, 0f), new Vector2(size.X - iconSize - 40f, size.Y * 0.8f), fontSize, Color.white);
        }
        else UiFactory.Label(face, "Label", label, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X - 30f, size.Y * 0.8f), fontSize, Color.white);
        face.gameObject.AddComponent<PopIn>();
        return face.gameObject.AddComponent<Button>();
    }

    /// <summary>A text-only button, for the quiet choice under a loud one.</summary>
    public static Button TextButton(Component parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = UiFactory.Rect(parent, name, anchor, position, size);
        // A clear hit area: the whole strip takes the tap, not only the letters.
        rt.gameObject.AddComponent<Image>(i => i.color = new Color(1f, 1f, 1f, 0f));
        UiFactory.Label(rt, "Label", label, new Vector2(0.5f, 0.5f), Vector2.Zero, size, size.Y * 0.6f, new Color(0.85f, 0.85f, 0.95f));
        return rt.gameObject.AddComponent<Button>();
    }

    /// <summary>A round icon button, such as the settings gear or a close mark.</summary>
    public static Button IconButton(Component parent, string name, string icon, Color colour, Vector2 anchor, Vector2 position, float size)
    {
        var face = UiFactory.Panel(parent, name, anchor, position, new Vector2(size, size), colour);
        UiFactory.Icon(face, icon, new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.68f);
        return face.gameObject.AddComponent<Button>();
    }
}
