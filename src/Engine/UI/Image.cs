using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// A coloured panel or a named sprite in its rect: rounded corners, an outline and a drop
/// shadow give the interface its chunky look. Lengths are in canvas units.
/// </summary>
public sealed partial class Image : Graphic
{
    /// <summary>A sprite name the desktop knows; empty draws a plain (rounded) panel.</summary>
    public string sprite = "";
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Where the fill starts: for the straight methods 0 = left / top, 1 = right / bottom; for the radial ones 0 top, 1 right, 2 bottom, 3 left.</summary>
    public int fillOrigin;
    /// <summary>Which way a radial fill turns from its origin, as seen on screen.</summary>
    public bool fillClockwise = true;
    private float _fillAmount = 1f;
    /// <summary>Corner radius.</summary>
    public float rounded;
    public Color outlineColor = Color.black;
    public float outlineWidth;
    public bool shadow;
    public Color shadowColor = new(0f, 0f, 0f, 0.35f);
    /// <summary>The shadow's offset, y downward.</summary>
    public Vector2 shadowOffset = new(0f, 8f);

    /// <summary>The shown part of a Filled image, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
