/*
 * Checks that a level is turned into a tier, that the tier picks a band of design.colorSetups, and
 * that the colour lookup and the mesh lookup agree on the band.
 */
using Xunit;

namespace BrawlerRun.Game.Tests.Looks;

public sealed class LevelBandTests : LooksTest
{
    /// <summary>
    /// Without a bonus the tier is the level itself, so 4 falls in 3 to 5, band 1. Levels below the
    /// first band take band 0, and 12, above the last maximum of 9, takes the last band.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-3, 0, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(4, 0, 1)]
    [InlineData(9, 0, 2)]
    [InlineData(12, 0, 2)]
    // With a starting-level bonus of 1 levels count in twos: 8 is tier 4.
    [InlineData(8, 1, 1)]
    [InlineData(7, 1, 1)]
    public void A_level_takes_the_band_of_its_tier_and_the_same_body_model(int level, int upgradeTier, int band)
    {
        design.colorSetups = Bands((1, 2), (3, 5), (6, 9));
        design.playerLevelUpgrade = 1;
        save.playerData.playerStartLevelTier = upgradeTier;
        Assert.Same(design.colorSetups[band], CharacterColorSetup.GetColorSetupByLevel(level));
        Assert.Equal(band, CharacterMeshSetup.GetMeshIndexByLevel(level));
    }

    [Fact]
    public void A_run_begun_before_an_upgrade_keeps_measuring_by_its_own_bonus()
    {
        design.colorSetups = Bands((1, 2), (3, 5), (6, 9));
        design.playerLevelUpgrade = 1;
        save.playerData.playerStartLevelTier = 3;
        SaveLoadManager.hasPlayerUpgradedLevel = true;
        // Counted with the saved tier of 3, level 4 would be measured in fours and fall to band 0.
        // The flag makes the earlier tier of 0 count instead, so level 4 stays tier 4, band 1.
        SaveLoadManager.lastPlayerStartLevelTier = 0;
        Assert.Equal(1, CharacterMeshSetup.GetMeshIndexByLevel(4));
    }
}
