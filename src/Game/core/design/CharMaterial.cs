using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The colours of one level band: skin, gloves and the level frame.</summary>
public sealed class CharMaterial
{
    public Color skinMainColor;
    public Color skinShadowColor;

    /// <summary>Name of a procedural texture.</summary>
    public string glovesTexture = "";

    public Color glovesMainColor;
    public Color levelFrameColor;
}
