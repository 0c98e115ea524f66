/*
 * Checks that the gloves, caps and hand effects the character shows agree with the shop catalogue,
 * the save record and the player's choices in the shop. PlayerApparelManager maps each item of a
 * slot to its scene objects, and Worn turns the visible ones into one string for comparison.
 * Choices arrive through GameEvents.OnShopItemSelected, whose last argument says whether the item
 * is unlocked. Save data has to be filled in before LookingPlayer, since the character dresses
 * from it at the start.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Looks;

public sealed class ApparelTests : LooksTest
{
    /// <summary>
    /// A type other than caps or vfx falls through to the gloves map.
    /// </summary>
    private static Dictionary<Apparel, GameObject[]> Slot(PlayerApparelManager a, ApparelType type) => type switch
    {
        ApparelType.caps => a.capsReferences,
        ApparelType.vfx => a.vfxReferences,
        _ => a.glovesReferences,
    };

    /// <summary>The items whose objects show, slot by slot: "gloves / cap / hand effect".</summary>
    private static string Worn(PlayerApparelManager a)
    {
        // All is true for an empty array, so without the length check an item with no objects
        // would count as worn. A pair with just one object showing is left out.
        string Showing(Dictionary<Apparel, GameObject[]> map) =>
            string.Join(",", map.Where(kv => kv.Value.Length > 0 && kv.Value.All(o => o.activeSelf)).Select(kv => kv.Key));
        return $"{Showing(a.glovesReferences)} / {Showing(a.capsReferences)} / {Showing(a.vfxReferences)}";
    }

    [Fact]
    public void Every_item_of_the_catalogue_has_a_look_in_its_own_slot_and_no_item_is_in_two()
    {
        var apparel = Get<PlayerApparelManager>(LookingPlayer());
        var shop = GameDesign.Instance!.GetShopScriptableObject();
        foreach (var type in new[] { ApparelType.gloves, ApparelType.caps, ApparelType.vfx })
        {
            var listed = Enum.GetValues<ShopPanelController.PanelType>().SelectMany(r => shop.GetApparelsByTypeAndRarity(type, r)).ToHashSet();
            var map = Slot(apparel, type);
            // The map must hold each item the shop lists for this slot, and may hold others that
            // it does not list.
            Assert.Superset(listed, map.Keys.ToHashSet());
            Assert.All(map.Keys, item => Assert.Equal(type, shop.GetApparelType(item)));
            // Gloves and hand effects come as a pair of objects, a cap as one; noVfx is exempt
            // because it stands for wearing nothing.
            int parts = type == ApparelType.caps ? 1 : 2;
            Assert.All(map.Where(kv => kv.Key != Apparel.noVfx), kv => Assert.Equal(parts, kv.Value.Length));
        }
        var all = apparel.glovesReferences.Keys.Concat(apparel.capsReferences.Keys).Concat(apparel.vfxReferences.Keys).ToList();
        // Sorted lists are compared rather than sets, so an item in two slots fails as a duplicate
        // and an enum value without a slot fails as missing.
        Assert.Equal(Enum.GetValues<Apparel>().Order(), all.Order());
    }

    [Fact]
    public void The_character_wears_what_the_save_record_says_from_the_start()
    {
        save.playerData.lastGlovesEquipped = Apparel.sharkGloves;
        save.playerData.lastCapEquipped = Apparel.viking;
        save.playerData.lastVfxEquipped = Apparel.fireVfx;
        var apparel = Get<PlayerApparelManager>(LookingPlayer());
        Assert.Equal("sharkGloves / viking / fireVfx", Worn(apparel));
    }

    [Fact]
    public void An_unlocked_item_from_the_shop_is_worn_and_recorded_a_locked_or_unknown_one_changes_nothing()
    {
        var apparel = Get<PlayerApparelManager>(LookingPlayer());
        Assert.Equal("defaultGloves / defaultCap / ", Worn(apparel));

        GameEvents.OnShopItemSelected.Invoke(ApparelType.caps, Apparel.sombrero, 120, true);
        GameEvents.OnShopItemSelected.Invoke(ApparelType.vfx, Apparel.electroBallBlueVfx, 300, true);
        Assert.Equal("defaultGloves / sombrero / electroBallBlueVfx", Worn(apparel));
        Assert.Equal((Apparel.defaultGloves, Apparel.sombrero, Apparel.electroBallBlueVfx),
            (save.playerData.lastGlovesEquipped, save.playerData.lastCapEquipped, save.playerData.lastVfxEquipped));

        // This item is locked. The next one is unlocked but is a cap offered for the gloves slot,
        // so the gloves map does not know it.
        GameEvents.OnShopItemSelected.Invoke(ApparelType.gloves, Apparel.hamburger, 80, false);
        GameEvents.OnShopItemSelected.Invoke(ApparelType.gloves, Apparel.viking, 0, true);
        Assert.Equal("defaultGloves / sombrero / electroBallBlueVfx", Worn(apparel));
        Assert.Equal(Apparel.defaultGloves, save.playerData.lastGlovesEquipped);

        // Taking the effect off is a choice like the others: it is recorded in the save although
        // nothing shows for it.
        GameEvents.OnShopItemSelected.Invoke(ApparelType.vfx, Apparel.noVfx, 0, true);
        Assert.Equal(Apparel.noVfx, save.playerData.lastVfxEquipped);
        Assert.Equal("defaultGloves / sombrero / ", Worn(apparel));
    }

    [Fact]
    public void A_cap_sits_as_on_the_start_screen_until_the_run_starts_and_only_the_worn_one_listens()
    {
        var apparel = Get<PlayerApparelManager>(LookingPlayer());
        var cap = apparel.capsReferences[Apparel.cowboy][0].GetComponent<ApparelPositionManager>()!;
        int listening = GameEvents.OnLevelStarted.Count;
        GameEvents.OnShopItemSelected.Invoke(ApparelType.caps, Apparel.cowboy, 0, true);
        // The cap taken off stops listening as the new one starts, so the total stays level; a
        // rise would mean hidden caps still react.
        Assert.Equal(listening, GameEvents.OnLevelStarted.Count);
        Assert.True(cap.apparelMenu!.activeSelf);
        Assert.False(cap.apparelGameplay!.activeSelf);

        GameEvents.InvokeLevelStartedEvent();
        Assert.False(cap.apparelMenu.activeSelf);
        Assert.True(cap.apparelGameplay.activeSelf);
    }
}
