/*
 * Checks the shop's two lookups against one small catalogue: from an item to its type, and from a
 * type and rarity to a list. The catalogue is static and the theories only read it, so they don't
 * depend on order.
 */
using Xunit;
using PanelType = BrawlerRun.Game.ShopPanelController.PanelType;

namespace BrawlerRun.Game.Tests.Design;

public class ShopCatalogueTests
{
    /// <summary>
    /// Sombrero is in both rare gloves and rare caps, anguria in both rare gloves and basic vfx.
    /// These overlaps give the precedence rows their meaning; without them the rows would still
    /// pass but prove no order.
    /// </summary>
    private static readonly ShopScriptableObject shop = new()
    {
        basicGlovesOrder = [Apparel.defaultGloves],
        rareGlovesOrder = [Apparel.anguria, Apparel.sombrero],
        epicGlovesOrder = [Apparel.gemGloves],
        basicCapsOrder = [Apparel.defaultCap],
        rareCapsOrder = [Apparel.sombrero],
        epicCapsOrder = [Apparel.haloCap],
        basicVfxOrder = [Apparel.noVfx, Apparel.anguria],
        rareVfxOrder = [Apparel.fireVfx],
        epicVfxOrder = [Apparel.fireVfx2],
    };

    [Theory]
    [InlineData(Apparel.sombrero, ApparelType.caps)]   // caps win over gloves
    [InlineData(Apparel.anguria, ApparelType.gloves)]  // gloves win over vfx
    [InlineData(Apparel.fireVfx2, ApparelType.vfx)]
    [InlineData(Apparel.hulkGloves, ApparelType.gloves)] // in no list
    [InlineData(Apparel.mechCap, ApparelType.gloves)]    // in no list, whatever its name says
    public void TypeOfAnItem(Apparel apparel, ApparelType expected) => Assert.Equal(expected, shop.GetApparelType(apparel));

    /// <summary>
    /// Comparing the first item is enough to identify a list, because the nine lists start with
    /// nine different items.
    /// </summary>
    [Theory]
    [InlineData(ApparelType.gloves, PanelType.rare, Apparel.anguria)]
    [InlineData(ApparelType.caps, PanelType.epic, Apparel.haloCap)]
    [InlineData(ApparelType.vfx, PanelType.rare, Apparel.fireVfx)]
    [InlineData(ApparelType.vfx, (PanelType)7, Apparel.noVfx)]       // any other rarity: basic
    [InlineData((ApparelType)9, PanelType.epic, Apparel.gemGloves)]  // any other type: gloves
    public void ListByTypeAndRarity(ApparelType type, PanelType rarity, Apparel first) =>
        Assert.Equal(first, shop.GetApparelsByTypeAndRarity(type, rarity)[0]);
}
