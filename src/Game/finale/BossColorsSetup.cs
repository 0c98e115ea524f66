using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A boss look painted from one entry of the colour table, whatever the boss's level.</summary>
public sealed class BossColorsSetup : CharacterColorSetup, IBossInfo
{
    /// <summary>Index into the design's colour table.</summary>
    public int bossColor;
    public Transform? pelvis;
    public ParticleSystem? hitParticle;

    protected override void Awake() => SetCharacterColors();

    public override void SetCharacterColors()
    {
        var table = GameDesign.Instance?.GetCharacterColorsSetup();
        if (table == null || table.Length == 0) return;
        var c = table[Math.Clamp(bossColor, 0, table.Length - 1)].charMaterial;
        PaintSkin(c.skinMainColor, c.skinShadowColor);
        PaintLevelFrame(c.levelFrameColor);
        PaintGloves(c.glovesTexture, c.glovesMainColor);
    }

    public Transform? GetBossPelvis() => pelvis;

    public ParticleSystem? GetBossHitParticle() => hitParticle;
}
