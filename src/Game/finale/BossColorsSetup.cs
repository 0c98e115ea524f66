using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A boss look painted from one entry of the colour table, whatever the boss's level. The
/// boss never wears the runner's band: while the runner is in the boss's entry, it takes the
/// next one, and it looks again whenever the runner's level changes.
/// </summary>
public sealed class BossColorsSetup : CharacterColorSetup, IBossInfo
{
    /// <summary>Index into the design's colour table.</summary>
    public int bossColor;
    public Transform? pelvis;
    public ParticleSystem? hitParticle;

    /// <summary>The entry painted last (-1 before the first paint).</summary>
    public int shownColor = -1;

    protected override void Awake()
    {
        SetCharacterColors();
        GameEvents.OnPlayerIncreaseLevel.Add(this, AvoidPlayerBand);
    }

    public override void SetCharacterColors() => Paint(PlayerBand());

    private void Paint(int playerBand)
    {
        var table = GameDesign.Instance?.GetCharacterColorsSetup();
        if (table == null || table.Length == 0) return;
        shownColor = ColorIndex(bossColor, table.Length, playerBand);
        var c = table[shownColor].charMaterial;
        PaintSkin(c.skinMainColor, c.skinShadowColor);
        PaintLevelFrame(c.levelFrameColor);
        PaintGloves(c.glovesTexture, c.glovesMainColor);
    }

    /// <summary>The authored entry, or the one after it when the runner's band is that entry.</summary>
    public static int ColorIndex(int bossColor, int entries, int playerBand)
    {
        int index = Math.Clamp(bossColor, 0, entries - 1);
        return index == playerBand && entries > 1 ? (index + 1) % entries : index;
    }

    private static int PlayerBand()
    {
        var player = PlayerController.instance;
        return player == null ? -1 : LevelBands.IndexOfLevel(player.characterLevel);
    }

    private void AvoidPlayerBand(int newPlayerLevel, int opponentLevel, float newScale, bool isFirstSetup, bool isRevive, bool isCollectable)
    {
        int band = LevelBands.IndexOfLevel(newPlayerLevel);
        if (ColorIndex(bossColor, LevelBands.Bands().Length, band) != shownColor) Paint(band);
    }

    public Transform? GetBossPelvis() => pelvis;

    public ParticleSystem? GetBossHitParticle() => hitParticle;
}
