namespace BrawlerRun.Game;

/// <summary>
/// Which colour band (and body model) a level falls in, the same rule for the player, enemies
/// and the boss: levels are measured in units of this run's upgraded starting level.
/// </summary>
public static class LevelBands
{
    /// <summary>The level in units of the starting-level bonus of this run.</summary>
    public static int Tier(int characterLevel) => characterLevel / (UpgradeBonus() + 1);

    private static int UpgradeBonus()
    {
        var design = GameDesign.Instance;
        if (design == null) return 0;
        return SaveLoadManager.hasPlayerUpgradedLevel ? design.GetPlayerLastUpgradedLevel() : design.GetPlayerUpgradedLevel();
    }

    /// <summary>Tier 0 or below: the first band; else the first band holding the tier; past them all, the last.</summary>
    public static int IndexOfTier(int tier, ColorSetup[] bands)
    {
        if (tier <= 0 || bands.Length == 0) return 0;
        for (int i = 0; i < bands.Length; i++)
            if (bands[i].min <= tier && tier <= bands[i].max) return i;
        return bands.Length - 1;
    }

    public static int IndexOfLevel(int characterLevel) => IndexOfTier(Tier(characterLevel), Bands());

    public static ColorSetup[] Bands() => GameDesign.Instance?.GetCharacterColorsSetup() ?? [];
}
