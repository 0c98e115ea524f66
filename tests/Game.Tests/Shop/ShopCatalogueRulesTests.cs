/*
 * Tests which item the shop unlocks, shows or advertises, with no game scene around it. A test
 * edits the catalogue first, through Weights or directly, and then calls BuildShop, which hands
 * the records to GameDesign and opens the shop. After that it changes the player data and calls
 * the panel's methods or raises the shop's events by hand. A panel whose data changed needs
 * SetupPanel before its next unlock.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

/// <summary>The shop screen on its own, over a small catalogue made for each case.</summary>
public sealed class ShopCatalogueRulesTests : ScreensTest
{
    private readonly DesignRecords records = DesignRecords.Load();
    private ShopScriptableObject catalogue => records.shopScriptableObject;

    /// <summary>
    /// The managers are created before the shop that relies on them, and the enter event stands in
    /// for a tap on the shop button.
    /// </summary>
    private ShopUI BuildShop()
    {
        new GameObject("SaveLoadManager").AddComponent<SaveLoadManager>();
        new GameObject("GameDesign").AddComponent<GameDesign>(d => d.Use(records));
        var shop = ShopUIBuilder.Build();
        GameEvents.OnShopEnter.Invoke();
        return shop;
    }

    /// <summary>
    /// Cuts the basic gloves down to as many items as there are weights, so Weights(0, 5) leaves
    /// glovesBlack at 0 and basket at 5. More than three weights would throw.
    /// </summary>
    private void Weights(params int[] weights)
    {
        Apparel[] items = [Apparel.glovesBlack, Apparel.basket, Apparel.knucklesGloves];
        catalogue.basicGlovesOrder = items[..weights.Length];
        for (int i = 0; i < weights.Length; i++) catalogue.apparels[items[i]].unlockProbability = weights[i];
    }

    private static ShopPanelController BasicGloves() => Named("ShopPanel_gloves_basic").GetComponent<ShopPanelController>()!;

    [Fact]
    public void The_random_unlock_follows_the_weights_and_never_picks_a_weight_of_0()
    {
        Weights(5, 0, 5);
        BuildShop();
        var panel = BasicGloves();
        var data = SaveLoadManager.Instance!.playerData;
        var picked = new HashSet<Apparel>();
        for (int seed = 0; seed < 60; seed++)
        {
            Rng.Seed(seed);
            // Emptying the list and setting the panel up again makes all three items candidates
            // for every seed.
            data.apparelsUnlocked!.Clear();
            panel.SetupPanel();
            panel.UnlockRandomItem();
            // Single also fails the test if a call unlocks no item or more than one.
            picked.Add(data.apparelsUnlocked.Single());
        }
        // Sorted because a set has no order of its own. The middle item, with weight 0, must be
        // missing after 60 draws.
        Assert.Equal([Apparel.glovesBlack, Apparel.knucklesGloves], picked.Order());
    }

    [Fact]
    public void Weights_that_add_up_to_0_unlock_nothing_and_no_candidate_is_no_unlock_either()
    {
        Weights(0, 0);
        BuildShop();
        int unlocked = 0;
        ShopUI.OnItemUnlocked.Add(this, _ => unlocked++);
        var panel = BasicGloves();
        panel.UnlockRandomItem();
        Assert.Equal(0, unlocked);
        Assert.Empty(SaveLoadManager.Instance!.playerData.apparelsUnlocked!);

        // Second case: both items are owned, so the panel has no candidate left, whatever the
        // weights are.
        SaveLoadManager.Instance.playerData.apparelsUnlocked!.AddRange([Apparel.glovesBlack, Apparel.basket]);
        panel.SetupPanel();
        Assert.Null(panel.GetNextItemToUnlock());
        panel.UnlockRandomItem();
        Assert.Equal(0, unlocked);
    }

    [Fact]
    public void A_tile_waiting_to_be_claimed_is_still_a_candidate_for_the_random_unlock()
    {
        // With a weight of 0 on glovesBlack, basket is the only possible pick, so no seed is
        // needed. Unlocking it also takes it off the waiting list.
        Weights(0, 5);
        BuildShop();
        var data = SaveLoadManager.Instance!.playerData;
        data.apparelsToClaim!.Add(Apparel.basket);
        var panel = BasicGloves();
        panel.SetupPanel();
        panel.UnlockRandomItem();
        Assert.Equal([Apparel.basket], data.apparelsUnlocked!);
        Assert.Empty(data.apparelsToClaim);
    }

    [Fact]
    public void A_rarity_tab_with_an_empty_list_is_hidden()
    {
        // Emptied before the shop is built. Only the vfx section loses its third tab; the gloves
        // keep theirs.
        catalogue.epicVfxOrder = [];
        var shop = BuildShop();
        shop.SwitchSection(2);
        Assert.True(Shown("ShopPanel_vfx_basic"));
        Assert.True(Named("ShopSection_vfx").transform.Find("RarityTab1")!.gameObject.activeSelf);
        Assert.False(Named("ShopSection_vfx").transform.Find("RarityTab2")!.gameObject.activeSelf);
        Assert.True(Named("ShopSection_gloves").transform.Find("RarityTab2")!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(Apparel.anguria, 0.7f)]   // a gift: the selection cost nothing
    [InlineData(Apparel.basket, 1f)]
    public void The_new_item_picture_is_drawn_smaller_after_a_selection_that_cost_nothing(Apparel selected, float scale)
    {
        var shop = BuildShop();
        SaveLoadManager.Instance!.playerData.apparelsToClaim!.Add(Apparel.anguria);
        var type = ApparelType.gloves;
        // The events are raised by hand with two different items: the size follows the price of
        // the last selection, while the picture follows the unlocked item.
        GameEvents.OnShopItemSelected.Invoke(type, selected, catalogue.apparels[selected].price, false);
        ShopUI.OnItemUnlocked.Invoke(Apparel.glovesBlack);
        Assert.Equal(scale, shop.unlockedObjectImage.rectTransform.localScale.X);
        Assert.Equal("apparel_glovesBlack", shop.unlockedObjectImage.sprite);
    }

    [Fact]
    public void The_badge_shows_while_an_affordable_item_for_sale_is_not_owned()
    {
        BuildShop();
        var data = SaveLoadManager.Instance!.playerData;
        data.currentMoney = 249;
        Assert.False(ShopUI.ShouldShowShopBadge()); // the cheapest is 250
        data.currentMoney = 250;
        Assert.True(ShopUI.ShouldShowShopBadge());
        // With these two owned, nothing else is for sale at 250 or less, so the badge goes
        // although the gems are still there.
        data.apparelsUnlocked!.AddRange([Apparel.glovesBlack, Apparel.beerCap]);
        Assert.False(ShopUI.ShouldShowShopBadge());
    }
}
