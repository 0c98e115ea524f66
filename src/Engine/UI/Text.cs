namespace BrawlerRun.Engine;

/// <summary>
/// A label in its rect. Sizes are in canvas units. Text is not a raycast target by default:
/// a label over the world ("tap to play") must not swallow the tap, and a label on a button
/// lets the tap through to the button's image.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 36f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public Color outlineColor = Color.black;
    public float outlineWidth;
    public bool bold;
    /// <summary>Shrink or grow the size, between the bounds, to fit the rect (the desktop does the fitting).</summary>
    public bool autoSize;
    public float minSize = 10f;
    public float maxSize = 72f;

    public Text() { raycastTarget = false; }
}
