using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// A line of text on the screen: its anchor in the window (0..1 from the top left), size in
/// pixels of the 540x960 portrait reference, colour. The desktop draws every active one.
/// </summary>
public sealed class ScreenText : Component
{
    public string text = "";
    public Vector2 anchor = new(0.5f, 0.5f);
    public float fontSize = 32f;
    public Color color = Color.white;
}
