using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Paints a character in the colours of its level band: skin, gloves and level frame. Shared
/// by the player, the enemies and the boss, each deciding when to repaint.
/// </summary>
public abstract class CharacterColorSetup : Behaviour
{
    /// <summary>The body's skin parts (every body model's: the body is made of parts).</summary>
    public MeshRenderer[] skinMeshRenderer = [];

    public MeshRenderer[] glovesMeshRenderer = [];

    /// <summary>The level frame's background picture.</summary>
    public SpriteRenderer? levelFrameSpriteRenderer;

    public abstract void SetCharacterColors();

    /// <summary>The band of <paramref name="characterLevel"/>, by the rule of <see cref="LevelBands"/>; null without bands.</summary>
    public static ColorSetup? GetColorSetupByLevel(int characterLevel)
    {
        var bands = LevelBands.Bands();
        return bands.Length == 0 ? null : bands[LevelBands.IndexOfLevel(characterLevel)];
    }

    // Painting helpers the set-ups share -------------------------------------------------

    protected void PaintSkin(Color main, Color shadow)
    {
        foreach (var r in skinMeshRenderer) PaintSkin(r, main, shadow);
    }

    protected static void PaintSkin(MeshRenderer r, Color main, Color shadow)
    {
        var m = r.material;
        if (m == null) return;
        m.color = main;
        m.SetColor("_SColor", shadow);
    }

    protected void PaintGloves(string texture, Color main)
    {
        foreach (var r in glovesMeshRenderer)
        {
            var m = r.material;
            if (m == null) continue;
            m.texture = texture.Length > 0 ? texture : null;
            m.color = main;
        }
    }

    /// <summary>The frame takes the band's colour and keeps its own transparency.</summary>
    protected void PaintLevelFrame(Color color)
    {
        if (levelFrameSpriteRenderer == null) return;
        levelFrameSpriteRenderer.color = color.WithAlpha(levelFrameSpriteRenderer.color.a);
    }
}
