using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The materials one character's parts share: recolouring one recolours every part, on every
/// body model, that wears it.
/// </summary>
public sealed class CharacterPaints
{
    public readonly Material skin;
    public readonly Material gloves;
    public readonly Material shorts;

    public CharacterPaints(CharMaterial c)
    {
        skin = new Material("skin", c.skinMainColor) { glossiness = 0.25f };
        skin.SetColor("_SColor", c.skinShadowColor);
        gloves = new Material("gloves", c.glovesMainColor) { texture = c.glovesTexture.Length > 0 ? c.glovesTexture : null, glossiness = 0.55f };
        shorts = new Material("shorts", Color.Lerp(c.glovesMainColor, new Color(0.08f, 0.08f, 0.14f), 0.55f));
    }
}
